/// <summary>Whether the last input came from one of the sources a trigger is set to vibrate for.</summary>
public static class VibrationGate
{
    public static bool Allows(KeymapInputMan.InputSource mask)
    {
        var man = KeymapInputMan.instance;
        return man != null && (mask & man.lastInputSource) != 0;
    }

    public static void Request(KeymapInputMan.InputSource mask, string vibName)
    {
        if (Allows(mask)) VibrationManager.instance?.DoVibration(vibName);
    }
}

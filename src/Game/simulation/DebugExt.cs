/// <summary>Colour tags around trace lines of the simulation; no check of the colour text.</summary>
public static class DebugExt
{
    public const string endColor = "</color>";

    public static string Color(string hex) => "<color=#" + hex + ">";
}

/// <summary>Stops play (directional input and the game) while its object is shown.</summary>
public class BlockInputWhileScriptEnabled : MonoBehaviour
{
    public override void OnEnable()
    {
        GrandInputSystem.instance?.InhibitInput(this);
        LevelMan.instance?.AddGameBlocker(this);
    }

    public override void OnDisable()
    {
        GrandInputSystem.instance?.UninhibitInput(this);
        LevelMan.instance?.RemoveGameBlocker(this);
    }
}

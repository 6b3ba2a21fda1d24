/// <summary>Shows and hides other objects as this one is shown and hidden.</summary>
public class EnableDisableOtherObject : MonoBehaviour
{
    public bool onEnable = true;
    public bool onDisable = true;
    public GameObject?[] enableOther = Array.Empty<GameObject?>();
    public GameObject?[] disableOther = Array.Empty<GameObject?>();

    public override void OnEnable()
    {
        if (!onEnable) return;
        foreach (var go in enableOther) go?.SetActive(true);
        // Runs after the enabling loop, so an object in both lists ends hidden here and shown in
        // OnDisable.
        foreach (var go in disableOther) go?.SetActive(false);
    }

    public override void OnDisable()
    {
        if (!onDisable) return;
        // Sets fixed states and restores none: an enableOther object that was already shown before
        // OnEnable is hidden here too.
        foreach (var go in enableOther) go?.SetActive(false);
        foreach (var go in disableOther) go?.SetActive(true);
    }
}

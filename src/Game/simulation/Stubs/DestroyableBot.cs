// Minimal form of the squashable robot: the squashed flag gravity reads and the squash and restore calls.
// No flattening, particles, dead look or switched-off scripts yet.
[MinimalStandIn]
public class DestroyableBot : MonoBehaviour
{
    /// <summary>Squashed (not the engine's destroyed-object flag, which this hides on purpose).</summary>
    public new bool isDestroyed { get; private set; }

    public void DestroyBot()
    {
        if (isDestroyed) return;
        isDestroyed = true;
        GlobalSignals.OnDestroyBot.Trigger();
    }

    public void UndestroyBot()
    {
        if (!isDestroyed) return;
        isDestroyed = false;
        GlobalSignals.OnUnDestroyBot.Trigger();
    }
}

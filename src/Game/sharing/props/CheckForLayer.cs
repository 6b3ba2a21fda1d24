namespace Fernwick.Pixostaff;

/// <summary>Says once, at start, when an object meant for the capture only is on the wrong layer.</summary>
public class CheckForLayer : MonoBehaviour
{
    public const string DefaultLayer = "OnlyVisibleInPixo";
    public string requiredLayer = DefaultLayer;

    public override void Start()
    {
        string present = LayerMask.LayerToName(gameObject.layer);
        if (present == requiredLayer) return;
        Log.Error($"[CheckForLayer] '{gameObject.name}' must be on layer '{requiredLayer}' but is on '{present}'. " +
                  "Set the cameras' layers too: the capture camera draws that layer and the others leave it out.", this);
    }
}

/// <summary>Reports the world point under the mouse at each left click, through the main camera.</summary>
public class PointerProbe : MonoBehaviour
{
    public override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || Camera.main == null) return;
        var w = Camera.main.ScreenToWorldPoint(Input.mousePosition);
        Log.Info(FormattableString.Invariant($"Click at world ({w.x:0.00}, {w.y:0.00})"));
    }
}

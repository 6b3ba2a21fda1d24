namespace VemkaRobots.Engine;

/// <summary>
/// The pointer hit test of one canvas. Every live canvas is hit-tested by the event system; a canvas that
/// carries a raycaster which is switched off is left out, so a canvas can be made display-only.
/// </summary>
public class GraphicRaycaster : UIBehaviour
{
    /// <summary>Graphics whose back faces the screen (mirrored by a negative scale) are not hit when set.</summary>
    public bool ignoreReversedGraphics = true;

    Canvas? _canvas;
    public Canvas? canvas => _canvas.IsAlive() ? _canvas : _canvas = GetComponent<Canvas>();

    /// <summary>Hits of this canvas's graphics at the pointer's position, topmost first, appended to the list.</summary>
    public void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var c = canvas;
        if (c == null || !isActiveAndEnabled) return;
        UiHitTest.RaycastCanvas(c, eventData.position, resultAppendList, this);
    }
}

/// <summary>The move count shown at the top middle of a play page.</summary>
public static class StepCounterLabel
{
    public const int FontSize = 44;

    public static StepCounterViewer Build(Transform page)
    {
        var text = DefaultControls.CreateText(page, "", "Step Counter", FontSize, new Vector2(600, 70));
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        var rt = text.rectTransform;
        // Anchors and pivot share the middle of the page's top edge, so the offset below puts the
        // label's own top edge 40 units under it, whatever the page's size.
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 1f);
        rt.anchoredPosition = new Vector2(0, -40);
        var viewer = text.gameObject.AddComponent<StepCounterViewer>();
        viewer.prefix = "Moves: ";
        viewer.suffix = "";
        // Added last, once the viewer it shares the object with exists.
        text.gameObject.AddComponent<StepCounterRefresh>();
        return viewer;
    }
}

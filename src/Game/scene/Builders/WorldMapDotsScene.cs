/// <summary>
/// The path dots of the world map: from each level button to every level of the same world it unlocks, a row of
/// dots behind the buttons that the button's <see cref="WorldMapDots"/> reveals once the level is won.
/// </summary>
public static class WorldMapDotsScene
{
    public const int DotsPerPath = 3;
    public const float DotSize = 22f;

    public static void Build(WorldMapScene.Parts p)
    {
        foreach (var world in p.worlds)
            foreach (var entry in world.levels)
            {
                var button = entry.GetComponentInChildren<WorldMapLevelWinJuice>(true);
                if (button == null) continue;
                var dots = button.gameObject.AddComponent<WorldMapDots>();
                foreach (var next in entry.unlocks)
                    if (next.transform.parent == world.transform)
                        dots.dotParents.Add(Path(world.transform, entry, next));
            }
    }

    static Transform Path(Transform world, WorldMapLevelComponent from, WorldMapLevelComponent to)
    {
        var go = DefaultControls.CreateUIObject("Dots " + from.name + " to " + to.name, world);
        // Behind every button of the page.
        go.transform.SetSiblingIndex(0);
        Vector2 a = RectTransform.Of(from.gameObject).anchoredPosition, b = RectTransform.Of(to.gameObject).anchoredPosition;
        // Only the gap between the two buttons' edges, so no dot hides under a button.
        var along = (b - a).normalized;
        float edge = Math.Max(WorldMapScene.LevelButtonSize.x, WorldMapScene.LevelButtonSize.y) * 0.5f;
        (a, b) = (a + along * edge, b - along * edge);
        for (int i = 1; i <= DotsPerPath; i++)
        {
            var dot = DefaultControls.CreateImage(go.transform, "Dot " + i, MenuScene.TitleColor, new Vector2(DotSize, DotSize));
            dot.cornerRadius = DotSize / 2;
            dot.raycastTarget = false;
            dot.rectTransform.anchoredPosition = Vector2.Lerp(a, b, i / (DotsPerPath + 1f));
            dot.gameObject.SetActive(false);
        }
        return go.transform;
    }
}

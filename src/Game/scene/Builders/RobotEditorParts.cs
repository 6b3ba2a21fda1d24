/// <summary>What every robot kind carries for the editor: its colliders for the drop and paint tests, and its preview switch.</summary>
public static class RobotEditorParts
{
    public static void Attach(GameObject root)
    {
        root.AddComponent<RobotEditorDeleter>().getAllFromChildren = true;
        var preview = root.AddComponent<RobotPreviewHandler>();
        preview.autoGetRenderersFromChildren = true;
        preview.autoGetColliderersFromChildren = true;
        // A bee's legs are lines that hang below its cell: previews show the body alone.
        var legs = root.GetComponentsInChildren<LineRenderer>(true);
        if (legs.Length == 0) return;
        preview.IsBee = true;
        preview.beeLegs.AddRange(legs);
    }
}

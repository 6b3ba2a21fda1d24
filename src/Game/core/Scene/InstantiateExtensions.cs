public static class InstantiateExtensions
{
    /// <summary>
    /// A fresh instance of the template at a world position and rotation (degrees about the depth axis),
    /// as a child of <paramref name="parent"/>. The tree wakes only once it stands where it belongs.
    /// </summary>
    public static GameObject InstantiateSmart(this Template template, Vector3 position, float rotation, Transform? parent)
    {
        var scene = Scene.active ?? throw new InvalidOperationException("No active scene to instantiate into");
        scene.BeginBuild();
        try
        {
            var go = template.Instantiate(parent, position);
            go.transform.rotationZ = rotation;
            return go;
        }
        finally { scene.EndBuild(); }
    }

    /// <summary>As above, with no rotation.</summary>
    public static GameObject InstantiateSmart(this Template template, Vector3 position, Transform? parent)
        => InstantiateSmart(template, position, 0f, parent);
}

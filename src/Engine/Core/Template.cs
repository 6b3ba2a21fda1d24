namespace VemkaRobots.Engine;

/// <summary>
/// A named builder of an object tree. Instantiating gives a fresh tree whose name begins with the template's name;
/// wake and enable hooks run inside the call, once the whole tree exists.
/// </summary>
public sealed class Template
{
    public string name { get; }
    readonly Action<GameObject> _build;

    public Template(string name, Action<GameObject> build)
    {
        this.name = name;
        _build = build;
    }

    public GameObject Instantiate(Transform? parent = null) => Instantiate(parent, null);

    public GameObject Instantiate(Transform? parent, Vector3? worldPosition)
    {
        var scene = Scene.active ?? throw new InvalidOperationException("No active scene");
        scene.BeginBuild();
        GameObject root;
        try
        {
            root = new GameObject(name + "(Clone)");
            if (parent != null) root.transform.SetParent(parent, false);
            if (worldPosition.HasValue) root.transform.position = worldPosition.Value;
            _build(root);
        }
        finally { scene.EndBuild(); }
        return root;
    }

    /// <summary>Builds the tree into an existing object (scene set-up code).</summary>
    public void BuildInto(GameObject root) => _build(root);

    public override string ToString() => name;
}

namespace VemkaRobots.Engine;

/// <summary>A named action and the controls bound to it.</summary>
public sealed class InputActionDef
{
    public readonly string name;
    public readonly InputActionType type;
    public readonly List<InputElement> elements = new();
    /// <summary>Index of the input behaviour whose repeat and threshold settings the action follows.</summary>
    public int behaviourId;

    public InputActionDef(string name, InputActionType type, IEnumerable<InputElement> elements)
    {
        this.name = name;
        this.type = type;
        this.elements.AddRange(elements);
    }
}

/// <summary>The bindings of a player: action name (case-sensitive) to its definition.</summary>
public sealed class InputMap
{
    readonly Dictionary<string, InputActionDef> _byName = new(StringComparer.Ordinal);
    readonly List<InputActionDef> _ordered = new();

    public IReadOnlyList<InputActionDef> actions => _ordered;

    /// <summary>Adds an action, or replaces the bindings of one already present.</summary>
    public InputActionDef Add(string name, InputActionType type, params InputElement[] elements)
    {
        var def = new InputActionDef(name, type, elements);
        if (_byName.TryGetValue(name, out var old)) _ordered[_ordered.IndexOf(old)] = def;
        else _ordered.Add(def);
        _byName[name] = def;
        return def;
    }

    public bool TryGet(string name, out InputActionDef def) => _byName.TryGetValue(name, out def!);
    public bool Contains(string name) => _byName.ContainsKey(name);
}

namespace VemkaRobots.Engine;

/// <summary>A set of layers as bits: layer n is bit n.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public int value;

    public LayerMask(int value) { this.value = value; }

    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);

    /// <summary>The mask of the named layers; names no layer carries are left out (with a warning).</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer < 0) { Log.Warning($"No layer is named '{n}'"); continue; }
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The layer carrying this name, or -1.</summary>
    public static int NameToLayer(string layerName) => Layers.IndexOf(layerName);

    /// <summary>The name of a layer; "" for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => Layers.GetName(layer);

    public readonly bool Contains(int layer) => layer >= 0 && layer < Layers.Count && (value & (1 << layer)) != 0;

    public readonly bool Equals(LayerMask o) => value == o.value;
    public override readonly bool Equals(object? obj) => obj is LayerMask m && Equals(m);
    public override readonly int GetHashCode() => value;
    public override readonly string ToString() => $"LayerMask(0x{value:X8})";
}

/// <summary>The 32 layer names of the project. Layer 0 is "Default"; the game names the others at start-up.</summary>
public static class Layers
{
    public const int Count = 32;
    sealed class State { public readonly string[] names = NewNames(); }
    static string[] _names => HostLocal<State>.value.names;

    static string[] NewNames()
    {
        var n = new string[Count];
        Array.Fill(n, "");
        n[0] = "Default";
        return n;
    }

    public static void SetName(int layer, string name)
    {
        if (layer < 0 || layer >= Count) { Log.Error($"Layer {layer} is outside 0..{Count - 1}"); return; }
        _names[layer] = name ?? "";
    }

    public static string GetName(int layer) => layer >= 0 && layer < Count ? _names[layer] : "";

    internal static int IndexOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++) if (_names[i] == name) return i;
        return -1;
    }
}

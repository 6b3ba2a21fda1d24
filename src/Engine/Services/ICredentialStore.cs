namespace VemkaRobots.Engine;

/// <summary>Protected storage for secrets (sign-in tokens). Implementations never log values.</summary>
public interface ICredentialStore
{
    /// <summary>The stored secret, or none.</summary>
    string? Get(string key);
    /// <summary>Stores it at once; false (logged without the value) when it could not be stored.</summary>
    bool Set(string key, string value);
    bool Delete(string key);
}

/// <summary>Secrets held only in memory (tests).</summary>
public sealed class InMemoryCredentialStore : ICredentialStore
{
    readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    public string? Get(string key) => _values.TryGetValue(key, out var v) ? v : null;
    public bool Set(string key, string value) { _values[key] = value ?? ""; return true; }
    public bool Delete(string key) => _values.Remove(key);
}

namespace VemkaRobots.Engine;

/// <summary>
/// Rich presence: a state line and a details line shown to the player's friends by a chat client running on the
/// same machine. Connecting never fails loudly: without a client the connection simply shows nothing.
/// </summary>
public interface IPresenceService
{
    /// <summary>A connection for the application id; it carries on quietly when no client runs.</summary>
    IPresenceConnection Connect(long applicationId);
}

public interface IPresenceConnection : IDisposable
{
    /// <summary>Replaces the shown activity by one with these two texts (every other field empty).</summary>
    void SetActivity(string state, string details);
    /// <summary>Shows no activity.</summary>
    void Clear();
}

/// <summary>The headless service: connections that remember what they were asked to show and show nothing.</summary>
public sealed class NoPresence : IPresenceService
{
    public readonly List<RecordedPresence> connections = new();

    public IPresenceConnection Connect(long applicationId)
    {
        var c = new RecordedPresence(applicationId);
        connections.Add(c);
        return c;
    }
}

public sealed class RecordedPresence : IPresenceConnection
{
    public long applicationId { get; }
    public (string state, string details)? activity { get; private set; }
    public bool disposed { get; private set; }

    public RecordedPresence(long applicationId) => this.applicationId = applicationId;

    public void SetActivity(string state, string details) => activity = (state, details);
    public void Clear() => activity = null;
    public void Dispose() => disposed = true;
}

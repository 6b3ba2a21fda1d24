namespace VemkaRobots.Engine;

/// <summary>What an analytics service answered to one event.</summary>
public enum AnalyticsResult { Ok, NotInitialized, AnalyticsDisabled, TooManyItems, SizeLimitReached, InvalidData, SinkUnavailable }

/// <summary>The kinds of event: the game's own named events and the service's standard level events.</summary>
public enum AnalyticsKind { Custom, LevelStart, LevelComplete, LevelFail }

/// <summary>
/// Where analytics events go. The game never waits for or reads anything back but the result; implementations
/// must return quickly and never throw.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>
    /// Sends one event: a custom event by <paramref name="name"/>, or a standard level event with the level's
    /// name and its index (-1 for custom events); parameters in the caller's order, or none.
    /// </summary>
    AnalyticsResult Send(AnalyticsKind kind, string name, int levelIndex, IReadOnlyList<KeyValuePair<string, object>>? parameters);
}

/// <summary>One event as a service took it.</summary>
public sealed record AnalyticsEvent(DateTime timeUtc, AnalyticsKind kind, string name, int levelIndex, IReadOnlyList<KeyValuePair<string, object>> parameters);

/// <summary>
/// The headless service: keeps the latest events in memory for tests to read, the oldest dropped once it holds
/// its <see cref="capacity"/>, so a long run never grows it without bound.
/// </summary>
public sealed class MemoryAnalytics : IAnalyticsService
{
    public const int DefaultCapacity = 1000;
    readonly Queue<AnalyticsEvent> _events = new();
    public int capacity { get; }

    public MemoryAnalytics(int capacity = DefaultCapacity) => this.capacity = Math.Max(1, capacity);

    public IReadOnlyCollection<AnalyticsEvent> events => _events;

    public AnalyticsResult Send(AnalyticsKind kind, string name, int levelIndex, IReadOnlyList<KeyValuePair<string, object>>? parameters)
    {
        if (_events.Count >= capacity) _events.Dequeue();
        _events.Enqueue(new AnalyticsEvent(DateTime.UtcNow, kind, name, levelIndex, parameters?.ToArray() ?? Array.Empty<KeyValuePair<string, object>>()));
        return AnalyticsResult.Ok;
    }
}

using System.Text;

/// <summary>
/// The one gate to the analytics service. Custom events are counted per run: past <see cref="maxEventsPerHour"/>
/// each further one logs a warning and is still sent; past <see cref="maxLowPriorityEventsPerHour"/> low-priority
/// events are dropped. Despite their names the caps count the whole run. Results are logged on failure (or always
/// with <see cref="showDebug"/>) and otherwise ignored; nothing is queued or retried. The player may switch
/// analytics off on the options page, and then nothing is sent at all.
/// </summary>
public class AnalyticsManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public AnalyticsManager? _instance;
        public int maxEventsPerHour = 100;
        public int eventCountThisHour;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    /// <summary>Preference key of the player's switch (1 on, 0 off; on when absent).</summary>
    public const string PrefKey = "AnalyticsEnabled";

    static ref AnalyticsManager? _instance => ref PerEngineNow._instance;
    public static AnalyticsManager? instance => SceneLookup.Find(ref _instance);

    public int maxLowPriorityEventsPerHour = 75;
    public static ref int maxEventsPerHour => ref PerEngineNow.maxEventsPerHour;
    public static ref int eventCountThisHour => ref PerEngineNow.eventCountThisHour;
    public bool showDebug;

    /// <summary>The player's switch, read from the preference store each time.</summary>
    public static bool enabledByPlayer
    {
        get => Preferences.GetInt(PrefKey, 1) != 0;
        set => Preferences.SetInt(PrefKey, value ? 1 : 0);
    }

    static bool debug => instance?.showDebug ?? false;
    static int lowPriorityCap => instance?.maxLowPriorityEventsPerHour ?? 75;

    public static bool AnalEvent(string eventName) => AnalEvent(eventName, null);

    /// <summary>Counts, sends and logs one custom event; true when the service took it.</summary>
    public static bool AnalEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>>? args)
    {
        if (!enabledByPlayer) return false;
        try
        {
            if (eventCountThisHour < maxEventsPerHour) eventCountThisHour++;
            else
            {
                Log.Warning("Analytics: max event count of " + maxEventsPerHour + " reached!!! Firing event anyway, just wanted to let you know");
                eventCountThisHour++;
            }
            var result = OsServices.analytics.Send(AnalyticsKind.Custom, eventName, -1, args);
            Report(result, eventName, args);
            return result == AnalyticsResult.Ok;
        }
        catch (Exception e)
        {
            Log.Error("Exception at AnalyticsEvent: " + e);
            return false;
        }
    }

    /// <summary>A low-priority custom event: dropped silently once the lower cap is reached.</summary>
    public static bool BoringAnalEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>>? args = null) =>
        eventCountThisHour < lowPriorityCap && AnalEvent(eventName, args);

    public static void LevelStart(string levelName, int levelIndex) => Standard(AnalyticsKind.LevelStart, "LevelStart", levelName, levelIndex, null);

    public static void LevelComplete(string levelName, int levelIndex, IReadOnlyList<KeyValuePair<string, object>>? args) =>
        Standard(AnalyticsKind.LevelComplete, "LevelComplete", levelName, levelIndex, args);

    public static void LevelFail(string levelName, int levelIndex, IReadOnlyList<KeyValuePair<string, object>>? args) =>
        Standard(AnalyticsKind.LevelFail, "LevelFail", levelName, levelIndex, args);

    // The standard level events are not counted against the caps.
    static void Standard(AnalyticsKind kind, string eventName, string levelName, int levelIndex, IReadOnlyList<KeyValuePair<string, object>>? args)
    {
        if (!enabledByPlayer) return;
        try { ResultDebug((int)OsServices.analytics.Send(kind, levelName, levelIndex, args), eventName, args); }
        catch (Exception e) { Log.Error("Exception at AnalyticsEvent: " + e); }
    }

    /// <summary>The logging of a standard event's result, by the result's number.</summary>
    public static void ResultDebug(int analyticsResult, string eventName, IReadOnlyList<KeyValuePair<string, object>>? args) =>
        Report((AnalyticsResult)analyticsResult, eventName, args);

    static void Report(AnalyticsResult result, string eventName, IReadOnlyList<KeyValuePair<string, object>>? args)
    {
        bool ok = result == AnalyticsResult.Ok;
        // A sink that cannot write has said so once itself; a line per dropped event would only fill the log.
        if (result == AnalyticsResult.SinkUnavailable && !debug) return;
        if (ok && !debug) return;
        var sb = new StringBuilder();
        sb.Append(DebugExt.Color(ok ? "00ff00" : "ff0000")).Append("Analytics result: ").Append(result).Append(DebugExt.endColor)
          .Append("\nEvent attempted: ").Append(eventName);
        if (args != null)
        {
            sb.Append('\n');
            for (int i = 0; i < args.Count; i++) sb.Append("Arg").Append(i).Append(": ").Append(args[i].Key).Append(" : ").Append(args[i].Value);
        }
        Log.Error(sb.ToString());
    }
}

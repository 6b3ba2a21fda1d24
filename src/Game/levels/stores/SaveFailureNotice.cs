/// <summary>
/// Tells the player once that saving failed (a full or read-only disk), with the toast "could not save"; the game
/// goes on from memory, the files on disk stay as they were, and the next successful write of that file ends the
/// failure, so a later one is told again.
/// </summary>
public static class SaveFailureNotice
{
    public const string Message = "could not save";
    /// <summary>Game seconds the toast stays, as every message of the game.</summary>
    public const float ToastSeconds = 2f;

    // The files failing now, per engine: a test's faults do not silence another's notice.
    sealed class State { public readonly HashSet<string> failing = new(StringComparer.Ordinal); public bool pending; }
    static State S => HostLocal<State>.value;
    static HashSet<string> _failing => S.failing;

    public static bool isFailing(string fileName) => _failing.Contains(fileName);

    public static void Failed(string fileName)
    {
        bool first = _failing.Count == 0;
        if (!_failing.Add(fileName) || !first) return;
        // Shown by the toast manager in its next frame: a save may fail while the scene is still being built.
        S.pending = true;
    }

    /// <summary>Shows the notice of a failure since the last frame; the toast manager asks every frame.</summary>
    public static void ShowPending(MenuUiFeedbackMan toasts)
    {
        var s = S;
        if (!s.pending) return;
        s.pending = false;
        toasts.Message(Message, ToastSeconds);
    }

    public static void Succeeded(string fileName) => _failing.Remove(fileName);
}

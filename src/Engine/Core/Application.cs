namespace VemkaRobots.Engine;

/// <summary>Application-wide switches the game sets and the host honours.</summary>
public static class Application
{
    /// <summary>Set by <see cref="Quit"/>; the host ends its loop after the current frame.</summary>
    sealed class State { public bool quitRequested, isPlaying, runInBackground = true; }
    static State S => HostLocal<State>.value;

    public static bool quitRequested { get => S.quitRequested; private set => S.quitRequested = value; }
    /// <summary>True while a real frame loop runs the game (the host sets it; headless tests leave it false).</summary>
    public static bool isPlaying { get => S.isPlaying; set => S.isPlaying = value; }
    public static bool runInBackground { get => S.runInBackground; set => S.runInBackground = value; }

    public static void Quit()
    {
        Log.Info("Quit requested");
        quitRequested = true;
    }
}

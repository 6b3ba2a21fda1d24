namespace VemkaRobots.Engine;

/// <summary>Application-wide switches the game sets and the host honours.</summary>
public static class Application
{
    /// <summary>Set by <see cref="Quit"/>; the host ends its loop after the current frame.</summary>
    public static bool quitRequested { get; private set; }
    /// <summary>True while a real frame loop runs the game (the host sets it; headless tests leave it false).</summary>
    public static bool isPlaying { get; set; }
    public static bool runInBackground { get; set; } = true;

    public static void Quit()
    {
        Log.Info("Quit requested");
        quitRequested = true;
    }

    public static void Reset() { quitRequested = false; }
}

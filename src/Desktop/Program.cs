/*
 * Starts the desktop game and turns the outcome into a process exit code. The order of the steps
 * matters: options are parsed first, then the data folder is locked, and only then is the log
 * opened inside it. The display is probed before the host is created, because the host opens the
 * window. From there the host runs the game until it ends, and its result becomes the exit code.
 */
namespace VemkaRobots.Desktop;

public static class Program
{
    public const int ExitBadArguments = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitAlreadyRunning = 6;

    public static int Main(string[] args)
    {
        GameInfo.Install();
        if (!HostOptions.TryParse(args, out var options, out var error))
        {
            // The log is not open yet, so this goes to standard error.
            Console.Error.WriteLine($"{GameInfo.Title}: {error}");
            return ExitBadArguments;
        }

        // One copy per data folder, taken before anything is written there (the log included).
        using var folderLock = DataFolderLock.TryAcquire(AppPaths.dataFolder, out string? lockProblem);
        // Only a reason starting with "in use" stops the start; with another lock problem the game
        // runs on unlocked and logs a warning. The test depends on the wording DataFolderLock
        // returns, so change both together.
        if (folderLock == null && lockProblem != null && lockProblem.StartsWith("in use", StringComparison.Ordinal))
        {
            Console.Error.WriteLine($"{GameInfo.Title} is already running: its data folder {AppPaths.dataFolder} is {lockProblem}. This copy exits without writing.");
            return ExitAlreadyRunning;
        }

        Log.OpenFile(Path.Combine(AppPaths.dataFolder, GameInfo.Title + ".log"));
        if (folderLock == null) Log.Warning($"Data folder {AppPaths.dataFolder} is {lockProblem}");
        else
        {
            // Holding the folder, any temporary of ours left there is from a run that was stopped mid-write.
            AtomicFile.RemoveStaleTemporaries(AppPaths.dataFolder);
            AtomicFile.RemoveStaleTemporaries(Path.GetDirectoryName(Preferences.filePath)!);
        }
        Log.Info($"{GameInfo.Title} starting ({string.Join(' ', args)})");

        // The window library cannot survive a missing display, so find out before it tries.
        if (!X11Display.TryOpen(out int screenW, out int screenH, out string? problem, out string? openGlProblem))
        {
            Log.Error($"No display: set DISPLAY to a running X server ({problem})");
            // This return comes before the try block, so its finally does not run and the log must
            // be closed here.
            Log.CloseFile();
            return ExitNoDisplay;
        }
        if (openGlProblem != null)
        {
            Log.Error($"No OpenGL: the game's window cannot open on this display ({openGlProblem}); install the OpenGL driver packages or use another display");
            Log.CloseFile();
            return ExitNoDisplay;
        }

        try
        {
            return new DesktopHost(options, screenW, screenH).Run(() => GameBoot.Start(options.scene));
        }
        catch (Exception e)
        {
            Log.Exception(e);
            // An exception that escapes the host gives 1, distinct from the named exit codes
            // above.
            return 1;
        }
        finally
        {
            Log.Info($"{GameInfo.Title} stopped");
            // The folder lock is disposed when Main returns, after this, so a held lock covers the
            // last write to the log.
            Log.CloseFile();
        }
    }
}

namespace VemkaRobots.Desktop;

public static class Program
{
    public const int ExitBadArguments = 2;
    public const int ExitNoDisplay = 3;

    public static int Main(string[] args)
    {
        GameInfo.Install();
        if (!HostOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"{GameInfo.Title}: {error}");
            return ExitBadArguments;
        }

        Log.OpenFile(Path.Combine(AppPaths.dataFolder, GameInfo.Title + ".log"));
        Log.Info($"{GameInfo.Title} starting ({string.Join(' ', args)})");

        // The window library cannot survive a missing display, so find out before it tries.
        if (!X11Display.TryOpen(out int screenW, out int screenH, out string? problem))
        {
            Log.Error($"No display: set DISPLAY to a running X server ({problem})");
            Log.CloseFile();
            return ExitNoDisplay;
        }
        if (!X11Display.TryOpenGl(out problem))
        {
            Log.Error($"No OpenGL: the game's window cannot open on this display ({problem}); install the OpenGL driver packages or use another display");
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
            return 1;
        }
        finally
        {
            Log.Info($"{GameInfo.Title} stopped");
            Log.CloseFile();
        }
    }
}

using System.Runtime.InteropServices;

namespace VemkaRobots.Desktop;

/// <summary>
/// Asks X whether a display can be opened before the window library tries: without one it ends the process
/// in a way no handler can catch, so the host checks first and leaves with a clear message.
/// </summary>
static class X11Display
{
    const string LibX11 = "libX11.so.6";
    const string LibGL = "libGL.so.1";

    [DllImport(LibX11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(LibX11)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(LibX11)] static extern int XDefaultScreen(IntPtr display);
    [DllImport(LibX11)] static extern int XDisplayWidth(IntPtr display, int screen);
    [DllImport(LibX11)] static extern int XDisplayHeight(IntPtr display, int screen);
    [DllImport(LibGL)] static extern bool glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    static string? OpenGlProblem(IntPtr display)
    {
        try
        {
            return glXQueryExtension(display, out _, out _) ? null
                : $"display '{Environment.GetEnvironmentVariable("DISPLAY")}' has no OpenGL (GLX) support";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return $"{LibGL} is not installed ({e.GetType().Name})";
        }
    }

    /// <summary>
    /// True when the display named by DISPLAY opens; then also gives the default screen's size, and what keeps it from
    /// showing OpenGL windows (GLX), if anything.
    /// </summary>
    public static bool TryOpen(out int screenWidth, out int screenHeight, out string? problem, out string? openGlProblem)
    {
        screenWidth = screenHeight = 0;
        problem = openGlProblem = null;
        if (!OperatingSystem.IsLinux()) return true; // other systems need no X server
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            problem = "DISPLAY is not set";
            return false;
        }
        try
        {
            IntPtr d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero)
            {
                problem = $"cannot open display '{Environment.GetEnvironmentVariable("DISPLAY")}'";
                return false;
            }
            int s = XDefaultScreen(d);
            screenWidth = XDisplayWidth(d, s);
            screenHeight = XDisplayHeight(d, s);
            // The window library dies uncatchably on a display without OpenGL windows too, so that is asked here as well.
            openGlProblem = OpenGlProblem(d);
            XCloseDisplay(d);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            problem = $"{LibX11} is not installed ({e.GetType().Name})";
            return false;
        }
    }
}

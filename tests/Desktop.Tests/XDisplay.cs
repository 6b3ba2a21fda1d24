using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>Just enough of X for the tests: whether a display opens, and a polite close request to a window.</summary>
static unsafe class XDisplay
{
    const string LibX11 = "libX11.so.6";
    const int ClientMessage = 33;

    [DllImport(LibX11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(LibX11)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(LibX11)] static extern nuint XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport(LibX11)] static extern int XSendEvent(IntPtr display, nuint window, bool propagate, nint eventMask, XClientMessageEvent* ev);
    [DllImport(LibX11)] static extern int XFlush(IntPtr display);

    // The client-message form of an X event, padded to the full event size.
    [StructLayout(LayoutKind.Sequential)]
    struct XClientMessageEvent
    {
        public int type;
        public nuint serial;
        public int sendEvent;
        public IntPtr display;
        public nuint window;
        public nuint messageType;
        public int format;
        public fixed long data[5];
        public fixed long pad[12];
    }

    const int OpenAttempts = 300, OpenRetryMs = 100;
    static readonly object CheckLock = new();
    static bool? _answer;
    static string _why = "";

    /// <summary>
    /// Whether the display opens. The answer is found once per test run and kept: every window test asks while
    /// the tests are discovered, and a second connection refused for a moment on a loaded machine must not skip
    /// the tests that come after it when the display was there all along.
    /// </summary>
    public static bool CanOpen(out string why)
    {
        lock (CheckLock)
        {
            _answer ??= Check(out _why);
            why = _why;
            return _answer.Value;
        }
    }

    static bool Check(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux()) { why = "not Linux"; return false; }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) { why = "DISPLAY is not set"; return false; }
        try
        {
            // A display started just before the tests (xvfb-run) may take a while to accept clients on a busy
            // machine: wait a bounded while before saying there is none.
            for (int attempt = 0; attempt < OpenAttempts; attempt++)
            {
                var d = XOpenDisplay(IntPtr.Zero);
                if (d != IntPtr.Zero) { XCloseDisplay(d); return true; }
                Thread.Sleep(OpenRetryMs);
            }
            why = $"cannot open display {Environment.GetEnvironmentVariable("DISPLAY")}";
            return false;
        }
        catch (DllNotFoundException) { why = $"{LibX11} is not installed"; return false; }
    }

    /// <summary>Asks a window to close the way a window manager's close button does (WM_DELETE_WINDOW).</summary>
    public static void RequestClose(ulong window)
    {
        var d = XOpenDisplay(IntPtr.Zero);
        if (d == IntPtr.Zero) throw new InvalidOperationException("display did not open");
        try
        {
            var ev = new XClientMessageEvent
            {
                type = ClientMessage,
                window = (nuint)window,
                messageType = XInternAtom(d, "WM_PROTOCOLS", false),
                format = 32,
            };
            ev.data[0] = (long)XInternAtom(d, "WM_DELETE_WINDOW", false);
            ev.data[1] = 0; // CurrentTime
            XSendEvent(d, (nuint)window, false, 0, &ev);
            XFlush(d);
        }
        finally { XCloseDisplay(d); }
    }
}

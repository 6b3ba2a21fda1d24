using System.Runtime.InteropServices;

namespace VemkaRobots.Desktop;

/// <summary>
/// Mouse presses that end before the next frame. The window library keeps only each button's latest state, so a
/// click pressed and released between two frames (a quick tap on a touchpad, a scripted click) was never seen down.
/// Its own windowing layer can remember such a press ("sticky" buttons: a press reads as down once more after its
/// release), but does not export that switch; the library file's full symbol table names it, so the host finds it
/// there, checked against two exported functions. Without it (another build of the library, another platform)
/// clicks work as before and the start log says so.
/// </summary>
public sealed unsafe class StickyMouseButtons
{
    const string Library = "raylib";
    const int StickyMouseButtonsMode = 0x00033003, True = 1, Press = 1;
    static readonly string[] Needed = { "InitWindow", "GetWindowHandle", "glfwGetCurrentContext", "glfwSetInputMode", "glfwGetMouseButton" };

    readonly IntPtr _window;
    readonly delegate* unmanaged<IntPtr, int, int> _getMouseButton;

    StickyMouseButtons(IntPtr window, delegate* unmanaged<IntPtr, int, int> getMouseButton)
    {
        _window = window;
        _getMouseButton = getMouseButton;
    }

    /// <summary>Down now, or pressed since the last ask (each ask forgets the press it reported).</summary>
    public bool PressedSinceLastAsk(int button) => _getMouseButton(_window, button) == Press;

    /// <summary>
    /// Whether a button counts as down this frame: as the library says, or for one frame when the sticky report
    /// holds a press the library never saw (pressed and released between two frames). After a press the library
    /// did see, the report is that same press: counting it again would hold the button a frame past its release.
    /// </summary>
    public static bool Down(bool stickyPress, bool libraryDown, bool libraryDownLastFrame, bool libraryReleased) =>
        libraryDown || (stickyPress && !libraryDownLastFrame && !libraryReleased);

    /// <summary>Where the switch and the button query are in the loaded library, or why they were not found.</summary>
    public readonly record struct Located(IntPtr currentContext, IntPtr setInputMode, IntPtr getMouseButton, string? problem);

    /// <summary>
    /// Looks the functions up on a worker thread: it reads the library's file and touches no window, so it runs while
    /// the window opens.
    /// </summary>
    public static Task<Located> BeginFind() => Task.Run(Find);

    /// <summary>Switches sticky buttons on for the open window; null, with the reason, when that cannot be done.</summary>
    public static StickyMouseButtons? TryEnable(Task<Located> found, out string? problem)
    {
        var at = found.GetAwaiter().GetResult();
        problem = at.problem;
        if (problem != null) return null;
        IntPtr window = ((delegate* unmanaged<IntPtr>)at.currentContext)();
        if (window == IntPtr.Zero)
        {
            problem = "no window is current";
            return null;
        }
        ((delegate* unmanaged<IntPtr, int, int, void>)at.setInputMode)(window, StickyMouseButtonsMode, True);
        return new StickyMouseButtons(window, (delegate* unmanaged<IntPtr, int, int>)at.getMouseButton);
    }

    /// <summary>The look-up itself, on the calling thread.</summary>
    public static Located Find()
    {
        static Located Missing(string why) => new(IntPtr.Zero, IntPtr.Zero, IntPtr.Zero, why);
        if (!OperatingSystem.IsLinux()) return Missing("only looked for on Linux");
        try
        {
            if (!NativeLibrary.TryLoad(Library, typeof(Raylib_cs.Raylib).Assembly, null, out IntPtr lib))
                return Missing("the window library is not loaded");
            IntPtr init = NativeLibrary.GetExport(lib, "InitWindow"), handle = NativeLibrary.GetExport(lib, "GetWindowHandle");
            if (dladdr(init, out var info) == 0 || info.fname == IntPtr.Zero) return Missing("the window library's file is unknown");
            string path = Marshal.PtrToStringUTF8(info.fname)!;
            var at = ElfSymbols.Functions(path, Needed);
            var absent = Needed.Where(n => !at.ContainsKey(n)).ToArray();
            if (absent.Length > 0) return Missing($"{path} does not name {string.Join(", ", absent)}");
            // The table must describe the very file that is loaded: both exports sit where it says.
            long load = (long)info.fbase;
            if ((long)init != load + (long)at["InitWindow"] || (long)handle != load + (long)at["GetWindowHandle"])
                return Missing($"the symbol table of {path} does not match the loaded library");
            IntPtr Fn(string name) => (IntPtr)(load + (long)at[name]);
            return new(Fn("glfwGetCurrentContext"), Fn("glfwSetInputMode"), Fn("glfwGetMouseButton"), null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            return Missing(e.Message);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct DlInfo
    {
        public IntPtr fname, fbase, sname, saddr;
    }

    [DllImport("libc.so.6")]
    static extern int dladdr(IntPtr address, out DlInfo info);
}

using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace VemkaRobots.Desktop;

/// <summary>
/// Carries the game's frame pacing (<see cref="DisplaySettings"/>) to the window between frames: v-sync on or
/// off, and the frame-rate target. With v-sync on the target follows the monitor's refresh as well, since some
/// displays (a virtual one among them) never make the buffer swap wait.
/// </summary>
static class ScreenSettings
{
    const int FallbackRefresh = 60;

    static int _vSync = -1;
    static int _target = DisplaySettings.HostDefault;

    /// <summary>Applies whatever changed since the last call; cheap when nothing did.</summary>
    public static void Apply()
    {
        int vSync = DisplaySettings.vSyncCount, target = DisplaySettings.targetFrameRate;
        if (vSync == _vSync && target == _target) return;
        _vSync = vSync;
        _target = target;

        if (vSync == 1)
        {
            SetWindowState(Rl.ConfigFlags.VSyncHint);
            int hz = GetMonitorRefreshRate(GetCurrentMonitor());
            SetTargetFPS(hz > 0 ? hz : FallbackRefresh);
            Log.Info($"V-sync on, paced at {(hz > 0 ? hz : FallbackRefresh)} fps");
            return;
        }
        if (vSync == 0) ClearWindowState(Rl.ConfigFlags.VSyncHint);
        if (target == DisplaySettings.HostDefault) return;
        // The top option means no limit, and so does a limit of nothing.
        int fps = target >= DisplaySettings.Unlimited || target <= 0 ? 0 : target;
        SetTargetFPS(fps);
        Log.Info(fps == 0 ? "Frame rate unlimited" : $"Frame rate limited to {fps} fps");
    }
}

using System.Diagnostics;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace VemkaRobots.Desktop;

/// <summary>The window and its frame loop: devices into the engine, one engine frame, the picture and the sound out.</summary>
sealed class DesktopHost
{
    public const int TargetFps = 60;
    /// <summary>Largest real delta handed to the engine, so a stall (a dragged window) is not one giant step.</summary>
    const float MaxRealDelta = 0.25f;
    const int MinWindowWidth = 320, MinWindowHeight = 180;

    readonly HostOptions _options;
    readonly int _screenWidth, _screenHeight;
    readonly InputReader _input = new();
    readonly AudioOutput _audio = new();
    readonly GamepadRumble _rumble = new();
    TextureCache? _textures;
    FontSet? _fonts;
    SceneRenderer? _renderer;
    CursorView? _cursor;
    bool _focused = true;
    volatile bool _stopRequested;
    bool _screenshotFailed;
    /// <summary>Exit code of a run whose <c>--screenshot</c> could not be written.</summary>
    public const int ExitScreenshotFailed = 5;

    public DesktopHost(HostOptions options, int screenWidth, int screenHeight)
    {
        _options = options;
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
    }

    public int Run(Action boot)
    {
        var (w, h) = _options.width > 0 ? (_options.width, _options.height) : GameArea.InitialWindow(_screenWidth, _screenHeight);
        DisplaySettings.sizeFromCommandLine = _options.width > 0;
        SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        // The font's raster and the library look-up for short clicks need no window, so they are made while it opens.
        var font = FontSet.BeginLoad();
        var stickyButtons = StickyMouseButtons.BeginFind();
        if (!OpenWindow(w, h)) return Program.ExitNoDisplay;
        try
        {
            SetWindowMinSize(MinWindowWidth, MinWindowHeight);
            _input.KeepShortClicks(stickyButtons);
            WindowIcon.Apply();
            SetExitKey(Rl.KeyboardKey.Null); // Escape belongs to the game's menus
            SetTargetFPS(TargetFps);
            ReportDisplay();
            _textures = new TextureCache();
            _fonts = FontSet.Load(font);
            _renderer = new SceneRenderer(_textures, _fonts);
            _cursor = new CursorView(_textures);
            _audio.Open();
            OsServices.clipboard = new RaylibClipboard();
            OsServices.browser = new DesktopBrowser();
            // Nothing leaves the machine: analytics go to a file beside the log, presence to a local chat client.
            OsServices.analytics = new JsonLinesAnalytics(Path.Combine(AppPaths.dataFolder, JsonLinesAnalytics.FileName));
            OsServices.presence = new DiscordPresence();
            InputMapping.Initialize();
            Log.Info($"Window {GetScreenWidth()}x{GetScreenHeight()}, target {TargetFps} fps");

            // A terminate or interrupt signal ends the loop like a closed window, so the game still hears it is quitting.
            using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, Stop);
            using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, Stop);

            boot();
            Loop();
            var scene = Scene.active;
            scene?.SendApplicationQuit();
            _rumble.StopAll();
            Log.Info($"Application quit sent to scene '{scene?.name}'");
            Preferences.SaveIfDirty();
            return _screenshotFailed ? ExitScreenshotFailed : 0;
        }
        finally
        {
            _audio.Dispose();
            _fonts?.Dispose();
            _textures?.Dispose();
            CloseWindow();
        }
    }

    /// <summary>
    /// Opens the window, multisampled when the stored anti-aliasing choice asks for it: raylib chooses that only
    /// here, so the option takes effect at the next start. A display without multisampled modes gets a plain window.
    /// </summary>
    static bool OpenWindow(int w, int h)
    {
        bool msaa = DisplaySettings.antiAliasingStored;
        SetConfigFlags(msaa ? Rl.ConfigFlags.ResizableWindow | Rl.ConfigFlags.Msaa4xHint : Rl.ConfigFlags.ResizableWindow);
        InitWindow(w, h, GameInfo.Title);
        if (!IsWindowReady() && msaa)
        {
            Log.Warning("No multisampled window on this display; opening one without anti-aliasing");
            msaa = false;
            SetConfigFlags(Rl.ConfigFlags.ResizableWindow);
            InitWindow(w, h, GameInfo.Title);
        }
        if (!IsWindowReady())
        {
            Log.Error($"The window could not be opened on display '{Environment.GetEnvironmentVariable("DISPLAY")}': no usable OpenGL window there");
            return false;
        }
        DisplaySettings.antiAliasingActive = msaa;
        if (msaa) Log.Info("Anti-aliasing: 4x multisampling");
        return true;
    }

    /// <summary>The brightness option over the finished picture: light added above unchanged, shade laid over below.</summary>
    static void DrawBrightness(GameArea area)
    {
        float step = DisplaySettings.brightness;
        if (step == 0) return;
        float strength = Math.Clamp(step * BrightnessPerStep, -MaxBrightness, MaxBrightness);
        byte a = (byte)MathF.Round(MathF.Abs(strength) * 255);
        if (strength > 0)
        {
            BeginBlendMode(Rl.BlendMode.Additive);
            DrawRectangle(area.x, area.y, area.width, area.height, new Rl.Color(255, 255, 255, (int)a));
            EndBlendMode();
        }
        else DrawRectangle(area.x, area.y, area.width, area.height, new Rl.Color(0, 0, 0, (int)a));
    }

    /// <summary>Share of full light added (or shade laid) per brightness step, and the most either way.</summary>
    const float BrightnessPerStep = 0.08f, MaxBrightness = 0.5f;

    // The first signal ends the loop at the next frame, so the game still hears it is quitting; a second one,
    // when that frame never comes (a frame stuck in a long computation), ends the process the ordinary way.
    void Stop(System.Runtime.InteropServices.PosixSignalContext ctx)
    {
        if (_stopRequested) return;
        ctx.Cancel = true;
        _stopRequested = true;
    }

    void Loop()
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        int frame = 0;
        while (true)
        {
            if (WindowShouldClose()) { Log.Info("Window closed"); break; }
            if (_stopRequested) { Log.Info("Stop signal received"); break; }
            if (Application.quitRequested) break;
            double now = clock.Elapsed.TotalSeconds;
            float dt = frame == 0 ? 1f / TargetFps : (float)Math.Clamp(now - last, 0, MaxRealDelta);
            last = now;

            ApplyScreenRequest();
            ScreenSettings.Apply();
            var area = GameArea.Fit(GetScreenWidth(), GetScreenHeight());
            Screen.SetSize(area.width, area.height);
            Screen.SetAreaOrigin(area.x, area.y);
            Screen.SetFullScreenState(IsWindowFullscreen());
            TrackFocus();
            _input.Read(area);

            EngineLoop.Frame(dt);
            _audio.Pump();
            _rumble.Pump(now);
            // Settings changed in play reach the disk within a second, so a crash or a kill loses little.
            if (now - _lastPrefsSave >= PrefsSaveInterval) { _lastPrefsSave = now; Preferences.SaveIfDirty(); }

            _textures!.BeginFrame();
            BeginDrawing();
            ClearBackground(new Rl.Color(0, 0, 0, 255));
            _renderer!.Render(Scene.active, area);
            UiRenderer.Draw(_textures, _fonts!, area);
            DrawBrightness(area);
            _cursor!.Draw();
            frame++;
            bool lastFrame = _options.frames > 0 && frame >= _options.frames;
            if (lastFrame && _options.screenshotPath != null && !SaveScreenshot(_options.screenshotPath)) _screenshotFailed = true;
            EndDrawing();

            if (frame == 1)
                Log.Info($"First frame after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");
            if (lastFrame) break;
        }
    }

    const double PrefsSaveInterval = 1.0;
    double _lastPrefsSave;

    void TrackFocus()
    {
        bool focused = IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
        // Keys held while focus leaves never report their release; let go of everything.
        if (!focused) { Input.ResetAll(); Preferences.SaveIfDirty(); }
        Scene.active?.SendApplicationFocus(focused);
    }

    void ApplyScreenRequest()
    {
        if (Screen.TakeRequest() is not { } r) return;
        Log.Info(r.keepSize ? $"Screen request: {(r.fullScreen ? "full screen" : "windowed")} at the present size"
                            : $"Screen request: {r.width}x{r.height}{(r.fullScreen ? " full screen" : " windowed")}");
        if (r.fullScreen != IsWindowFullscreen())
        {
            if (r.fullScreen)
            {
                int m = GetCurrentMonitor();
                SetWindowSize(GetMonitorWidth(m), GetMonitorHeight(m));
            }
            ToggleFullscreen();
        }
        if (!r.fullScreen && !r.keepSize) SetWindowSize(Math.Max(MinWindowWidth, r.width), Math.Max(MinWindowHeight, r.height));
    }

    static readonly (int w, int h)[] CommonSizes = { (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160) };

    static void ReportDisplay()
    {
        int m = GetCurrentMonitor();
        int mw = GetMonitorWidth(m), mh = GetMonitorHeight(m), hz = GetMonitorRefreshRate(m);
        var current = new DisplayMode(mw, mh, hz > 0 ? hz : TargetFps);
        // The common 16:9 steps below the desktop mode, smallest first, then the desktop mode itself (the largest).
        int below = 0;
        foreach (var (w, h) in CommonSizes) if (w < mw && h <= mh) below++;
        var modes = new DisplayMode[below + 1];
        int n = 0;
        foreach (var (w, h) in CommonSizes) if (w < mw && h <= mh) modes[n++] = new DisplayMode(w, h, current.refreshRate);
        modes[n] = current;
        Screen.SetDisplayInfo(current, modes, 96f);
    }

    static bool SaveScreenshot(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var img = LoadImageFromScreen();
            bool ok = ExportImage(img, full) && File.Exists(full);
            UnloadImage(img);
            if (ok) Log.Info($"Screenshot saved to {full}");
            else Log.Error($"Screenshot could not be written to {full}");
            return ok;
        }
        catch (Exception e)
        {
            Log.Error($"Screenshot failed: {e.Message}");
            return false;
        }
    }
}

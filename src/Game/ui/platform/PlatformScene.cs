/*
 * Builds the idle display, the desktop-only switch and the optional debug panel in code, and
 * returns them together as Parts. Build needs the finished menus, because it collects the objects
 * to hide on other platforms from them at that moment. It reuses a ScreenSaver already in the
 * active scene, or makes one, and hands it the attract canvas, which is left inactive. Two
 * environment variables, read once per Build, set the idle time and decide whether the debug panel
 * exists.
 */
using System.Globalization;

/// <summary>
/// The game scene's idle and platform kit: the screen saver's attract display over everything, the objects that
/// belong on desktops only, and, behind a developer switch, the debug panel. Sizes are canvas units of the
/// 1920x1080 reference canvas.
/// </summary>
public static class PlatformScene
{
    /// <summary>Seconds without input before the screen saver shows, instead of its minute (window tests).</summary>
    public const string IdleSecondsVariable = "VEMKAROBOTS_IDLE_SECONDS";
    /// <summary>Set to "1" to show the debug panel.</summary>
    public const string DebugVariable = "VEMKAROBOTS_DEBUG";
    public const string AttractName = "[ScreenSaver Display]";
    public const string DebugName = "[DebugCanvas]";

    /// <summary>
    /// The debug canvas sorts higher, so its lines stay readable over the screen saver.
    /// </summary>
    public const int ScreenSaverSortingOrder = 900, DebugSortingOrder = 950;
    public const int AttractTitleSize = 120, AttractTextSize = 44, DebugFontSize = 26;
    public const float DrifterSize = 160f;
    static readonly Color AttractBackground = new(0.04f, 0.05f, 0.09f, 1f);
    static readonly Color AttractText = new(0.97f, 0.95f, 0.88f, 1f);
    static readonly Color DebugPanel = new(0f, 0f, 0f, 0.55f);
    /// <summary>
    /// The order matters: an entry's index sets its starting place here, and its direction and
    /// speed in AttractDisplay.
    /// </summary>
    static readonly RobotType.BotType[] Drifters =
        { RobotType.BotType.MainBot, RobotType.BotType.ReverseBot, RobotType.BotType.AntiGravUp, RobotType.BotType.Flying };

    public sealed class Parts
    {
        public ScreenSaver screenSaver = null!;
        public GameObject attract = null!;
        public EnableBasedOnPlatformDetected desktopOnly = null!;
        /// <summary>
        /// Null unless the debug variable was "1" during Build.
        /// </summary>
        public DebugCanvas? debug;
    }

    public static Parts Build(MenuScene.Parts menus)
    {
        var p = new Parts();
        var scene = Scene.active;
        // The search includes inactive objects, so a disabled screen saver is reused, not doubled.
        p.screenSaver = scene?.FindObjectOfType<ScreenSaver>(true) ?? new GameObject("[ScreenSaver]").AddComponent<ScreenSaver>();
        if (IdleSecondsFromEnvironment() is float idle) p.screenSaver.minSecondsSinceInputForScreensaver = idle;
        p.attract = BuildAttract();
        p.screenSaver.activateForScreensaver = new GameObject?[] { p.attract };

        p.desktopOnly = new GameObject("[DesktopOnly]").AddComponent<EnableBasedOnPlatformDetected>();
        // The other two switches stay false, so the objects show only when the platform is neither
        // mobile nor console.
        p.desktopOnly.enabledWhenNotMobileOrConsole = true;
        // ToArray runs the lazy search now; lists or switches added to the options later are not
        // covered.
        p.desktopOnly.sceneObjects = DesktopOnlyObjects(menus).ToArray();

        if (Environment.GetEnvironmentVariable(DebugVariable) == "1") p.debug = BuildDebug();
        return p;
    }

    /// <summary>
    /// Null means the screen saver keeps its own time. "2.5" gives 2.5 under any system language
    /// and "0" is accepted, while "-1", "NaN" and "1,000" are refused with a warning.
    /// </summary>
    static float? IdleSecondsFromEnvironment()
    {
        string? s = Environment.GetEnvironmentVariable(IdleSecondsVariable);
        if (string.IsNullOrWhiteSpace(s)) return null;
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v >= 0 && float.IsFinite(v)) return v;
        Log.Warning($"{IdleSecondsVariable}='{s}' is not a number of seconds; the screen saver keeps its minute");
        return null;
    }

    /// <summary>Quitting and window sizes mean nothing on a phone or a console, where the system owns both.</summary>
    static IEnumerable<GameObject?> DesktopOnlyObjects(MenuScene.Parts menus)
    {
        if (menus.buttons.TryGetValue("Quit", out var quit)) yield return quit.gameObject;
        var options = menus.menu.options;
        if (options == null) yield break;
        foreach (var list in options.GetComponentsInChildren<ResolutionShit>(true)) yield return list.gameObject;
        // The parent is taken, so whatever shares the switch's row disappears with it. A switch
        // without a parent yields null, which EnableBasedOnPlatformDetected skips.
        foreach (var full in options.GetComponentsInChildren<ResolutionFullscreenToggle>(true)) yield return full.transform.parent?.gameObject;
    }

    static GameObject BuildAttract()
    {
        var canvas = DefaultControls.CreateCanvas(AttractName, ScreenSaverSortingOrder);
        var go = canvas.gameObject;
        var bg = go.AddComponent<Image>();
        bg.color = AttractBackground;
        bg.cornerRadius = 0;
        var display = go.AddComponent<AttractDisplay>();
        var drifters = new List<RectTransform?>();
        for (int i = 0; i < Drifters.Length; i++)
        {
            var img = DefaultControls.CreateImage(go.transform, "Drifter " + Drifters[i], Color.white, new Vector2(DrifterSize, DrifterSize));
            img.sprite = ArtRobots.Frames(Drifters[i])[0];
            img.raycastTarget = false;
            // Four robots start at x -600, -200, 200 and 600, alternating between 250 above and
            // 250 below.
            img.rectTransform.anchoredPosition = new Vector2(-600 + 400 * i, (i % 2 == 0 ? 1 : -1) * 250);
            drifters.Add(img.rectTransform);
        }
        display.drifters = drifters.ToArray();
        Label(go.transform, GameInfo.Title, 60, AttractTitleSize);
        Label(go.transform, "Press any key", -80, AttractTextSize);
        // AttractDisplay sizes its velocities from drifters in OnEnable. Handing the canvas over
        // inactive, with the array already filled, means that showing it runs OnEnable with all
        // four robots; a shorter velocity array would make its Update index out of range.
        go.SetActive(false);
        return go;
    }

    static void Label(Transform parent, string text, float y, int size)
    {
        var t = DefaultControls.CreateText(parent, text, "Text " + text, size, new Vector2(1600, size * 1.6f));
        t.alignment = TextAnchor.MiddleCenter;
        t.color = AttractText;
        t.raycastTarget = false;
        t.rectTransform.anchoredPosition = new Vector2(0, y);
    }

    static DebugCanvas BuildDebug()
    {
        var canvas = DefaultControls.CreateCanvas(DebugName, DebugSortingOrder);
        var panel = DefaultControls.CreateImage(canvas.transform, "Panel", DebugPanel, new Vector2(900, 140));
        panel.raycastTarget = false;
        var rt = panel.rectTransform;
        // Anchors and pivot share the bottom-left corner, so the position below is a plain margin
        // of 20 from that corner.
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 0);
        rt.anchoredPosition = new Vector2(20, 20);
        var debug = canvas.gameObject.AddComponent<DebugCanvas>();
        // Rows count from the bottom, so line one gets row 2 and appears on top.
        debug.debugTextOne = Line(panel.transform, 2);
        debug.debugTextTwo = Line(panel.transform, 1);
        debug.debugTextThree = Line(panel.transform, 0);
        // The readout finds the panel through DebugCanvas.Instance and overwrites line three
        // whenever the input sources change.
        canvas.gameObject.AddComponent<DebugInputReadout>();
        return debug;
    }

    static Text Line(Transform panel, int fromBottom)
    {
        var t = DefaultControls.CreateText(panel, "", "Line", DebugFontSize, new Vector2(880, 40));
        t.alignment = TextAnchor.MiddleLeft;
        t.color = Color.white;
        t.raycastTarget = false;
        var rt = t.rectTransform;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 0);
        // Rows are 40 high and 44 apart: the top one starts at 6 + 2 * 44 = 94 and ends at 134,
        // inside the panel's 140. A fourth row would need a taller panel.
        rt.anchoredPosition = new Vector2(10, 6 + fromBottom * 44);
        return t;
    }
}

/// <summary>
/// Shows the attract display after a stretch without input from any device and hides it at the first input.
/// It counts from the start of the run, so an untouched game shows it after the idle time too.
/// </summary>
public class ScreenSaver : MonoBehaviour
{
    public float minSecondsSinceInputForScreensaver = 60f;
    public GameObject?[] activateForScreensaver = Array.Empty<GameObject?>();

    /// <summary>Logged when the attract display comes and goes (window tests wait for them).</summary>
    public const string ShownMessage = "Screen saver on", HiddenMessage = "Screen saver off";

    public double _timeSinceInput;
    bool _shown;
    public double _lastInputTime;
    public Vector3 _prevMousePos;

    /// <summary>How long the screen saver has been due; negative before it is.</summary>
    public double screensaverTime => _timeSinceInput - minSecondsSinceInputForScreensaver;

    public override void Update()
    {
        // Unscaled time, the clock the input-mapping service stamps device activity with.
        double now = Time.unscaledTimeAsDouble;
        var player = KeymapInputMan.input;

        var last = player.lastActiveController;
        if (last != null) _lastInputTime = Math.Max(last.lastActiveTime, last.lastTimeAnyElementChanged);

        if (Input.anyKey || AnyGamepadButtonHeld()) _lastInputTime = now;
        if (Input.mouseScrollDelta != Vector2.zero) _lastInputTime = now;

        Vector3 mouse = Input.mousePosition;
        if (mouse != _prevMousePos)
        {
            _prevMousePos = mouse;
            _lastInputTime = now;
        }

        _lastInputTime = Math.Max(_lastInputTime, player.controllers.mouse.lastActiveTime);
        _timeSinceInput = now - _lastInputTime;

        bool show = _timeSinceInput > minSecondsSinceInputForScreensaver;
        if (show != _shown)
        {
            _shown = show;
            Log.Info(show ? ShownMessage : HiddenMessage);
        }
        foreach (var go in activateForScreensaver)
            if (go.IsAlive()) go!.SetActive(show);
    }

    static bool AnyGamepadButtonHeld()
    {
        for (int pad = 0; pad < Input.MaxGamepads; pad++)
        {
            var state = Input.GetGamepad(pad);
            if (!state.connected) continue;
            foreach (bool b in state.buttons) if (b) return true;
        }
        return false;
    }
}

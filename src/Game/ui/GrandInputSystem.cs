using System.Globalization;
using System.Text;

/// <summary>
/// The game's one directional input: the touch controls' injected direction when set, else the two move
/// actions of player 0, quantised to -1, 0 or +1 per axis and silenced while anything inhibits input.
/// Also owns the button-repeat presets of the input mapping and a debug key that cycles them.
/// </summary>
public partial class GrandInputSystem : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public GrandInputSystem? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const string ObjectName = "[GrandInputSystem]";
    const float ApproxZeroSqr = 1e-10f;
    public const float RepeatRateToastSeconds = 2f;

    static ref GrandInputSystem? _instance => ref PerEngineNow._instance;
    readonly HashSet<Component> _inputInhibitors = new(ReferenceEqualityComparer.Instance);

    public string keymapHorizontal = "MoveX";
    public string keymapVertical = "MoveY";
    public float thresholdForContinuousAxes = 0.5f;
    public bool useOneZeros = true;
    /// <summary>The injected direction; (0, 0) means none. The touch controls write it every frame they run.</summary>
    public Vector2Int _hackInput;
    public List<RepeatDelaySetups> repeatRateSetups = new();
    public RepeatDelaySetups? curRepeatRate;
    public bool doRepeatRatesOnEnable = true;
    public KeyCode cheatRepeatRateToggle = KeyCode.I;

    /// <summary>
    /// The scene's hub. When the scene has none (or the one found was destroyed), a running game gets a
    /// new object "[GrandInputSystem]" carrying one; with no scene there is none.
    /// </summary>
    public static GrandInputSystem? instance
    {
        get
        {
            if (SceneLookup.Find(ref _instance) != null) return _instance;
            if (Scene.active == null) return null;
            return SceneLookup.FindOrCreate(ref _instance, ObjectName);
        }
    }

    public IReadOnlyCollection<Component> inputInhibitors => _inputInhibitors;

    public void InhibitInput(Component whoIsAsking)
    {
        if (whoIsAsking != null) _inputInhibitors.Add(whoIsAsking);
    }

    public void UninhibitInput(Component whoIsAsking)
    {
        if (whoIsAsking != null) _inputInhibitors.Remove(whoIsAsking);
    }

    /// <summary>This frame's direction: each axis -1, 0 or +1 (both may be non-zero); zero while inhibited.</summary>
    public static Vector2 GetInput()
    {
        var hub = instance;
        if (hub == null) return Vector2.zero;
        // A requester destroyed without uninhibiting would otherwise freeze the game for good.
        hub._inputInhibitors.RemoveWhere(c => !c.IsAlive());
        if (hub._inputInhibitors.Count > 0) return Vector2.zero;
        var v = hub.SecretGetInput();
        return v.sqrMagnitude < ApproxZeroSqr ? Vector2.zero : v;
    }

    Vector2 SecretGetInput()
    {
        if (_hackInput != Vector2Int.zero) return new Vector2(_hackInput.x, _hackInput.y);

        var p = KeymapInputMan.input;
        float x = p.GetAxisRaw(keymapHorizontal);
        float y = p.GetAxisRaw(keymapVertical);
        if (curRepeatRate != null)
        {
            x = (p.GetButtonRepeating(keymapHorizontal) ? 1 : 0) - (p.GetNegativeButtonRepeating(keymapHorizontal) ? 1 : 0);
            y = (p.GetButtonRepeating(keymapVertical) ? 1 : 0) - (p.GetNegativeButtonRepeating(keymapVertical) ? 1 : 0);
        }
        if (useOneZeros)
        {
            x = Quantise(x);
            y = Quantise(y);
        }
        return new Vector2(x, y);
    }

    float Quantise(float v) => v > thresholdForContinuousAxes ? 1 : v < -thresholdForContinuousAxes ? -1 : 0;

    /// <summary>Sets the injected direction; (0, 0) clears it.</summary>
    public void SetInput(Vector2Int dir) => _hackInput = dir;

    /// <summary>Any direction at all, ignoring inhibitors, thresholds and repeat: the injected one, or a raw move axis off 0.</summary>
    public static bool AnyDirectionalInputPressed()
    {
        var hub = instance;
        if (hub == null) return false;
        if (hub._hackInput != Vector2Int.zero) return true;
        var p = KeymapInputMan.input;
        return p.GetAxisRaw(hub.keymapHorizontal) != 0 || p.GetAxisRaw(hub.keymapVertical) != 0;
    }

    /// <summary>Writes the repeat rate (per second) and delay (seconds) into the mapping's default behaviour.</summary>
    public void SetRepeatRates(float repeatRatePerSecond, float repeatInitDelay)
    {
        var b = KeymapInputMan.input.defaultInputBehaviour;
        b.buttonRepeatRate = repeatRatePerSecond;
        b.buttonRepeatDelay = repeatInitDelay;
    }

    public void PrintInhibitors()
    {
        var sb = new StringBuilder("Input inhibitors:\n");
        foreach (var c in _inputInhibitors) sb.Append(c).Append('\n');
        Log.Info(sb.ToString(), this);
    }

    public override void OnEnable()
    {
        if (!doRepeatRatesOnEnable) return;
        curRepeatRate = repeatRateSetups.Count > 0 ? repeatRateSetups[0] : null;
        if (curRepeatRate != null) SetRepeatRates(curRepeatRate.repeatRate, curRepeatRate.repeatDelay);
    }

    public override void Update()
    {
        if (!Input.GetKeyDown(cheatRepeatRateToggle)) return;
        bool inPlay = _inputInhibitors.Count == 0 && !LevelMan.isGamePaused;
        if (!inPlay && !IsRepeatKeyPageShown()) return;
        CycleRepeatPreset();
    }

    void CycleRepeatPreset()
    {
        if (repeatRateSetups.Count == 0) return;
        curRepeatRate ??= repeatRateSetups[0];
        int next = (repeatRateSetups.IndexOf(curRepeatRate) + 1) % repeatRateSetups.Count;
        curRepeatRate = repeatRateSetups[next];
        SetRepeatRates(curRepeatRate.repeatRate, curRepeatRate.repeatDelay);
        string rate = curRepeatRate.repeatRate.ToString(CultureInfo.InvariantCulture);
        string delay = curRepeatRate.repeatDelay.ToString(CultureInfo.InvariantCulture);
        MenuUiFeedbackMan.instance?.Message("Set repeat rate: " + rate + ", d=" + delay, RepeatRateToastSeconds);
    }
}

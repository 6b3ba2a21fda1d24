/// <summary>
/// The play pages' on-screen steering. Two kinds: a floating joystick that appears where a finger touches the empty
/// background, or a d-pad of four buttons. Either writes its direction into the input hub's injected direction,
/// which then overrides every other source; both give one move at once, then hold back for a moment before
/// moving continuously. Without touch support mouse button 0 plays the finger.
/// </summary>
public partial class TouchInputSystem : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public TouchInputSystem? _instance;
        public bool _showPointerUi = true;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const string PointerUiKey = "PBAABPOINTERUi";
    public const string ClickUiKey = "CLIUIKII";

    static ref TouchInputSystem? _instance => ref PerEngineNow._instance;
    Camera? _mainCamera;
    static ref bool _showPointerUi => ref PerEngineNow._showPointerUi;

    public GameObject? touchUI;
    public GameObject? touchJoy;
    public Image? upppp, downn, leftt, right;
    public Sprite? selected, deselected;
    public float angleToSelectButton = 60f;
    /// <summary>Fraction of the joystick radius below which a drag chooses no direction.</summary>
    public float neutralZone = 0.4f;
    /// <summary>First-run kind of control: the joystick when set.</summary>
    public bool useSwipeAsDefault = true;
    /// <summary>Joystick radius as a fraction of the shorter screen side.</summary>
    public float screenJoystickSize = 0.1f;
    /// <summary>How far the knob may travel from the base, in world units.</summary>
    public float screenJoystickSizeInWorldUnits = 2f;
    public int touchIdForController = -1;
    public Vector2 startTouchPosition;
    public Vector3 startPosTouchUi;
    public bool disableUiWhenTouchUnavailable;
    public bool showPointerUiDefault = true;
    TouchInputPointerCheck? _touchPointerCheck;
    public bool useClickUiEditor = true;
    /// <summary>Show the d-pad only while the player's last input was a touch.</summary>
    public bool clickUiOffWhenNotUsingTouch = true;
    public GameObject? clickUi;
    public bool clickUiTouching;
    public float clickUiTouchTime;
    public Vector2Int clickUiTouchDir;
    public Button? clickUiUpppp, clickUiDownn, clickUiLeftt, clickUiRight;
    /// <summary>Seconds after the touch-down before a held direction moves again once the first move was made.</summary>
    public float delayAfterFirstMove = 0.4f;
    float _tapTime;
    /// <summary>True from a touch-down (or d-pad press) until the grid driver's next successful move.</summary>
    bool _firstMove;

    /// <summary>The controls of the scene: the one that woke last, else found in the scene.</summary>
    public static TouchInputSystem? instance => SceneLookup.Find(ref _instance);

    /// <summary>Whether the joystick's base, knob and arrows are drawn; stored as "PBAABPOINTERUi".</summary>
    public static bool showPointerUi
    {
        get => _showPointerUi;
        set
        {
            _showPointerUi = value;
            Preferences.SetInt(PointerUiKey, value ? 1 : 0);
        }
    }

    /// <summary>The d-pad (true) or the joystick (false), read from "CLIUIKII" each time.</summary>
    public static bool useClickUi
    {
        get => Preferences.GetInt(ClickUiKey, 0) > 0;
        set => Preferences.SetInt(ClickUiKey, value ? 1 : 0);
    }

    public float screenJoystickSizeInPixels => screenJoystickSize * Math.Min(Screen.width, Screen.height);

    public bool firstMovePending => _firstMove;
    public float tapTime => _tapTime;

    TouchInputPointerCheck? pointerCheck
    {
        get
        {
            if (!_touchPointerCheck.IsAlive()) _touchPointerCheck = GetComponentInChildren<TouchInputPointerCheck>(true);
            return _touchPointerCheck;
        }
    }

    bool clickedOnBG => pointerCheck?.clickedOnBG == true;

    Camera? mainCamera
    {
        get
        {
            if (!_mainCamera.IsAlive() || !_mainCamera!.isActiveAndEnabled) _mainCamera = Camera.main;
            return _mainCamera;
        }
    }

    public override void Awake()
    {
        _instance = this;
        if (!Preferences.HasKey(ClickUiKey)) Preferences.SetInt(ClickUiKey, useSwipeAsDefault ? 0 : 1);
    }

    public override void Start()
    {
        showPointerUi = Preferences.GetInt(PointerUiKey, showPointerUiDefault ? 1 : 0) > 0;
        useClickUi = Preferences.GetInt(ClickUiKey, useClickUiEditor ? 1 : 0) > 0;
        var debug = DebugCanvas.Instance;
        if (debug.IsAlive() && debug!.gameObject.activeInHierarchy)
        {
            debug.SetDebugTextOne("Show pointer UI - " + (showPointerUi ? "True" : "False"));
            debug.SetDebugTextTwo("Use click UI - " + (useClickUi ? "True" : "False"));
        }
        if (disableUiWhenTouchUnavailable && !TouchSupport.supported) showPointerUi = false;
    }

    public override void OnEnable()
    {
        StopInput();
        GridMoverSystem.OnSuccessfulMove += OnSuccessfulMove;
    }

    public override void OnDisable()
    {
        GridMoverSystem.OnSuccessfulMove -= OnSuccessfulMove;
        // Hidden controls steer nothing: a direction left in the hub would keep overriding the keyboard and pad
        // and read as held input until the controls were shown again.
        if (touchUI != null) touchUI.SetActive(false);
        clickUiTouching = false;
        clickUiTouchDir = Vector2Int.zero;
        Inject(Vector2Int.zero);
    }

    void OnSuccessfulMove(Vector2Int direction) => _firstMove = false;

    public override void Update()
    {
        bool dpad = useClickUi;
        if (clickUiOffWhenNotUsingTouch)
            dpad &= KeymapInputMan.instance?.lastInputSource == KeymapInputMan.InputSource.Touch;
        if (clickUi != null && clickUi.activeSelf != dpad) clickUi.SetActive(dpad);
        if (dpad)
        {
            Update_ClickUI(true);
            return;
        }
        if (!enabled) return;

        if (TouchFinger.Select(ref touchIdForController, out var touch)) Update_TouchControl(touch);
        if (TouchSupport.supported) return;

        if (TouchFinger.FromMouse(out var mouseFinger)) Update_TouchControl(mouseFinger);
        else if (touchUI != null && touchUI.activeSelf) touchUI.SetActive(false);
    }

    public void Update_TouchControl(Touch touch)
    {
        switch (touch.phase)
        {
            case TouchPhase.Began:
                // A touch that begins on a button or panel never drives the joystick.
                if (clickedOnBG) StartInput(touch);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                StopInput();
                break;
            default:
                if (clickedOnBG) MoveInput(touch);
                break;
        }
    }

    /// <summary>Hides the joystick and clears the hub's injected direction.</summary>
    public void StopInput()
    {
        if (touchUI != null) touchUI.SetActive(false);
        Inject(Vector2Int.zero);
    }

    public void StopInput(Touch touch) => StopInput();

    /// <summary>
    /// Writes the hub's injected direction. Clearing needs no hub: one that does not exist yet holds nothing, and
    /// making one here (the controls wake during scene set-up) could leave the scene with two.
    /// </summary>
    void Inject(Vector2Int dir)
    {
        if (!_hub.IsAlive())
            _hub = dir != Vector2Int.zero ? GrandInputSystem.instance : Scene.active?.FindObjectOfType<GrandInputSystem>(true);
        _hub?.SetInput(dir);
    }

    GrandInputSystem? _hub;

    public Color GetColor(float opacity) => Color.white.WithAlpha(opacity);
}

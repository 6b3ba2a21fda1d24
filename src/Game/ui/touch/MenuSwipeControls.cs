/// <summary>
/// Recognises a short, fast stroke of one finger (or mouse button 0 without touch) in one of four directions and
/// raises <see cref="OnSwipe"/> with it when the finger lifts. Menus page with it; it never moves robots.
/// </summary>
public class MenuSwipeControls : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public MenuSwipeControls? instance;
        public Action<Vector2Int>? OnSwipe;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public static ref MenuSwipeControls? instance => ref PerEngineNow.instance;

    public int touchIdForController = -1;
    /// <summary>Set by the draggable panels while a drag lasts (and a moment after); no swipe is raised then.</summary>
    public bool objectIsBeingDragged;
    /// <summary>Shortest stroke that counts, as a fraction of the shorter screen side.</summary>
    public float minSwipeDistInScreens = 0.1f;
    public Vector2Int prevDir;
    public float swipeStartTime;
    public bool oneTimeSwipedAlreadyFlag;
    Camera? _mainCamera;
    public Vector2 startTouchPosition;
    /// <summary>A stroke must end sooner than this (unscaled seconds) after it began.</summary>
    public float maxSwipeTime = 0.5f;

    /// <summary>A swipe: exactly one axis is -1 or +1.</summary>
    public static event Action<Vector2Int>? OnSwipe { add => PerEngineNow.OnSwipe += value; remove => PerEngineNow.OnSwipe -= value; }

    /// <summary>Straight swipes only: a stroke must lie within this angle of an axis.</summary>
    const float SwipeAngle = 45f;

    public float minSwipeDistInPixels => minSwipeDistInScreens * Math.Min(Screen.width, Screen.height);

    Camera? mainCamera => _mainCamera.IsAlive() ? _mainCamera : _mainCamera = Camera.main;

    public override void Awake() => instance = this;

    public override void OnEnable() => OnSwipe += Nothing;

    public override void OnDisable() => OnSwipe -= Nothing;

    static void Nothing(Vector2Int dir) { }

    public override void Update()
    {
        if (TouchFinger.Select(ref touchIdForController, out var touch)) Update_TouchControl(touch);
        if (TouchSupport.supported) return;
        if (TouchFinger.FromMouse(out var mouseFinger)) Update_TouchControl(mouseFinger);
    }

    /// <summary>Unlike the play controls, a stroke may begin anywhere, buttons included.</summary>
    public void Update_TouchControl(Touch touch)
    {
        switch (touch.phase)
        {
            case TouchPhase.Began: StartInput(touch); break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled: StopInput(touch); break;
            default: MoveInput(touch); break;
        }
    }

    public void StartInput(Touch touch)
    {
        startTouchPosition = touch.position;
        prevDir = Vector2Int.zero;
        swipeStartTime = Time.unscaledTime;
        oneTimeSwipedAlreadyFlag = false;
    }

    /// <summary>Measures the stroke so far; only the last measurement before the lift counts.</summary>
    public void MoveInput(Touch touch)
    {
        if (oneTimeSwipedAlreadyFlag)
        {
            prevDir = Vector2Int.zero;
            return;
        }
        Vector2 d = touch.position - startTouchPosition;
        float min = minSwipeDistInPixels;
        if (!(min > 0) || d.magnitude / min < 1)
        {
            prevDir = Vector2Int.zero;
            return;
        }
        // Within 45 degrees of an axis at most one axis is chosen; an exact diagonal chooses none.
        prevDir = TouchDirections.Pick(d, SwipeAngle);
    }

    public void StopInput(Touch touch)
    {
        if (Time.unscaledTime - swipeStartTime >= maxSwipeTime) return;
        if (prevDir == Vector2Int.zero || objectIsBeingDragged) return;
        PerEngineNow.OnSwipe?.Invoke(prevDir);
        oneTimeSwipedAlreadyFlag = true;
    }
}

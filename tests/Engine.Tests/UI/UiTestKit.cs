/*
 * Supplies the scene, the input helpers and the event recorder that the UI tests build on. The
 * constructor puts a canvas and an event system in place before each test, with the pointer off
 * the screen. The helpers write to the engine's Input and then run frames, because input only
 * takes effect when a frame is processed; a test that sets Input directly has to call Frame
 * itself. A UiEventProbe added to an object then tells which events reached it, in order.
 */
namespace Engine.Tests;

/// <summary>A fresh scene with one 1920x1080 canvas (scale 1: canvas units are screen pixels) and an event system.</summary>
public abstract class UiTestBase : EngineTest
{
    protected readonly Canvas canvas;
    protected readonly EventSystem eventSystem;

    protected UiTestBase()
    {
        // This setting is static, so a measurer installed by one test would otherwise carry over
        // into the next.
        TextMetrics.measureWidth = null;

        // Input keeps the last mouse position; start every test with the pointer off the screen.
        Input.SetMousePosition(new Vector2(-100, -100));
        canvas = DefaultControls.CreateCanvas();
        eventSystem = DefaultControls.CreateEventSystem();
    }

    protected Transform root => canvas.transform;

    /// <summary>
    /// A fixed step of a sixtieth of a second keeps anything timed, such as fades, the same on each
    /// run.
    /// </summary>
    protected static void Frame(int n = 1) => EngineLoop.Frames(n, 1f / 60f);

    /// <summary>A plain image of a size, its centre at a screen point.</summary>
    protected Image Box(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var img = DefaultControls.CreateImage(parent ?? root, name, Color.white, size);
        var rt = img.rectTransform;
        // With both anchors in the parent's lower left corner, the position counts in pixels from
        // there. It is a screen point only under the canvas root; with another parent it is
        // relative to that parent's corner.
        rt.anchorMin = rt.anchorMax = Vector2.zero;
        rt.anchoredPosition = centre;
        return img;
    }

    /// <summary>
    /// The name also serves as the label, and without a size the button is 100 by 50.
    /// </summary>
    protected Button ButtonAt(string name, Vector2 centre, Vector2? size = null)
    {
        var b = DefaultControls.CreateButton(root, name, name, size ?? new Vector2(100, 50));
        b.rectTransform.anchorMin = b.rectTransform.anchorMax = Vector2.zero;
        b.rectTransform.anchoredPosition = centre;
        return b;
    }

    protected static void MouseTo(Vector2 p) { Input.SetMousePosition(p); Frame(); }
    /// <summary>
    /// Move and press land in the same frame, so an object not hovered before hears enter and down
    /// together. The button stays held until MouseUp, and the pointer stays where it was put.
    /// </summary>
    protected static void MouseDown(Vector2 p) { Input.SetMousePosition(p); Input.SetMouseButton(0, true); Frame(); }
    protected static void MouseUp(Vector2 p) { Input.SetMousePosition(p); Input.SetMouseButton(0, false); Frame(); }
    protected static void Click(Vector2 p) { MouseDown(p); MouseUp(p); }

    /// <summary>
    /// Press and release need a frame each; set within one frame, the key would already be up when
    /// it is read.
    /// </summary>
    protected static void Tap(KeyCode k)
    {
        Input.SetKeyState(k, true); Frame();
        Input.SetKeyState(k, false); Frame();
    }

    /// <summary>
    /// All the characters arrive within a single frame, in the order of the string.
    /// </summary>
    protected static void Type(string s)
    {
        foreach (char c in s) Input.AddTypedChar(c);
        Frame();
    }

    /// <summary>
    /// Three decimals absorb the rounding of float arithmetic in anchors and scales.
    /// </summary>
    protected static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.width, actual.width, 3);
        Assert.Equal(expected.height, actual.height, 3);
    }
}

/// <summary>Records the UI events an object hears, in order.</summary>
public class UiEventProbe : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ISelectHandler, IDeselectHandler,
    ISubmitHandler, ICancelHandler, IDropHandler
{
    public readonly List<string> events = new();
    /// <summary>
    /// Holds references and only pointer events. Select, deselect, submit and cancel appear in the
    /// other list alone, so the indexes of the two lists need not match.
    /// </summary>
    public readonly List<PointerEventData> pointerData = new();

    void Add(string e, BaseEventData d)
    {
        events.Add(e);
        if (d is PointerEventData p) pointerData.Add(p);
    }

    public void OnPointerEnter(PointerEventData d) => Add("enter", d);
    public void OnPointerExit(PointerEventData d) => Add("exit", d);
    public void OnPointerDown(PointerEventData d) => Add("down", d);
    public void OnPointerUp(PointerEventData d) => Add("up", d);
    public void OnPointerClick(PointerEventData d) => Add("click", d);
    public void OnBeginDrag(PointerEventData d) => Add("beginDrag", d);
    public void OnDrag(PointerEventData d) => Add("drag", d);
    public void OnEndDrag(PointerEventData d) => Add("endDrag", d);
    public void OnDrop(PointerEventData d) => Add("drop", d);
    public void OnScroll(PointerEventData d) => Add("scroll", d);
    public void OnSelect(BaseEventData d) => Add("select", d);
    public void OnDeselect(BaseEventData d) => Add("deselect", d);
    public void OnSubmit(BaseEventData d) => Add("submit", d);
    public void OnCancel(BaseEventData d) => Add("cancel", d);
}

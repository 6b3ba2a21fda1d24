using Game.Tests.Shared;

namespace Game.Tests.TouchControls;

/// <summary>
/// A fresh scene with the input hub, the input-source tracker, an event system, one canvas and the touch controls
/// built by <see cref="TouchControlsScene"/>, on a 1000x1000 screen (joystick radius 100 px) with touch support,
/// and a private preference folder. Fingers are injected; frames last 1/64 s so that times add up exactly.
/// </summary>
public abstract class TouchTestBase : EngineTest
{
    public const float Dt = 1f / 64f;
    protected static readonly Vector2 Centre = new(500, 500);

    readonly IDisposable _folder;
    protected GrandInputSystem hub = null!;
    protected KeymapInputMan sources = null!;
    protected Canvas canvas = null!;
    protected TouchControlsScene.Parts parts = null!;
    protected TouchInputSystem controls => parts.controls;

    protected TouchTestBase()
    {
        Screen.SetSize(1000, 1000);



        TouchSupport.supported = true;
        _folder = StorageTestRoot.Isolate(out _);
        Input.SetMousePresent(true);
    }

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    /// <summary>The scene; <paramref name="before"/> runs first so its behaviours run ahead of the controls in a frame.</summary>
    protected void BuildScene(Action? before = null)
    {
        before?.Invoke();
        hub = new GameObject(GrandInputSystem.ObjectName).AddComponent<GrandInputSystem>();
        sources = new GameObject("[KeymapInputMan]").AddComponent<KeymapInputMan>();
        DefaultControls.CreateEventSystem();
        canvas = DefaultControls.CreateCanvas();
        parts = TouchControlsScene.Build(canvas.transform);
        Frame();
    }

    /// <summary>A play-page button above the controls' background, centred on a screen point.</summary>
    protected Button PageButton(Vector2 centre)
    {
        var b = DefaultControls.CreateButton(canvas.transform, "Undo", "PageButton", new Vector2(100, 100));
        var rt = b.rectTransform;
        rt.anchorMin = rt.anchorMax = Vector2.zero;
        b.transform.position = new Vector3(centre.x, centre.y, 0);
        return b;
    }

    protected static void Frame(int n = 1) => EngineLoop.Frames(n, Dt);

    protected static void Seconds(float s) => Frame((int)MathF.Ceiling(s / Dt));

    protected static void SetFinger(Vector2 p, TouchPhase phase, int id = 0)
        => Input.SetTouches(new[] { new Touch { fingerId = id, position = p, phase = phase } });

    /// <summary>Touches down for one frame, then stays still (the finger remains down).</summary>
    protected static void Down(Vector2 p)
    {
        SetFinger(p, TouchPhase.Began);
        Frame();
        SetFinger(p, TouchPhase.Stationary);
    }

    protected static void MoveTo(Vector2 p)
    {
        SetFinger(p, TouchPhase.Moved);
        Frame();
        SetFinger(p, TouchPhase.Stationary);
    }

    protected static void Up(Vector2 p)
    {
        SetFinger(p, TouchPhase.Ended);
        Frame();
        Input.SetTouches(Array.Empty<Touch>());
    }

    protected Vector2Int injected => hub._hackInput;
}

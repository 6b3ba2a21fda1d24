namespace Game.Tests.Keys;

/// <summary>A fresh scene, clock, input and UI registry for each key bridge test; the keyboard gate is let go after.</summary>
public abstract class KeyTestBase : EngineTest
{
    public const float Dt = 1f / 64f; // exact in binary, so game times compare exactly

    readonly List<Component> _gateHolders = new();

    protected KeyTestBase()
    {
        Log.toConsole = false;
    }

    public override void Dispose()
    {
        foreach (var c in _gateHolders) KeymapInputMan.UninhibitKeyboardInput(c);

        base.Dispose();
    }

    protected static void Frame(int n = 1) => EngineLoop.Frames(n, Dt);

    /// <summary>Closes the keyboard gate as a text field taking typing does.</summary>
    protected void CloseKeyboardGate()
    {
        var holder = new GameObject("text field").AddComponent<Image>();
        _gateHolders.Add(holder);
        KeymapInputMan.InhibitKeyboardInput(holder);
    }

    protected static void Key(KeyCode key, bool down) => Input.SetKeyState(key, down);

    /// <summary>A key held for one frame and let go in the next.</summary>
    protected static void Tap(KeyCode key)
    {
        Key(key, true);
        Frame();
        Key(key, false);
        Frame();
    }

    protected static void Pad(GamepadButton button, bool down)
    {
        var s = new GamepadState { connected = true };
        s.buttons[(int)button] = down;
        Input.SetGamepad(0, s);
    }

    /// <summary>A button that counts its clicks.</summary>
    protected static (Button button, Func<int> clicks) CountingButton(string name)
    {
        var go = new GameObject(name);
        RectTransform.Of(go);
        var b = go.AddComponent<Button>();
        int n = 0;
        b.onClick.AddListener(() => n++);
        return (b, () => n);
    }
}

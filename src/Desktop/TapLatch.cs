namespace VemkaRobots.Desktop;

/// <summary>
/// The device keeps only each key's latest state, so a key pressed and let go between two frames (a quick tap, or
/// a scripted one) would never be seen down. Presses the device queued since the last frame count as held for this
/// frame; the release reaches the engine in the next one.
/// </summary>
sealed class TapLatch
{
    readonly HashSet<int> _pressed = new();

    /// <summary>A press the device reported since the last frame.</summary>
    public void NotePress(int code) => _pressed.Add(code);

    /// <summary>The state the engine gets for this frame: down now, or pressed since the last frame.</summary>
    public bool Down(int code, bool downNow) => downNow || _pressed.Contains(code);

    /// <summary>Forgets this frame's presses once every state is handed over.</summary>
    public void EndFrame() => _pressed.Clear();
}

/// <summary>
/// What the action-key bridges share: reading their named actions from player 0, testing their blocker
/// objects and pressing a button as a pointer click would.
/// </summary>
public static class KeyBridge
{
    /// <summary>The main action or any extra one went down in this frame.</summary>
    public static bool AnyDown(string? keymapAction, IReadOnlyList<string>? extraKeymapActions)
    {
        var input = KeymapInputMan.input;
        if (!string.IsNullOrEmpty(keymapAction) && input.GetButtonDown(keymapAction)) return true;
        if (extraKeymapActions == null) return false;
        foreach (var a in extraKeymapActions)
            if (!string.IsNullOrEmpty(a) && input.GetButtonDown(a)) return true;
        return false;
    }

    /// <summary>
    /// The press a bridge acts on: the keyboard gate open, its main or an extra action down in this frame, the
    /// bridge already on before this frame and none of its blockers shown.
    /// </summary>
    public static bool Pressed(string? keymapAction, IReadOnlyList<string>? extraKeymapActions, int enabledFrame,
        IReadOnlyList<GameObject?>? blockers = null) =>
        KeymapInputMan.canUseKeyboard && AnyDown(keymapAction, extraKeymapActions)
        && !CameOnThisFrame(enabledFrame) && !AnyActive(blockers);

    /// <summary>The main action or any extra one is held.</summary>
    public static bool AnyHeld(string? keymapAction, IReadOnlyList<string>? extraKeymapActions)
    {
        var input = KeymapInputMan.input;
        if (!string.IsNullOrEmpty(keymapAction) && input.GetButton(keymapAction)) return true;
        if (extraKeymapActions == null) return false;
        foreach (var a in extraKeymapActions)
            if (!string.IsNullOrEmpty(a) && input.GetButton(a)) return true;
        return false;
    }

    /// <summary>A blocker counts while it exists and is active in the hierarchy.</summary>
    public static bool AnyActive(IReadOnlyList<GameObject?>? blockers)
    {
        if (blockers == null) return false;
        foreach (var go in blockers)
            if (go.IsAlive() && go!.activeInHierarchy) return true;
        return false;
    }

    /// <summary>
    /// The button's own click handling with a fresh left-button pointer event: nothing happens while the
    /// button is not active or not interactable.
    /// </summary>
    public static void Click(Button? button)
    {
        if (!button.IsAlive()) return;
        button!.OnPointerClick(FreshPointer());
    }

    public static PointerEventData FreshPointer() => new(EventSystem.current) { button = PointerEventData.InputButton.Left };

    /// <summary>
    /// True when the bridge came on in the frame now running. A page opened by one bridge's press would otherwise
    /// hear that same press in the same frame and close again (or open the next page), so a press only reaches
    /// the bridges that were already there when it happened.
    /// </summary>
    public static bool CameOnThisFrame(int enabledFrame) => enabledFrame == Time.frameCount;
}

/// <summary>
/// Puts the key bridges on the buttons the menu builder made: "Cancel" presses each page's way back (the pause
/// button on the play page, resume on the pause page, back elsewhere, "No" in the dialog) and "Undo" holds the
/// undo buttons of both play pages. While the dialog is shown only its own answer hears "Cancel".
/// </summary>
public static class MenuKeyBridges
{
    /// <summary>Buttons that "Cancel" presses, by the builder's names.</summary>
    public static readonly string[] CancelButtons =
    {
        "Pause", "Resume", "Options Back", "editorPlayMode Back",
    };

    public static readonly string[] UndoButtons =
    {
        "playMode Undo", "playMode swapped Undo", "editorPlayMode Undo", "editorPlayMode swapped Undo",
    };

    public const string DialogCancelButton = "Dialog No";

    public static void AddTo(MenuScene.Parts parts)
    {
        var dialog = parts.dialog != null ? parts.dialog.theMenuParent : null;
        foreach (var name in CancelButtons)
        {
            if (!parts.buttons.TryGetValue(name, out var b)) continue;
            var bridge = b.gameObject.AddComponent<UIButtonFakePressOnKeypress>();
            if (dialog != null) bridge.doNotPressWhenAnyAreActive.Add(dialog);
        }
        if (parts.buttons.TryGetValue(DialogCancelButton, out var no)) no.gameObject.AddComponent<UIButtonFakePressOnKeypress>();
        foreach (var name in UndoButtons)
            if (parts.buttons.TryGetValue(name, out var b)) b.gameObject.AddComponent<UIButtonFakePointerHoldOnKeyHold>();
    }
}

/// <summary>
/// Places the rumble triggers in the game scene: the win, the options page's switches, and the confirmation
/// dialog appearing. Buttons that rumble on a press carry their trigger where they are built.
/// </summary>
public static class VibrationScene
{
    public static void AddTo(GameScene.Parts p)
    {
        p.win.gameObject.AddComponent<VibrationOnWin>();
        var options = p.menus.menu.options;
        if (options != null)
            foreach (var toggle in options.GetComponentsInChildren<Toggle>(true))
                // The vibration switch confirms itself when it is turned on.
                if (toggle.GetComponent<VibrationToggler>() == null) toggle.gameObject.AddComponent<VibrateOnToggle>();
        var dialog = p.menus.dialog.theMenuParent;
        if (dialog != null) dialog.AddComponent<VibrationEvent>();
    }
}

/// <summary>The options toggle that swaps the undo and reset buttons; each change is stored at once.</summary>
public class MenuUndoResetSwapper : MonoBehaviour
{
    Toggle? _toggle;

    public Toggle? toggle => this.Own(ref _toggle);

    public override void OnEnable()
    {
        var t = toggle;
        if (t == null) return;
        // The toggle shows the stored choice, so the options page never contradicts the layout on screen.
        var manager = MenuResetSwapManager.instance;
        if (manager != null) t.SetIsOnWithoutNotify(manager.isSwapped);
        t.onValueChanged.AddListener(ToggleUiSwappiness);
    }

    public override void OnDisable() => toggle?.onValueChanged.RemoveListener(ToggleUiSwappiness);

    public void ToggleUiSwappiness(bool on)
    {
        var manager = MenuResetSwapManager.instance;
        if (manager != null) manager.isSwapped = on;
    }

    public void RefreshToggle()
    {
        Log.Info("Refreshing swap toggle.", this);
        var manager = MenuResetSwapManager.instance;
        var t = toggle;
        if (manager != null && t != null) t.isOn = manager.isSwapped;
    }
}

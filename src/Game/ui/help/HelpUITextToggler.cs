/// <summary>A toggle that shows and sets the help switch, or a button that flips it.</summary>
public class HelpUITextToggler : MonoBehaviour
{
    public Toggle? _toggle;
    public Button? _button;

    public override void OnEnable()
    {
        if (_toggle != null)
        {
            _toggle.onValueChanged.AddListener(OnToggleChanged);
            HelpUITextManager.HelpRefresh += ShowSetting;
            ShowSetting();
        }
        if (_button != null) _button.onClick.AddListener(OnButtonClicked);
    }

    public override void OnDisable()
    {
        if (_toggle != null) _toggle.onValueChanged.RemoveListener(OnToggleChanged);
        HelpUITextManager.HelpRefresh -= ShowSetting;
        if (_button != null) _button.onClick.RemoveListener(OnButtonClicked);
    }

    // Shown without notifying, so showing the setting never counts as the player changing it.
    void ShowSetting()
    {
        if (_toggle.IsAlive()) _toggle!.SetIsOnWithoutNotify(HelpUITextManager.showHelpSetting);
    }

    void OnToggleChanged(bool on)
    {
        HelpUITextManager.showHelpSetting = on;
        HelpUITextManager.InvokeHelpRefresh();
    }

    void OnButtonClicked()
    {
        HelpUITextManager.showHelpSetting = !HelpUITextManager.showHelpSetting;
        HelpUITextManager.InvokeHelpRefresh();
    }
}

/// <summary>A help label (and an object shown with it) that shows only while help texts are switched on.</summary>
public class HelpUIText : MonoBehaviour
{
    public Text? _text;
    public GameObject? showThisWithHelpText;

    public override void OnEnable()
    {
        HelpUITextManager.HelpRefresh += Refresh;
        Refresh();
    }

    public override void OnDisable() => HelpUITextManager.HelpRefresh -= Refresh;

    void Refresh()
    {
        bool show = HelpUITextManager.showHelpSetting;
        if (_text.IsAlive()) _text!.gameObject.SetActive(show);
        if (showThisWithHelpText.IsAlive()) showThisWithHelpText!.SetActive(show);
    }
}

/// <summary>One size of the older window-size list: its label names the size, a click asks for it at once.</summary>
public class ResolutionButton : MonoBehaviour
{
    Text? _text;
    Button? _button;
    public ResolutionShit.ResClass? resolutionData;

    public Button? button => _button.IsAlive() ? _button : _button = GetComponentInChildren<Button>(true);
    Text? text => _text.IsAlive() ? _text : _text = GetComponentInChildren<Text>(true);

    public override void OnEnable() => button?.onClick.AddListener(OnClick);
    public override void OnDisable() => button?.onClick.RemoveListener(OnClick);

    public void Set(ResolutionShit.ResClass data)
    {
        resolutionData = data;
        if (text != null) text.text = data.name;
    }

    void OnClick()
    {
        if (resolutionData == null) return;
        Screen.SetResolution(resolutionData.resolution.x, resolutionData.resolution.y, Screen.fullScreen);
    }
}

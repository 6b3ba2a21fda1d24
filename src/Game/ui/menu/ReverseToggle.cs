namespace Game.Scripts.Menu;

/// <summary>A toggle's inverted picture: the image is shown exactly while the toggle is off.</summary>
public class ReverseToggle : MonoBehaviour
{
    public Toggle? _toggle;
    public Image? _showOnTrue;

    public override void Awake()
    {
        _toggle = GetComponent<Toggle>();
        Refresh();
    }

    public override void OnEnable()
    {
        _toggle?.onValueChanged.AddListener(OnValueChanged);
        Refresh();
    }

    public override void OnDisable() => _toggle?.onValueChanged.RemoveListener(OnValueChanged);

    void OnValueChanged(bool isOn) => Refresh();

    void Refresh()
    {
        if (_toggle != null && _showOnTrue != null) _showOnTrue.gameObject.SetActive(!_toggle.isOn);
    }
}

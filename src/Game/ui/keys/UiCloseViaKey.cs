/// <summary>Hides an object (its own by default) when its action goes down, while the keyboard gate is open.</summary>
public class UiCloseViaKey : MonoBehaviour
{
    public string keymapButtonToClose = "Cancel";
    public GameObject? sceneObjectToDisable;

    int _enabledFrame = -1;

    public override void Awake()
    {
        if (sceneObjectToDisable == null) sceneObjectToDisable = gameObject;
    }

    public override void OnEnable() => _enabledFrame = Time.frameCount;

    public override void Update()
    {
        if (!KeyBridge.Pressed(keymapButtonToClose, null, _enabledFrame)) return;
        if (sceneObjectToDisable.IsAlive()) sceneObjectToDisable!.SetActive(false);
    }
}

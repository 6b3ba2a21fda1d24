/// <summary>The resolution stepper's label, following the announced choice.</summary>
public class ResolutionDisplay : MonoBehaviour
{
    public Text? resText;
    public Image? unsavedStar;

    public override void OnEnable()
    {
        GlobalSignals.OnSettingStartResolution.Subscribe(OnStart);
        GlobalSignals.OnNextResolution.Subscribe(OnNext);
        GlobalSignals.OnApplyResolution.Subscribe(OnApplied);
    }

    public override void OnDisable()
    {
        GlobalSignals.OnSettingStartResolution.Unsubscribe(OnStart);
        GlobalSignals.OnNextResolution.Unsubscribe(OnNext);
        GlobalSignals.OnApplyResolution.Unsubscribe(OnApplied);
    }

    void OnStart()
    {
        var current = ResolutionManager.instance?.currentResolutionOption;
        if (current != null) Show(current);
    }

    void OnNext(Resolution r) => Show(r);

    void Show(Resolution r)
    {
        if (resText != null) resText.text = r.ToString();
        // The announced option is the manager's current one, so nothing is ever marked as unsaved here.
        SetMarker(!ReferenceEquals(r, ResolutionManager.instance?.currentResolutionOption));
    }

    void OnApplied() => SetMarker(false);

    void SetMarker(bool on)
    {
        if (unsavedStar != null) unsavedStar.gameObject.SetActive(on);
    }
}

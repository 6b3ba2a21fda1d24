/// <summary>
/// Switches one key bridge off while the level details card is open: from the card's opening until the first
/// frame in which the tracked card is no longer shown, so the key that closes the card does not also press
/// the page's button behind it.
/// </summary>
public class MultipleFakePressesHelper : MonoBehaviour
{
    public UIButtonFakePressOnKeypress? fakePressToDisable;
    public MenuLevelLoader? objectToTrack;
    public bool disabledOnUpdate;

    public override void OnEnable() => GlobalSignals.OnDetailLevelViewerOpen.Subscribe(OnDetailLevelViewerOpen);

    public override void OnDisable() => GlobalSignals.OnDetailLevelViewerOpen.Unsubscribe(OnDetailLevelViewerOpen);

    void OnDetailLevelViewerOpen()
    {
        if (fakePressToDisable.IsAlive()) fakePressToDisable!.enabled = false;
        disabledOnUpdate = false;
    }

    /// <summary>For scene events: gives the bridge back at once.</summary>
    public void OnDetailLevelViewerClosed()
    {
        if (fakePressToDisable.IsAlive()) fakePressToDisable!.enabled = true;
    }

    public override void Update()
    {
        if (disabledOnUpdate) return;
        if (objectToTrack.IsAlive() && objectToTrack!.isActiveAndEnabled) return;
        if (fakePressToDisable.IsAlive()) fakePressToDisable!.enabled = true;
        disabledOnUpdate = true;
    }
}

/// <summary>
/// The options button that relocks the built-in levels (after a confirmation when a dialog is set) and makes the
/// hint guide greet the player as on a first launch. The player's own levels and all settings stay.
/// </summary>
public class MenuResetGameProgress : MonoBehaviour
{
    public const string DefaultFirstLaunchKey = "FirstLaunch";

    Button? _button;
    public Button? button => this.Own(ref _button);
    public AreYouSureMenu? areYouSure;

    public override void OnEnable() => button?.onClick.AddListener(Click);

    public override void OnDisable()
    {
        button?.onClick.RemoveListener(Click);
        // A question left open by a button that is gone must not reset anything when answered later.
        areYouSure?.Withdraw(ResetProgress);
    }

    public void Click()
    {
        if (areYouSure != null) areYouSure.Show(ResetProgress);
        else ResetProgress();
    }

    public void ResetProgress()
    {
        var unlocks = UnlockableSystemManager.instance;
        if (unlocks == null) Log.Warning("[MenuResetGameProgress] No unlock manager in the scene; levels are not relocked", this);
        else unlocks.SetAllLevelsToLocked();
        var hints = Scene.active?.FindObjectOfType<HintSnakeText>(true);
        Preferences.SetInt(hints != null ? hints.GetFirstTimeLaunchID() : DefaultFirstLaunchKey, 0);
    }
}

/// <summary>
/// The options button that relocks the built-in levels and makes the hint guide greet the player as on a first
/// launch. The player's own levels and all settings stay. It always asks first and says what goes: the world map's
/// progress cannot be had back.
/// </summary>
public class MenuResetGameProgress : MonoBehaviour
{
    public const string DefaultFirstLaunchKey = "FirstLaunch";
    public const string DefaultQuestion =
        "Reset the world map?\nEvery built-in level is locked again and its wins and best moves are lost. Your own levels and settings stay. This cannot be undone.";
    public string question = DefaultQuestion;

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
        if (areYouSure == null)
        {
            // Without a dialog to ask through, a stray press would lose every win at once.
            Log.Warning("[MenuResetGameProgress] No confirmation dialog set; progress is not reset", this);
            return;
        }
        areYouSure.Show(ResetProgress, question: question);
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

/// <summary>
/// The options page's reset-progress button. It always asks first: the wipe deletes every stored level, the
/// player's own and imported levels included, and relocks the world map; nothing of it can be undone.
/// </summary>
public class MenuResetButtonsVanilla : MonoBehaviour
{
    public const string DefaultQuestion =
        "Reset all progress?\nEvery level is locked again, and your own and imported levels are deleted too. This cannot be undone.";

    public AreYouSureMenu? areYouSure;
    public string question = DefaultQuestion;

    Button? _button;

    public Button? button => this.Own(ref _button);

    public override void OnEnable() => button?.onClick.AddListener(Click);

    public override void OnDisable()
    {
        button?.onClick.RemoveListener(Click);
        // A question left open by a button that is gone must not wipe anything when answered later.
        areYouSure?.Withdraw(AreYouSure_OnYes);
    }

    public void Click()
    {
        if (areYouSure == null)
        {
            // Without a dialog to ask through, wiping at the first click would lose everything on a stray press.
            Log.Warning("[MenuResetButtonsVanilla] No confirmation dialog set; progress is not reset", this);
            return;
        }
        areYouSure.Show(AreYouSure_OnYes, question: question);
    }

    public void AreYouSure_OnYes() => SurelyDoIt();

    public void SurelyDoIt()
    {
        var levelMan = LevelMan.instance;
        if (levelMan == null)
        {
            Log.Warning("[MenuResetButtonsVanilla] No level runtime in the scene; progress is not reset", this);
            return;
        }
        levelMan.DeletePrefsAndReloadLevels();
        UnlockableSystemManager.instance?.SetAllLevelsToLocked();
    }
}

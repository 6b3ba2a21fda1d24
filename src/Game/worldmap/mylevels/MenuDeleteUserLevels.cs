/// <summary>
/// The options button that deletes every level the player made or imported. It always asks first and names what
/// goes: a stray press must not lose the player's own levels.
/// </summary>
public class MenuDeleteUserLevels : MonoBehaviour
{
    public const string DefaultQuestion =
        "Delete all your levels?\nEvery level you made or imported is deleted. The built-in levels and your progress stay. This cannot be undone.";

    Button? _button;
    public Button? button => this.Own(ref _button);
    public AreYouSureMenu? areYouSure;
    public string question = DefaultQuestion;

    public override void OnEnable() => button?.onClick.AddListener(Click);

    public override void OnDisable()
    {
        button?.onClick.RemoveListener(Click);
        areYouSure?.Withdraw(DeleteAll);
    }

    public void Click()
    {
        if (areYouSure == null)
        {
            Log.Warning("[MenuDeleteUserLevels] No confirmation dialog set; no level is deleted", this);
            return;
        }
        areYouSure.Show(DeleteAll, question: question);
    }

    public void DeleteAll()
    {
        LevelStores.userLevels.DeleteAll();
        Log.Info("[MenuDeleteUserLevels] Every user-made and imported level deleted", this);
    }
}

/// <summary>
/// The pause page's give-up button: reports the give-up. It runs first among the components enabled with it,
/// so its click listener comes before theirs and the give-up is reported before the page changes.
/// </summary>
[ExecutionOrder(-999)]
public class UIPauseGiveUpLevel : MonoBehaviour
{
    Button? _button;

    public Button? button => this.Own(ref _button);

    public override void OnEnable() => button?.onClick.AddListener(GiveUp);

    public override void OnDisable() => button?.onClick.RemoveListener(GiveUp);

    public void GiveUp() => LevelMan.InvokeGiveUpLevel();
}

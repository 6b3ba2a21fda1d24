/// <summary>Reports clicks of the main menu's paste-and-play and remix buttons.</summary>
public class AnalPasteNPlay : MonoBehaviour
{
    public Button? pasteNPlay, mainMenuRemix;

    public override void OnEnable()
    {
        // A button left null is skipped, so either one can be reported without the other.
        pasteNPlay?.onClick.AddListener(OnPasteNPlay);
        mainMenuRemix?.onClick.AddListener(OnRemix);
    }

    public override void OnDisable()
    {
        // Removal works because it names the same method on the same object as OnEnable did.
        pasteNPlay?.onClick.RemoveListener(OnPasteNPlay);
        mainMenuRemix?.onClick.RemoveListener(OnRemix);
    }

    void OnPasteNPlay() => AnalyticsManager.AnalEvent(AnalWords.MenuPasteNPlay);
    void OnRemix() => AnalyticsManager.AnalEvent(AnalWords.MenuNewRemix);
}

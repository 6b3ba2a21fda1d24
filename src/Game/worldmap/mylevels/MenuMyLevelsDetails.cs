/// <summary>Opens the larger details card for a cell of the level browser, hiding the grid meanwhile.</summary>
public class MenuMyLevelsDetails : MonoBehaviour
{
    public bool shouldDisableLevelsWhenDetailsActive = true;
    public GameObject? disableWhenDetailsActive;
    public MenuLevelLoader? detailsViewer;

    public void ClickedChild(MenuMyLevelsDetailsCallerButton cell)
    {
        // The flag is inverted: true deactivates the grid object, false makes sure it is active.
        disableWhenDetailsActive?.SetActive(!shouldDisableLevelsWhenDetailsActive);
        if (detailsViewer == null) return;
        detailsViewer.gameObject.SetActive(true);
        GlobalSignals.OnDetailLevelViewerOpen.Trigger();
        detailsViewer.SetLevel(cell.level, "");
        if (detailsViewer.playButton != null) EventSystem.current?.SetSelectedGameObject(detailsViewer.playButton.gameObject);
    }

    /// <summary>
    /// Polls instead of listening, so the grid object comes back however the card was closed, for
    /// example by MenuLevels after a deletion. The card must be inactive itself; a hidden parent
    /// does not count.
    /// </summary>
    public override void Update()
    {
        if (detailsViewer != null && !detailsViewer.gameObject.activeSelf && disableWhenDetailsActive != null && !disableWhenDetailsActive.activeSelf)
            disableWhenDetailsActive.SetActive(true);
    }
}

/// <summary>Closes the world map's card when the page is turned with mouse or touch; keyboard and pad users keep it, following the selection.</summary>
public class CloseLevelLoaderOnPageChange : MonoBehaviour
{
    public KeymapInputMan.InputSource onlyOnInputs = KeymapInputMan.InputSource.Mouse | KeymapInputMan.InputSource.Touch;

    public override void OnEnable() => WorldMapManager.OnPageChanged += OnPageChanged;
    public override void OnDisable() => WorldMapManager.OnPageChanged -= OnPageChanged;

    void OnPageChanged(int page)
    {
        var keys = KeymapInputMan.instance;
        if (keys != null && (keys.lastInputSource & onlyOnInputs) != 0) gameObject.SetActive(false);
    }
}

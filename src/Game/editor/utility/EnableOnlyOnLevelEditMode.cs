/// <summary>Shows its objects exactly while the editor page is shown.</summary>
public class EnableOnlyOnLevelEditMode : MonoBehaviour
{
    public List<GameObject> enabledWhenEditMode = new();

    public override void Update()
    {
        var edit = MenuUI.instance?.editMode;
        bool on = edit != null && edit.activeSelf;
        foreach (var go in enabledWhenEditMode) if (go != null && go.activeSelf != on) go.SetActive(on);
    }
}

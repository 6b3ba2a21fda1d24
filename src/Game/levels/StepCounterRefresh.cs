/// <summary>
/// Sets the move count label afresh when a level starts: the counter itself follows only moves, undos and resets,
/// so without this the label kept the count of the level played before.
/// </summary>
public class StepCounterRefresh : MonoBehaviour
{
    StepCounterViewer? _viewer;

    public override void OnEnable() => GlobalSignals.OnLevelStart.Subscribe(OnLevelStart);

    public override void OnDisable() => GlobalSignals.OnLevelStart.Unsubscribe(OnLevelStart);

    void OnLevelStart(string levelName, string levelAuthor) => this.Own(ref _viewer)?.SetCounter();
}

// Minimal form of the undo history: only the calls the level runtime and the grid driver make.
[MinimalStandIn]
public class UndoMan : MonoBehaviour
{
    static UndoMan? _instance;
    public static UndoMan? instance => SceneLookup.Find(ref _instance);

    public int stepCounter => 0;

    public bool Undo() => false;

    public void ClearAll() { }

    public void SaveUndoState() { }
}

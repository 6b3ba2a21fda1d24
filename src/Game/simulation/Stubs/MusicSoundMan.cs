// Minimal form of the music manager: only the falling requests that gravity makes while a robot has no
// support, and the undoing requests of the undo history's input pause. The layered music, volumes and
// switches come with the manager itself.
[MinimalStandIn]
public class MusicSoundMan : MonoBehaviour
{
    static MusicSoundMan? _instance;

    /// <summary>The scene's manager, found on first use and kept; none when the scene has none.</summary>
    public static MusicSoundMan? instance => SceneLookup.Find(ref _instance);

    readonly HashSet<Component> _fallingInibitors = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Component> _undoingInibitors = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyCollection<Component> fallingInhibitors => _fallingInibitors;
    public IReadOnlyCollection<Component> undoingInhibitors => _undoingInibitors;

    public void InhibitFalling(Component whoIsAsking)
    {
        if (whoIsAsking != null) _fallingInibitors.Add(whoIsAsking);
    }

    public void UninhibitFalling(Component whoIsAsking)
    {
        if (whoIsAsking != null) _fallingInibitors.Remove(whoIsAsking);
    }

    public void InhibitUndoing(Component whoIsAsking)
    {
        if (whoIsAsking != null) _undoingInibitors.Add(whoIsAsking);
    }

    public void UninhibitUndoing(Component whoIsAsking)
    {
        if (whoIsAsking != null) _undoingInibitors.Remove(whoIsAsking);
    }
}

/// <summary>A source of the creator name; the manager asks the highest-priority one that can give a name now.</summary>
public abstract class UsernameProvider : MonoBehaviour
{
    public int priority = 1;

    /// <summary>Whether this provider can give a name right now.</summary>
    public abstract bool canUseName { get; }

    public abstract string GetUsername();
}

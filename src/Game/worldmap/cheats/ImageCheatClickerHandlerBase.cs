/// <summary>Follows the clicked ids and runs its cheat once its whole sequence has been clicked in order.</summary>
public abstract class ImageCheatClickerHandlerBase : MonoBehaviour
{
    public List<string> cheatSequence = new();
    public int curIndex;

    public override void OnEnable() => ImageCheatClicker.OnCheat += OnCheat;
    public override void OnDisable() => ImageCheatClicker.OnCheat -= OnCheat;

    void OnCheat(string id)
    {
        if (curIndex < cheatSequence.Count)
        {
            if (id == cheatSequence[curIndex]) curIndex++;
            else
            {
                // A wrong click may be the start of the sequence anew.
                curIndex = 0;
                if (cheatSequence.Count > 0 && id == cheatSequence[0]) curIndex = 1;
            }
        }
        if (curIndex >= cheatSequence.Count)
        {
            CheatImplementation(id);
            curIndex = 0;
        }
    }

    protected abstract void CheatImplementation(string cheatId);
}

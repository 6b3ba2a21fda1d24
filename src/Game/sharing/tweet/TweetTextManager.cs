namespace Fernwick.Pixostaff;

/// <summary>The game's hashtag and the default tweet texts; made on first use when the scene has none.</summary>
public class TweetTextManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public TweetTextManager? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref TweetTextManager? _instance => ref PerEngineNow._instance;
    public static TweetTextManager instance => SceneLookup.FindOrCreate(ref _instance, "[TweetTextManager]");

    public string gameName = "#Frostlark";
    public List<string> defaultTextsForTweet = new() { "[auto generated tweet]" };
}

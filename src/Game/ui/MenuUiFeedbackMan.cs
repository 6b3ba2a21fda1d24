/// <summary>
/// Toasts: short messages that vanish by themselves on game time. Every message adds one more toast under the
/// manager's object (its layout arranges them); none is merged with another or dropped for lack of room.
/// </summary>
public class MenuUiFeedbackMan : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public MenuUiFeedbackMan? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public class FeedbackDeletable
    {
        public GameObject spawned = null!;
        /// <summary>Game time at which the toast goes.</summary>
        public float timeToDelete;
    }

    static ref MenuUiFeedbackMan? _instance => ref PerEngineNow._instance;

    /// <summary>The scene's toast manager, found on first use and kept.</summary>
    public static MenuUiFeedbackMan? instance => SceneLookup.Find(ref _instance);

    /// <summary>The toast's look; it holds a text label somewhere below its root. None: a plain label.</summary>
    public Template? feedbackTemplate;
    public readonly List<FeedbackDeletable> spawnedFeedbacks = new();

    /// <summary>Shows <paramref name="message"/> as a new toast for <paramref name="destroyDelay"/> seconds of game time.</summary>
    public void Message(string message, float destroyDelay)
    {
        var template = feedbackTemplate ?? MenuToastLook.Plain;
        var go = template.Instantiate(transform);
        go.SetActive(true);
        var label = go.GetComponentInChildren<Text>(true);
        if (label != null) label.text = message;
        else Log.Warning("[MenuUiFeedbackMan] The toast has no text label: " + message, this);
        spawnedFeedbacks.Add(new FeedbackDeletable { spawned = go, timeToDelete = Time.time + destroyDelay });
    }

    public override void Update()
    {
        SaveFailureNotice.ShowPending(this);
        float now = Time.time;
        // A toast stays through the frame whose time equals its delete time; it goes in the first frame past it.
        for (int i = 0; i < spawnedFeedbacks.Count;)
        {
            var f = spawnedFeedbacks[i];
            if (f.timeToDelete < now)
            {
                if (f.spawned.IsAlive()) EngineObject.Destroy(f.spawned);
                spawnedFeedbacks.RemoveAt(i);
                continue;
            }
            i++;
        }
    }
}

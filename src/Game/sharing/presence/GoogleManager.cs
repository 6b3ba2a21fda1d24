using System.Collections;

/// <summary>
/// Asks the store to show its in-app review dialog. A request that fails (always, on the desktop, which has no
/// store) ends silently with nothing stored and nothing launched; the game learns nothing either way.
/// </summary>
public class GoogleManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public GoogleManager? instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const float LaunchDelay = 0.1f;

    public static GoogleManager? instance { get => PerEngineNow.instance; private set => PerEngineNow.instance = value; }

    IReviewService? _reviewManager;
    public object? reviewInfo;
    public Routine? reviewRequestRoutine, reviewRoutine;
    /// <summary>Launches started, for tests and the log of a developer.</summary>
    public int launches { get; private set; }

    public override void Awake()
    {
        instance = this;
        _reviewManager = OsServices.review;
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void DisplayReviewPrompt()
    {
        if (reviewRequestRoutine != null) StopCoroutine(reviewRequestRoutine);
        reviewRequestRoutine = StartCoroutine(RequestReview());
    }

    IEnumerator RequestReview()
    {
        var request = (_reviewManager ?? OsServices.review).RequestReviewFlow();
        while (!request.IsCompleted) yield return null;
        if (!request.IsCompletedSuccessfully)
        {
            _ = request.Exception; // observed: a failed request is the expected end here, not an unobserved fault
            yield break;
        }
        reviewInfo = request.Result;
        if (reviewRoutine != null) StopCoroutine(reviewRoutine);
        reviewRoutine = StartCoroutine(LaunchReview());
    }

    IEnumerator LaunchReview()
    {
        yield return new WaitForSeconds(LaunchDelay);
        if (reviewInfo != null)
        {
            launches++;
            var launch = (_reviewManager ?? OsServices.review).LaunchReviewFlow(reviewInfo);
            while (!launch.IsCompleted) yield return null;
            _ = launch.Exception; // observed, so a failed launch is not reported as unobserved
        }
        reviewInfo = null;
    }
}

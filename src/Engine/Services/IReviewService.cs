namespace VemkaRobots.Engine;

/// <summary>A store's in-app review dialog: a request for a review flow, then its launch, each completing later.</summary>
public interface IReviewService
{
    /// <summary>Asks for a review flow; the task gives the flow's information, or fails when the store has none.</summary>
    Task<object> RequestReviewFlow();
    /// <summary>Shows the dialog for a flow the request gave.</summary>
    Task LaunchReviewFlow(object reviewInfo);
}

/// <summary>
/// There is no store on the desktop: every request fails at once, so a review flow ends silently before
/// anything is shown.
/// </summary>
public sealed class NoStoreReview : IReviewService
{
    public int requests { get; private set; }

    public Task<object> RequestReviewFlow()
    {
        requests++;
        return Task.FromException<object>(new NotSupportedException("No store review on this platform"));
    }

    public Task LaunchReviewFlow(object reviewInfo) => Task.FromException(new NotSupportedException("No store review on this platform"));
}

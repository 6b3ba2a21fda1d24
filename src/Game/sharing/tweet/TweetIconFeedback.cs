namespace Fernwick.Pixostaff;

/// <summary>
/// The tweet button's progress: its ring turns while a post uploads and comes to rest upright when it stops,
/// and fills with the tweeter's progress.
/// </summary>
public class TweetIconFeedback : MonoBehaviour
{
    public PixostaffRecordPreviewController? recordPreviewController;
    public PixostaffTweeter? tweeter;
    public SetAlphaCutoffOnMaterial? tweetProgressBar;
    public PixostaffProgressRotate? progressBarRotateRoot;

    bool _found, _wasRotating;

    void Find()
    {
        if (_found) return;
        _found = true;
        recordPreviewController ??= GetComponent<PixostaffRecordPreviewController>() ?? Scene.active?.FindObjectOfType<PixostaffRecordPreviewController>(true);
        tweeter ??= GetComponent<PixostaffTweeter>() ?? Scene.active?.FindObjectOfType<PixostaffTweeter>(true);
    }

    public override void Update()
    {
        Find();
        if (tweeter != null) Follow(tweeter, progressBarRotateRoot, tweetProgressBar, ref _wasRotating);
    }

    /// <summary>One frame of a ring that shows a post's progress; the capture device's buttons show it the same way.</summary>
    public static void Follow(PixostaffTweeter t, PixostaffProgressRotate? ring, SetAlphaCutoffOnMaterial? bar, ref bool wasRotating)
    {
        if (ring != null)
        {
            ring.rotate = t.tweetRotation;
            // Only the turn about its forward axis is undone, so the next post's progress starts at the top.
            if (wasRotating && !t.tweetRotation) ring.transform.localRotationZ = 0f;
        }
        wasRotating = t.tweetRotation;
        bar?.SetAlphaCutoff(t.tweetProgress);
    }
}

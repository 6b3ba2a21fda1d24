/*
 * Runs one post at a time, from the button click to the controller's answer. A click goes through
 * TweetGifWithText, which checks the preconditions and starts Post; Post waits for the GIF to be
 * saved, then calls TweetGif. The result comes back through the controller's events, and AfterPost
 * frees the state for the next post. Recorder and saver events meanwhile update tweetableState,
 * and Update turns the saver's progress into the values that the button's ring shows.
 */
using System.Collections;

namespace Fernwick.Pixostaff;

/// <summary>
/// Decides when the last recording may be posted, saves its GIF first, refuses a file that was posted
/// already, and hands file and text to the sign-in controller. Publishes a tweetable state and a progress
/// value for the tweet buttons.
/// </summary>
public class PixostaffTweeter : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public PixostaffTweeter? instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public enum TweeterStates { NotTweeting = 0, Tweeting = 1 }
    public enum TweetableStates { TweetInactive = 0, TweetActive = 1, UploadingCancel = 2 }

    public static PixostaffTweeter? instance { get => PerEngineNow.instance; private set => PerEngineNow.instance = value; }

    public PixostaffRecordPreviewController? ssController;
    public GifRecorder? gifRecorder;
    public PixostaffRecordingSaver? saver;
    public TwitterController? twitterController;
    public TweeterStates state = TweeterStates.NotTweeting;
    public TweetableStates tweetableState = TweetableStates.TweetInactive;
    public bool recordingDoneAndPreviewed;
    public string lastSavedGifPath = "---";
    public string? lastSuccessfulTweetFilename;
    public float tweetProgress;
    public bool tweetRotation;
    public float progressBarValueWhileUploading = 0.5f;
    public SmartSound? tweetSuccessSound, soundCannotTweet;
    public bool showDebugLogs;

    public string gameName => TweetTextManager.instance.gameName;

    public override void Awake()
    {
        instance = this;
        ssController ??= GetComponent<PixostaffRecordPreviewController>();
        // The recorder comes from the preview controller, so ssController has to be resolved
        // first.
        gifRecorder ??= ssController?.recorder;
        saver ??= GetComponent<PixostaffRecordingSaver>();
        tweetProgress = 0;
        tweetRotation = false;
        tweetableState = TweetableStates.TweetInactive;
        twitterController ??= TwitterController.inst;
        if (twitterController == null) Debug("TwitterDemo script is not set up. Did you add it somewhere in the scene?");
        if (twitterController != null)
        {
            twitterController.TweetPosted += OnTweetPosted;
            twitterController.TweetMediaUploadPosted += OnUploadPosted;
        }
        if (saver != null) saver.FileSaved += OnFileSaved;
        if (gifRecorder != null)
        {
            gifRecorder.PreviewDone += OnPreviewDone;
            gifRecorder.RecordStart += OnRecordStart;
        }
        recordingDoneAndPreviewed = false;
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void Debug(string line)
    {
        if (showDebugLogs) Log.Info("[Tweeter] " + line);
    }

    void OnRecordStart()
    {
        recordingDoneAndPreviewed = false;
        // A recording started during an upload must not overwrite the UploadingCancel state of the
        // running post; AfterPost sets the state once that post ends.
        if (state != TweeterStates.Tweeting) tweetableState = TweetableStates.TweetInactive;
    }

    void OnPreviewDone()
    {
        recordingDoneAndPreviewed = true;
        if (state == TweeterStates.NotTweeting) tweetableState = TweetableStates.TweetActive;
    }

    void OnFileSaved(string path)
    {
        lastSavedGifPath = path;
        if (state == TweeterStates.NotTweeting) tweetableState = TweetableStates.TweetActive;
    }

    void AfterPost()
    {
        state = TweeterStates.NotTweeting;
        // Equal paths mean the newest recording is the one already on disk, so nothing new waits
        // to be posted. A different next path means a later recording still has to be saved, and
        // the button stays active.
        tweetableState = lastSavedGifPath != saver?.nextSavedGifPath ? TweetableStates.TweetActive : TweetableStates.TweetInactive;
    }

    void OnUploadPosted(bool success)
    {
        // Only failure ends the post here. After a successful media upload the state stays
        // Tweeting until OnTweetPosted reports on the tweet itself.
        if (!success) AfterPost();
    }

    void OnTweetPosted(bool success)
    {
        if (success)
        {
            tweetSuccessSound?.Play();
            // Remembering the path lets Post refuse the same file later; a failed post leaves it
            // unset, so that file can be tried again.
            lastSuccessfulTweetFilename = lastSavedGifPath;
        }
        else soundCannotTweet?.Play();
        AfterPost();
    }

    public bool IsTweeting() => state == TweeterStates.Tweeting;
    public bool LastRecordingAlreadyUploaded() => lastSavedGifPath == lastSuccessfulTweetFilename;

    public void OnTweetButtonClicked() => TweetGifWithText("");

    public void TweetGifWithText(string tweetText)
    {
        // The state check allows only one Post coroutine at a time; a refused click plays the
        // sound and changes nothing.
        if (!recordingDoneAndPreviewed || twitterController == null || !twitterController.IsLoggedIn() || state != TweeterStates.NotTweeting)
        {
            soundCannotTweet?.Play();
            return;
        }
        StartCoroutine(Post(tweetText));
    }

    IEnumerator Post(string tweetText)
    {
        // Set before the first yield, so that a second click during the save is already refused.
        state = TweeterStates.Tweeting;
        tweetableState = TweetableStates.UploadingCancel;
        // A save is needed when the file is not fully written, or when the next path differs from
        // the last saved one because a newer recording exists. A save already under way is waited
        // for rather than started again.
        if (saver != null && (saver.fileSaveProgress != 1 || saver.nextSavedGifPath != lastSavedGifPath))
        {
            if (saver.savingFile) Debug("waiting for gif to finish saving the current file");
            else
            {
                Debug("Starting to save file because " + (saver.fileSaveProgress == 1 ? "gifRecorder saved a new file since last tweet" : "gifRecorder didn't start saving file"));
                saver.StartSavingToFile();
            }
            while (saver.savingFile) yield return null;
        }
        // Compared only after the wait, because OnFileSaved may have changed lastSavedGifPath
        // during it. Before any successful post the remembered name is null and the path starts as
        // "---", so the two differ.
        if (lastSavedGifPath == lastSuccessfulTweetFilename)
        {
            soundCannotTweet?.Play();
            state = TweeterStates.NotTweeting;
            tweetableState = TweetableStates.TweetInactive;
            yield break;
        }
        var text = string.IsNullOrWhiteSpace(tweetText) ? GenerateTweet() : tweetText;
        // The state stays Tweeting when this coroutine ends; the controller's events release it.
        twitterController!.TweetGif(lastSavedGifPath, text);
    }

    public override void Update()
    {
        // Preprocessing counts for a fifth and writing for four fifths: finished preprocessing
        // with half the file written gives 0.2 + 0.4 = 0.6.
        float value = saver == null ? 0 : saver.fileSaveProgress * 0.8f + saver.preProcessProgress * 0.2f;
        if (state == TweeterStates.NotTweeting) { tweetProgress = 0; tweetRotation = false; }
        else if (saver != null && saver.savingFile) { tweetProgress = value; tweetRotation = false; }
        else { tweetProgress = progressBarValueWhileUploading; tweetRotation = true; }
    }

    public string GenerateTweet()
    {
        var m = TweetTextManager.instance;
        var list = m.defaultTextsForTweet;
        // The empty list is handled apart because an index into it would throw.
        var picked = list.Count == 0 ? "" : list[System.Random.Shared.Next(list.Count)];
        var custom = CustomTweetHandling.inst?.customTweet?.text;
        if (!string.IsNullOrEmpty(custom))
        {
            var cleaned = StringIllegalCharacterCleanup.CleanedUp(custom);
            // Adds the tag only when it is missing in any letter case. "Nice😀run" is cut to "Nice"
            // and becomes "Nice #Frostlark".
            return cleaned.ToLowerInvariant().Contains(m.gameName.ToLowerInvariant()) ? cleaned : cleaned + " " + m.gameName;
        }
        return picked;
    }

    public void AddDefaultTweet(string tweet)
    {
        var m = TweetTextManager.instance;
        // Default texts get their tag here, on entry, because GenerateTweet returns a picked one
        // as it stands.
        if (!tweet.ToLowerInvariant().Contains(m.gameName.ToLowerInvariant())) tweet += " " + m.gameName;
        m.defaultTextsForTweet.Add(tweet);
    }
}

/*
 * Steps a raw image through the recorder's textures, one per frame time, and restores the default
 * picture when the recording controller leaves its preview state. Enabling fills in missing
 * references, resets through Init, then listens to both the recorder and the controller. Either
 * can reach StartPreview, which replaces the one loop held in _loop.
 */
using System.Collections;

namespace Fernwick.Pixostaff;

/// <summary>Plays the recorded frames as a loop on a raw image; shows its default picture while there is no preview.</summary>
public class GifPreviewer : MonoBehaviour
{
    public GifRecorder? gifRecorder;
    public PixostaffRecordPreviewController? recPreviewController;
    public RawImage? rawImage;
    /// <summary>What shows without a preview: a texture or the capture camera's live picture.</summary>
    public EngineObject? defaultTexture;
    public GameObject? showWhenNoPreview;
    public int i;
    public bool useRawImage = true;
    public float framesPerSecond = 15;

    Routine? _loop;

    public override void OnEnable()
    {
        gifRecorder ??= GetComponent<GifRecorder>() ?? Scene.active?.FindObjectOfType<GifRecorder>(true);
        recPreviewController ??= GetComponent<PixostaffRecordPreviewController>() ?? Scene.active?.FindObjectOfType<PixostaffRecordPreviewController>(true);
        rawImage ??= GetComponent<RawImage>();
        Init();
        if (gifRecorder != null) gifRecorder.PreviewDone += StartPreview;
        if (recPreviewController != null)
        {
            recPreviewController.OnRecordingStateChanged += OnStateChanged;
            // A preview that became ready before this was enabled raised its events unheard, so
            // the current state is checked once here.
            if (recPreviewController.recordingState == PixostaffRecordPreviewController.RecordingState.ShowingPreview) StartPreview();
        }
    }

    public override void OnDisable()
    {
        if (gifRecorder != null) gifRecorder.PreviewDone -= StartPreview;
        if (recPreviewController != null) recPreviewController.OnRecordingStateChanged -= OnStateChanged;
    }

    void OnStateChanged(PixostaffRecordPreviewController.RecordingState s)
    {
        if (s == PixostaffRecordPreviewController.RecordingState.ShowingPreview) StartPreview();
        else Init();
    }

    public void Init()
    {
        if (_loop != null) StopCoroutine(_loop);
        _loop = null;
        if (defaultTexture != null && useRawImage && rawImage != null) rawImage.texture = defaultTexture;
        showWhenNoPreview?.SetActive(true);
    }

    public void StartPreview() => StartPreview(gifRecorder?.framePerSecond ?? 15);

    public void StartPreview(float fps)
    {
        framesPerSecond = fps;
        // The recorder's event and the controller's state change can both announce the same
        // preview; stopping the old loop keeps two from advancing i together.
        if (_loop != null) StopCoroutine(_loop);
        if (!isActiveAndEnabled) return;
        _loop = StartCoroutine(Loop());
    }

    IEnumerator Loop()
    {
        showWhenNoPreview?.SetActive(false);
        // 15 fps gives about 0.067 s per picture; the floor of 0.01 turns a zero or negative rate
        // into 100 s instead of a division by zero.
        float frameTime = 1f / Math.Max(0.01f, framesPerSecond);
        while (true)
        {
            var list = gifRecorder?.textures;
            if (list != null && list.Count > 0)
            {
                // The index outlives the loop and the list may have changed, so it is wrapped
                // before use: with 45 textures, 45 becomes 0.
                i %= list.Count;
                if (rawImage != null) rawImage.texture = list[i];
                i++;
            }
            yield return new WaitForSeconds(frameTime);
        }
    }
}

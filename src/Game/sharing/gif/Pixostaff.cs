/*
 * Connects the device to its surroundings: one frame after being enabled it takes a render texture
 * from the manager, hands it to the recording controller and shows the live camera. After that it
 * only passes on commands, to the controller for recording and deleting, to the tweeter for
 * posting and to the standby component for waking.
 */
using System.Collections;

namespace Fernwick.Pixostaff;

/// <summary>Wires the capture camera to a render texture of the manager when it is enabled.</summary>
public class Pixostaff : MonoBehaviour
{
    public PixostaffRecordPreviewController? controller;
    public PixostaffStandbyMode? standbyMode;
    /// <summary>
    /// Keeps a later enable from requesting another texture. It stays false while no manager is
    /// found, so the next enable tries again.
    /// </summary>
    bool _wired;

    public override void OnEnable()
    {
        controller ??= GetComponent<PixostaffRecordPreviewController>();
        if (!_wired) StartCoroutine(WireNextFrame());
        if (TwitterController.inst == null)
            Log.Warning("[Pixostaff] Warning: You probably forgot the #Fernwick Overlay!!! No TwitterController found. Tweets cannot be posted from Pixostaff without the overlay because of settings on the overlay itself.");
        if (EventSystem.current == null) Log.Warning("[Pixostaff] Warning: no event system found in the scene");
    }

    IEnumerator WireNextFrame()
    {
        yield return null;
        var manager = PixostaffRenderTextureManager.instance;
        if (manager == null)
        {
            Log.Warning("[Pixostaff] Warning: Must have forgotten to add the PixostaffRenderTextureManager in the scene - it is vital for multiplayer pixostaffs.");
            yield break;
        }
        _wired = true;
        var rt = manager.GetNewRenderTexture();
        if (rt == null) yield break;
        // The texture goes in first, because the call after it puts that texture on the preview
        // image.
        controller?.SetCameraRenderTexture(rt);
        controller?.ScrapRecordingAndShowCamera();
    }

    public void StartRecording() => controller?.RecordAndPreviewOnSameScreen();
    public void RecordAGif() => controller?.RecordAndPreviewOnSameScreen();
    public void DeleteRecording() => controller?.ScrapRecordingAndShowCamera();
    public void TweetIt() => PixostaffTweeter.instance?.OnTweetButtonClicked();

    /// <summary>Picks the device up and lets it go, as a hand would to wake it.</summary>
    public void PretendWakeup()
    {
        var standby = standbyMode ??= GetComponent<PixostaffStandbyMode>();
        standby?.Grab();
        standby?.Ungrab();
    }
}

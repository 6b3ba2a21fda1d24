/*
 * Plays the sounds of one recording from a single coroutine: one beep a second, the recording
 * sound for the length of the take, then shutter and confirmation together. Starting a new
 * sequence or calling StopAllSounds ends the one under way.
 */
using System.Collections;

namespace Fernwick.Pixostaff;

/// <summary>The countdown beeps, the recording sound and the shutter.</summary>
public class PixostaffSounds : MonoBehaviour
{
    public SmartSound? countDownClip, recording, photoDone, recordingConfirm;
    public int countdownLength = 3;
    public float snapShotLength = 3f;

    Routine? _routine;

    public void SnapshotWithCountdown()
    {
        StopAllSounds();
        SnapshotWithCountdown(countdownLength, snapShotLength);
    }

    public void SnapshotWithCountdown(int countDown, float snapshotTime)
    {
        if (_routine != null) StopCoroutine(_routine);
        if (!isActiveAndEnabled) return;
        _routine = StartCoroutine(Run(countDown, snapshotTime));
    }

    IEnumerator Run(int countDown, float snapshotTime)
    {
        // With the default lengths the beeps fall at 0, 1 and 2 seconds and the recording sound
        // runs from 3 to 6; a countDown of 0 goes straight to recording.
        for (int i = 0; i < countDown; i++)
        {
            countDownClip?.Play();
            yield return new WaitForSeconds(1f);
        }
        recording?.Play();
        yield return new WaitForSeconds(snapshotTime);
        recording?.Stop();
        photoDone?.Play();
        recordingConfirm?.Play();
    }

    public void StopAllSounds()
    {
        if (_routine != null) StopCoroutine(_routine);
        _routine = null;
        countDownClip?.Stop(); recording?.Stop(); photoDone?.Stop(); recordingConfirm?.Stop();
    }
}

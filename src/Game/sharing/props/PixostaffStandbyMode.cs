namespace Fernwick.Pixostaff;

/// <summary>
/// The device's standby: let go, it would sleep after <see cref="delayAfterThrow"/> seconds with no recording or
/// post running. A device that is not held is taken as held again every frame before that test, so standby
/// never comes on: the device stays awake, <see cref="turnOff"/> shown and <see cref="turnOn"/> hidden.
/// </summary>
public class PixostaffStandbyMode : MonoBehaviour
{
    public enum StandbyState { Inactive = 0, WaitingToBeActive = 1, Active = 2 }

    public float delayAfterThrow = 10f;
    /// <summary>Shown while awake.</summary>
    public List<GameObject> turnOff = new();
    /// <summary>Shown in standby.</summary>
    public List<GameObject> turnOn = new();
    public PixostaffRecordPreviewController? controller;
    public PixostaffTweeter? tweeter;

    public StandbyState state { get; private set; } = StandbyState.Inactive;
    public bool isHeld { get; private set; } = true;
    public float releaseTime { get; private set; }

    public void Grab()
    {
        isHeld = true;
        StandbyOff();
    }

    public void Ungrab()
    {
        isHeld = false;
        state = StandbyState.WaitingToBeActive;
        releaseTime = Time.time;
    }

    public override void Update()
    {
        if (!isHeld)
        {
            isHeld = true;
            StandbyOff();
        }
        if (state == StandbyState.WaitingToBeActive && Time.time - releaseTime >= delayAfterThrow && !Busy()) StandbyOn();
    }

    bool Busy()
    {
        var c = controller ?? PixostaffRecordPreviewController.instance;
        var t = tweeter ?? PixostaffTweeter.instance;
        return c?.recordingState == PixostaffRecordPreviewController.RecordingState.Recording
            || t?.state == PixostaffTweeter.TweeterStates.Tweeting;
    }

    void StandbyOff()
    {
        state = StandbyState.Inactive;
        foreach (var go in turnOff) go?.SetActive(true);
        foreach (var go in turnOn) go?.SetActive(false);
    }

    void StandbyOn()
    {
        state = StandbyState.Active;
        foreach (var go in turnOff) go?.SetActive(false);
        foreach (var go in turnOn) go?.SetActive(true);
    }
}

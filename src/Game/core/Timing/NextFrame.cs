/// <summary>
/// A wait that ends at the next frame's routine pass, whether it was armed inside a frame or between frames.
/// A plain <c>yield return null</c> from a routine started in an update hook is resumed again in the same
/// frame's routine pass, which would give the timed routines two steps in their start frame.
/// One instance is re-armed at every yield, so a running routine allocates nothing per frame.
/// </summary>
sealed class NextFrame : YieldInstruction
{
    // The engine's frame count rises as a frame begins, before any routine runs.
    long _armedAt;

    public NextFrame Arm()
    {
        _armedAt = Time.frameCount;
        return this;
    }

    public override bool KeepWaiting() => Time.frameCount == _armedAt;
}

/// <summary>
/// A wait that ends at the next frame's routine pass, whether it was armed inside a frame or between frames.
/// A plain <c>yield return null</c> from a routine started in an update hook is resumed again in the same
/// frame's routine pass, which would give the timed routines two steps in their start frame.
/// One instance is re-armed at every yield, so a running routine allocates nothing per frame.
/// </summary>
sealed class NextFrame : YieldInstruction
{
    static long _framesBegun;
    long _armedAt;

    static NextFrame() => EngineLoop.BeforeFrame += () => _framesBegun++;

    public NextFrame Arm()
    {
        _armedAt = _framesBegun;
        return this;
    }

    public override bool KeepWaiting() => _framesBegun == _armedAt;
}

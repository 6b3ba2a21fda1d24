using System.Collections;

namespace VemkaRobots.Engine;

/// <summary>
/// A frame-stepped routine owned by a behaviour. Yield null for the next frame, a <see cref="YieldInstruction"/>
/// to wait, another IEnumerator to run it nested (it steps at once), or a <see cref="Routine"/> to wait for it.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> _stack = new();
    object? _waiting;
    int _lastStepFrame = -1;
    public Behaviour owner { get; }
    public bool isDone { get; private set; }

    internal Routine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        _stack.Push(body);
    }

    internal void Finish()
    {
        if (isDone) return;
        isDone = true;
        _stack.Clear();
        _waiting = null;
        owner.routines.Remove(this);
    }

    /// <summary>Resumes when the current wait is over. Called once per frame by the scene.</summary>
    internal void Tick()
    {
        if (isDone) return;
        // A routine started (or stepped) earlier in this frame waits for the next one.
        if (_lastStepFrame == Time.frameCount) return;
        if (_waiting is YieldInstruction yi && yi.KeepWaiting()) return;
        if (_waiting is Routine r && !r.isDone) return;
        Step();
    }

    internal void Step()
    {
        _waiting = null;
        _lastStepFrame = Time.frameCount;
        while (!isDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, owner);
                Finish();
                return;
            }
            if (isDone) return; // stopped from inside its own step
            if (!more) { _stack.Pop(); continue; }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested: _stack.Push(nested); continue;
                case YieldInstruction inst: inst.Begin(); _waiting = inst; return;
                case Routine other: _waiting = other; return;
                default: return; // null or anything else: next frame
            }
        }
        Finish();
    }
}

/// <summary>A wait a routine may yield; polled once per frame from the frame after it was yielded.</summary>
public abstract class YieldInstruction
{
    internal virtual void Begin() { }
    public abstract bool KeepWaiting();
}

/// <summary>Waits for game seconds (scaled time).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    double _until;
    internal override void Begin() => _until = Time.timeAsDouble + seconds;
    public override bool KeepWaiting() => Time.timeAsDouble < _until;
}

/// <summary>Waits for real seconds, unaffected by the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    double _until;
    internal override void Begin() => _until = Time.unscaledTimeAsDouble + seconds;
    public override bool KeepWaiting() => Time.unscaledTimeAsDouble < _until;
}

/// <summary>Waits the given number of frames (1 behaves like yielding null).</summary>
public sealed class WaitForFrames(int frames) : YieldInstruction
{
    int _until;
    internal override void Begin() => _until = Time.frameCount + frames;
    public override bool KeepWaiting() => Time.frameCount < _until;
}

public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public override bool KeepWaiting() => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public override bool KeepWaiting() => condition();
}

/// <summary>Waits until the end of the current frame's late hooks; treated as the next frame.</summary>
public sealed class WaitForEndOfFrame : WaitForNextFrame { }

/// <summary>Waits one fixed step (the engine runs one fixed step per frame).</summary>
public sealed class WaitForFixedUpdate : WaitForNextFrame { }

/// <summary>Waits until a later frame than the one it was yielded in.</summary>
public abstract class WaitForNextFrame : YieldInstruction
{
    int _frame;
    internal override void Begin() => _frame = Time.frameCount;
    public override bool KeepWaiting() => Time.frameCount == _frame;
}

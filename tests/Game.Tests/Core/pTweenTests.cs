/*
 * Runs pTween's routines through EngineLoop.Frame and checks in which frame each callback comes
 * and with what value. StartInFrame hands a routine to Host, whose Update starts it inside a
 * frame; some tests call StartCoroutine directly, between frames. Record stores a value and the
 * current frame number side by side, so the values and frames lists stay parallel.
 */
using System.Collections;

namespace Game.Tests.Core;

public class pTweenTests : EngineTest
{
    /// <summary>Starts a routine from its update hook, as game code does, inside a frame.</summary>
    class Host : MonoBehaviour
    {
        /// <summary>
        /// Cleared once started, so a routine handed over here starts a single time.
        /// </summary>
        public IEnumerator? pending;
        public new Routine? started;
        public override void Update()
        {
            if (pending == null) return;
            started = StartCoroutine(pending);
            pending = null;
        }
    }

    const float Step = 0.125f; // exact in binary, so frame times land exactly on the ends
    readonly Host host;
    readonly List<float> values = new();
    readonly List<int> frames = new();

    public pTweenTests()
    {
        // The FixedTo values rest on this step: 0.02 of a 0.05 second sweep is 0.4.
        Time.fixedDeltaTime = 0.02f;
        host = new GameObject("host").AddComponent<Host>();
    }

    int frame; // frames stepped by this test, the current one included

    void Record(float v) { values.Add(v); frames.Add(frame); }

    void Frames(int n, float dt = Step)
    {
        // The counter goes up before the frame runs, so a callback inside the frame records that
        // frame's own number.
        for (int i = 0; i < n; i++) { frame++; EngineLoop.Frame(dt); }
    }

    /// <summary>Steps one frame in whose update the routine starts.</summary>
    Routine StartInFrame(IEnumerator routine, float dt = Step)
    {
        // Update picks this up during the one frame stepped next, so started is set on return, and
        // whatever the routine does before its first yield has already been recorded.
        host.pending = routine;
        Frames(1, dt);
        return host.started!;
    }

    [Fact]
    public void ToStartsWithStartValueAndEndsWithExactlyOneEndValue()
    {
        Frames(79); // the next frame runs at game time 10
        StartInFrame(pTween.To(0.5f, 2f, 4f, Record));
        // 79 frames plus the starting one, at 0.125 seconds, make exactly 10.
        Assert.Equal(10.0, Time.timeAsDouble);
        Assert.Equal(new[] { 2f }, values);

        Frames(10);
        // A frame covers 0.125 / 0.5, a quarter of the way from 2 to 4, so values rise by 0.5.
        // Four frames reach the end; the other six stepped show that no second end value follows.
        Assert.Equal(new[] { 2f, 2.5f, 3f, 3.5f, 4f }, values);
        Assert.Equal(new[] { 80, 81, 82, 83, 84 }, frames);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ToWithoutLengthCallsEndValueOnceInsideTheStartCall(float duration)
    {
        var r = StartInFrame(pTween.To(duration, 5f, 9f, Record));
        // The start value 5 is skipped altogether when the duration is zero or negative.
        Assert.Equal(new[] { 9f }, values);
        Assert.Equal(new[] { 1 }, frames);
        Assert.True(r.isDone);
        Frames(3);
        Assert.Single(values);
    }

    [Fact]
    public void AFrameThatJumpsPastTheEndGivesTheEndValueNeverBeyondIt()
    {
        StartInFrame(pTween.To(0.25f, 0f, 1f, Record));
        // 0.3 seconds overshoots the 0.25 second sweep, so an unclamped value would be 1.2.
        Frames(1, 0.3f);
        Assert.Equal(new[] { 0f, 1f }, values);
    }

    [Fact]
    public void ToOfOneSweepsZeroToOne()
    {
        StartInFrame(pTween.To(0.25f, Record));
        Frames(3);
        Assert.Equal(new[] { 0f, 0.5f, 1f }, values);
    }

    [Fact]
    public void WithTimeStoppedGameTimeRoutinesWaitAndRealtimeEndsOnTime()
    {
        bool waited = false;
        var realValues = new List<float>();
        Time.timeScale = 0f;
        host.StartCoroutine(pTween.To(0.25f, 0f, 1f, Record));
        host.StartCoroutine(pTween.Wait(0.25f, () => waited = true));
        host.StartCoroutine(pTween.RealtimeTo(0.25f, 0f, 1f, realValues.Add));

        Frames(20);

        // One value comes from the StartCoroutine call itself and one from each of the 20 frames;
        // with game time stopped they stay at the start value.
        Assert.Equal(21, values.Count);
        Assert.All(values, v => Assert.Equal(0f, v));
        Assert.False(waited);
        // Real time still moves 0.125 seconds a frame, half of the sweep, and the remaining frames
        // add nothing.
        Assert.Equal(new[] { 0f, 0.5f, 1f }, realValues);
    }

    [Fact]
    public void WaitCallsBackOnceWhenTheTimeHasPassed()
    {
        var at = new List<int>();
        StartInFrame(pTween.Wait(0.25f, () => at.Add(frame)));
        Frames(6);
        // Started in frame 1, the wait needs two more frames of 0.125 seconds, so it ends in frame
        // 3.
        Assert.Equal(new[] { 3 }, at);

        StartInFrame(pTween.Wait(0f, () => at.Add(frame)));
        // Seven frames have passed, so this start is frame 8, and a wait of zero calls back within
        // it.
        Assert.Equal(new[] { 3, 8 }, at);
    }

    [Fact]
    public void FixedToWaitsOneFixedStepAndAdvancesByWholeSteps()
    {
        StartInFrame(pTween.FixedTo(0.05f, 0f, 1f, Record));
        Assert.Empty(values);

        // Each frame is one fixed step, whatever its length: the sweep's own time counts 0, 0.02, 0.04.
        Frames(6, 0.1f);
        Assert.Equal(4, values.Count);
        Assert.Equal(0f, values[0]);
        // 0.02 / 0.05 is 0.4 and 0.04 / 0.05 is 0.8; the next step, 0.06, is past the end and
        // gives exactly 1. The middle values are compared to five decimals because 0.02 is not
        // exact in binary.
        Assert.Equal(0.4f, values[1], 5);
        Assert.Equal(0.8f, values[2], 5);
        Assert.Equal(1f, values[3]);
        Assert.Equal(new[] { 2, 3, 4, 5 }, frames);
    }

    [Fact]
    public void FixedToWithoutLengthCallsEndValueAfterOneStep()
    {
        StartInFrame(pTween.FixedTo(0f, 3f, 7f, Record));
        Assert.Empty(values);
        Frames(3);
        Assert.Equal(new[] { 7f }, values);
        // Unlike To, a zero length still waits for a fixed step, so the call comes in frame 2 and
        // not in the start frame.
        Assert.Equal(new[] { 2 }, frames);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void WaitFramesCallsBackThatManyFramesAfterTheStart(int n, int expectedFrame)
    {
        var at = new List<int>();
        StartInFrame(pTween.WaitFrames(n, () => at.Add(frame)));
        Frames(5);
        // The start is frame 1, so the callback falls in frame 1 + n, with a negative n treated as
        // zero.
        Assert.Equal(new[] { expectedFrame }, at);
    }

    [Fact]
    public void WaitConditionAlreadyTrueCallsBackAtOnceAfterOneTest()
    {
        int asked = 0, called = 0;
        host.StartCoroutine(pTween.WaitCondition(() => { asked++; return true; }, () => called++));
        Assert.Equal((1, 1), (asked, called));
    }

    [Fact]
    public void WaitConditionIsAskedOncePerFrame()
    {
        int asked = 0, called = 0;
        bool open = false;
        host.StartCoroutine(pTween.WaitCondition(() => { asked++; return open; }, () => called++));
        Frames(3);
        // One test of the condition at the start and one in each of three frames.
        Assert.Equal((4, 0), (asked, called));
        open = true;
        Frames(3);
        // The fifth test succeeds and ends the routine, so the last two frames ask nothing.
        Assert.Equal((5, 1), (asked, called));
    }

    [Fact]
    public void SwitchingTheOwnerOffLeavesTheLastValueAndNoFinalCall()
    {
        StartInFrame(pTween.To(1f, 0f, 1f, Record));
        Frames(2);
        host.gameObject.SetActive(false);
        // The sweep had 0.75 seconds left, six frames, so 20 would expose a routine that was still
        // running.
        Frames(20);
        Assert.Equal(new[] { 0f, 0.125f, 0.25f }, values);
    }

    [Fact]
    public void ARoutineCannotBeRewound()
    {
        IEnumerator r = pTween.Wait(1f, () => { });
        // Advanced by hand, without a host, so that Reset meets a routine already under way.
        r.MoveNext();
        Assert.Throws<NotSupportedException>(() => r.Reset());
    }
}

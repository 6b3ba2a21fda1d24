/*
 * Drives a TouchTracker the way a host would: BeginFrame, one Add per finger that is down, then
 * EndFrame, which settles the phases. Step wraps that cycle and returns plain tuples, so a whole
 * frame can be compared at once, order included.
 */
namespace Engine.Tests;

/// <summary>Fingers reported frame by frame become touches that begin, move or stay, and end once.</summary>
public class TouchTrackerTests
{
    static List<(int id, TouchPhase phase, Vector2 pos)> Step(TouchTracker t, params (int id, float x, float y)[] fingers)
    {
        t.BeginFrame();
        foreach (var (id, x, y) in fingers) t.Add(id, new Vector2(x, y));
        t.EndFrame();
        return t.touches.Select(x => (x.fingerId, x.phase, x.position)).ToList();
    }

    [Fact]
    public void A_finger_begins_moves_stays_and_ends_once_beside_another()
    {
        var t = new TouchTracker();
        Assert.Equal(new[] { (3, TouchPhase.Began, new Vector2(10, 10)) }, Step(t, (3, 10, 10)));
        Assert.Equal(new[] { (3, TouchPhase.Moved, new Vector2(12, 10)), (5, TouchPhase.Began, new Vector2(50, 50)) },
            Step(t, (3, 12, 10), (5, 50, 50)));
        // Finger 3 is no longer reported, so it ends at its last known position and is listed
        // after the finger still down.
        Assert.Equal(new[] { (5, TouchPhase.Stationary, new Vector2(50, 50)), (3, TouchPhase.Ended, new Vector2(12, 10)) },
            Step(t, (5, 50, 50)));
        Assert.Equal(new[] { (5, TouchPhase.Ended, new Vector2(50, 50)) }, Step(t));
        Assert.Empty(Step(t));
        // The same id later is a new touch.
        Assert.Equal(TouchPhase.Began, Step(t, (3, 1, 1)).Single().phase);
    }

    [Fact]
    public void A_moved_touch_carries_its_delta_and_a_repeated_id_in_one_frame_counts_once()
    {
        var t = new TouchTracker();
        Step(t, (1, 0, 0));
        t.BeginFrame();
        t.Add(1, new Vector2(4, 3));
        // The second report of id 1 is ignored: the delta runs from (0, 0) to (4, 3), not to (9,
        // 9).
        t.Add(1, new Vector2(9, 9));
        t.EndFrame();
        Assert.Equal(new Vector2(4, 3), t.touches.Single().deltaPosition);
    }
}

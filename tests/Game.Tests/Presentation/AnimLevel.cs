using Game.Scripts.Animations;
using Game.Tests.Motion;

namespace Game.Tests.Presentation;

/// <summary>Reads of the robots' animation parts in a level played through the real templates.</summary>
static class AnimLevel
{
    public static Animator ArtAnimator(this MotionLevel l, char code, int index = 0) =>
        l.Robot(code, index).transform.Find("Art")!.GetComponent<Animator>()!;

    public static Animator Legs(this MotionLevel l, char code, int index = 0) =>
        l.Robot(code, index).transform.Find("Art/Legs")!.GetComponent<Animator>()!;

    public static SpriteRenderer Body(this MotionLevel l, char code, int index = 0) =>
        l.Robot(code, index).transform.Find("Art")!.GetComponent<SpriteRenderer>()!;

    public static MainGuyRobotAnimations MainAnimations(this MotionLevel l, char code, int index = 0) =>
        l.Robot(code, index).GetComponent<MainGuyRobotAnimations>()!;

    /// <summary>The dust puffs now in the scene, of one template.</summary>
    public static List<GameObject> Puffs(string template) =>
        Scene.active!.FindObjectsOfType<DestroyObject>().Select(d => d.gameObject)
            .Where(g => g.IsAlive() && g.name.StartsWith(template, StringComparison.Ordinal)).ToList();

    /// <summary>
    /// A level at rest with the landings that robots resting at the start play once already over, so a test
    /// sees only what it causes.
    /// </summary>
    public static MotionLevel Load(string small)
    {
        var l = MotionLevel.Load(small);
        l.Frames(StartLandingFrames);
        return l;
    }

    public const int StartLandingFrames = 30;

    public static UberGridMover.Move Step(int x, int y) => new() { move = new Vector2Int(x, y) };

    /// <summary>Frames until the animator shows the state (or the limit); the frames it took, or -1.</summary>
    public static int FramesUntil(this MotionLevel l, Func<bool> condition, int limit = 300)
    {
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return i;
            l.Frame();
        }
        return condition() ? limit : -1;
    }
}

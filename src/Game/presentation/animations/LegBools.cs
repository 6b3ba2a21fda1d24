namespace Game.Scripts.Animations;

/// <summary>The legs animators' bools: "Moving" and one per direction, the step's own set and the others cleared.</summary>
public static class LegBools
{
    public const string Moving = "Moving", Left = "Left", Right = "Right", Up = "Up", Down = "Down";

    public static string Direction(Vector2Int step) =>
        step == AnimSteps.Left ? Left : step == AnimSteps.Right ? Right : step == AnimSteps.Up ? Up : Down;

    /// <summary>The direction bool of the step true, the other three false; "Moving" too when asked.</summary>
    public static void Step(Animator? a, Vector2Int step, bool moving = true)
    {
        if (a == null) return;
        if (moving) a.SetBool(Moving, true);
        string d = Direction(step);
        a.SetBool(Left, d == Left);
        a.SetBool(Right, d == Right);
        a.SetBool(Up, d == Up);
        a.SetBool(Down, d == Down);
    }

    /// <summary>All five bools false: the legs at rest.</summary>
    public static void Rest(Animator? a)
    {
        if (a == null) return;
        a.SetBool(Moving, false);
        a.SetBool(Left, false);
        a.SetBool(Right, false);
        a.SetBool(Down, false);
        a.SetBool(Up, false);
    }
}

using Bot = RobotType.BotType;

/// <summary>
/// The animator set-ups of the robots: the states, parameters and transitions each driver's animator must
/// offer, with the frames of <see cref="ArtAnimations"/>. Shared per kind, as levels respawn robots on every reset.
/// </summary>
public static class ArtAnimationsControllers
{
    /// <summary>Seconds a step's state lasts before the robot is back to its idle face.</summary>
    public const float StepSeconds = 0.2f;
    /// <summary>Seconds in the air before the falling face may give way to idle on its own (the landing normally ends it).</summary>
    public const float FallMinimumSeconds = 0.25f;
    public const float LandFps = 8f, WinFps = 6f, LegsFps = 14f, BlinkFps = 20f, PuffFps = 16f, WingsFps = 8f, FastWingsFps = 24f;

    public const string Idle = "Idle", Step = "Step", Fall = "Fall", Land = "Land", Win = "Win";

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Bot, AnimatorController> _main = new(); // shared by every engine, built once
    static AnimatorController? _legs, _flyLegs, _lids, _movePuff, _landPuff, _bee;

    /// <summary>
    /// The main robot's face: triggers "Up", "Down", "Left", "Right", "StartFalling", "Land", "RobotWin" and the
    /// bools "IsMoving" and "IsGrounded". Steps play a short state, a fall shows surprise until the landing
    /// squeezes the eyes shut, and a win cheers until the level ends.
    /// </summary>
    public static AnimatorController Main(Bot kind)
    {
        if (_main.TryGetValue(kind, out var kept)) return kept;
        var c = new AnimatorController($"{kind} robot");
        foreach (var t in new[] { "Up", "Down", "Left", "Right", "StartFalling", "Land", "RobotWin" }) c.AddTrigger(t);
        c.AddBool("IsMoving").AddBool("IsGrounded", true);

        var empty = new[] { ArtAnimations.Empty };
        c.AddState(Idle, empty);
        c.AddState(Step, empty, 1f / StepSeconds, loop: false).AddTransition(Idle).AfterExitTime();
        c.AddState(Fall, new[] { ArtAnimations.FallFace(kind) }, 1f / FallMinimumSeconds).AddTransition(Idle).When("IsGrounded").AfterExitTime();
        c.AddState(Land, Enumerable.Repeat(ArtAnimations.LandFace(kind), 2).ToArray(), LandFps, loop: false).AddTransition(Idle).AfterExitTime();
        c.AddState(Win, ArtAnimations.WinFaces(kind), WinFps);

        // The win outranks everything and holds; the others restart their state on every new trigger. Up and
        // down steps keep the face as it is: a fall is a run of down steps and must keep its surprise.
        c.AddAnyStateTransition(Win).When("RobotWin").NotToSelf();
        c.AddAnyStateTransition(Land).When("Land");
        c.AddAnyStateTransition(Fall).When("StartFalling");
        c.AddAnyStateTransition(Step).When("Left");
        c.AddAnyStateTransition(Step).When("Right");
        return _main.GetOrAdd(kind, c);
    }

    /// <summary>Legs: standing, or the walk cycle while "Moving"; the four direction bools are offered for flyers.</summary>
    public static AnimatorController Legs(bool flyer)
    {
        ref var kept = ref flyer ? ref _flyLegs : ref _legs;
        if (kept != null) return kept;
        var frames = ArtAnimations.WalkingLegs(flyer);
        var c = new AnimatorController(flyer ? "Flyer legs" : "Legs");
        c.AddBool("Moving").AddBool("Left").AddBool("Right").AddBool("Up").AddBool("Down");
        c.AddState("Stand", new[] { frames[0] }).AddTransition("Walk").When("Moving");
        c.AddState("Walk", frames.Skip(1).ToArray(), LegsFps).AddTransition("Stand").WhenNot("Moving");
        return Interlocked.CompareExchange(ref kept, c, null) ?? c;
    }

    /// <summary>The eyelids: open (nothing drawn) until "Blink", then a quick close and open.</summary>
    public static AnimatorController Lids()
    {
        if (_lids != null) return _lids;
        var c = new AnimatorController("Eyelids");
        c.AddTrigger(Blinking.BlinkTrigger);
        c.AddState("Open", new[] { ArtAnimations.Empty }).AddTransition("Blink").When(Blinking.BlinkTrigger);
        c.AddState("Blink", ArtAnimations.BlinkLids(), BlinkFps, loop: false).AddTransition("Open").AfterExitTime();
        return Interlocked.CompareExchange(ref _lids, c, null) ?? c;
    }

    /// <summary>A puff plays once and then removes its object.</summary>
    public static AnimatorController Puff(bool landing)
    {
        ref var kept = ref landing ? ref _landPuff : ref _movePuff;
        if (kept != null) return kept;
        var c = new AnimatorController(landing ? "Land puff" : "Move puff");
        c.AddState("Puff", landing ? ArtAnimations.LandPuffFrames() : ArtAnimations.MovePuffFrames(), PuffFps, loop: false)
            .AddEvent(1f, a => a.GetComponent<DestroyObject>()?.DestroyMe());
        return Interlocked.CompareExchange(ref kept, c, null) ?? c;
    }

    /// <summary>The bee's wings: a lazy flap at rest, a fast one while "IsMoving"; its direction bools are offered.</summary>
    public static AnimatorController Bee()
    {
        if (_bee != null) return _bee;
        var c = new AnimatorController("Bee");
        c.AddBool("IsMoving").AddBool("Left").AddBool("Right").AddBool("Up").AddBool("Down");
        var wings = ArtAnimations.Wings();
        c.AddState("Hover", wings, WingsFps).AddTransition("Fly").When("IsMoving");
        c.AddState("Fly", wings, FastWingsFps).AddTransition("Hover").WhenNot("IsMoving");
        return Interlocked.CompareExchange(ref _bee, c, null) ?? c;
    }
}

namespace VemkaRobots.Engine;

/// <summary>
/// A move from a state (or from any state) to <see cref="destinationState"/>, taken when every condition holds and,
/// with <see cref="hasExitTime"/>, once the state has played to <see cref="exitTime"/> (normalized: 1 = one full play).
/// Triggers named by the conditions are used up when the transition is taken. Transitions are instant.
/// Built fluently: <c>state.AddTransition("Hop").When("Up")</c>, <c>hop.AddTransition("Idle").AfterExitTime()</c>.
/// </summary>
public sealed class AnimatorTransition
{
    public string destinationState { get; }
    public readonly List<AnimatorCondition> conditions = new();
    public bool hasExitTime;
    public float exitTime = 1f;
    /// <summary>Normalized time the destination starts at.</summary>
    public float offset;
    /// <summary>Any-state transitions only: may restart the state that is already playing.</summary>
    public bool canTransitionToSelf = true;

    public AnimatorTransition(string destinationState) { this.destinationState = destinationState; }

    public AnimatorTransition When(string boolOrTrigger) => Add(AnimatorConditionMode.If, boolOrTrigger, 0);
    public AnimatorTransition WhenNot(string boolParameter) => Add(AnimatorConditionMode.IfNot, boolParameter, 0);
    public AnimatorTransition WhenGreater(string parameter, float value) => Add(AnimatorConditionMode.Greater, parameter, value);
    public AnimatorTransition WhenLess(string parameter, float value) => Add(AnimatorConditionMode.Less, parameter, value);
    public AnimatorTransition WhenEquals(string intParameter, int value) => Add(AnimatorConditionMode.Equals, intParameter, value);
    public AnimatorTransition WhenNotEqual(string intParameter, int value) => Add(AnimatorConditionMode.NotEqual, intParameter, value);

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition NotToSelf()
    {
        canTransitionToSelf = false;
        return this;
    }

    AnimatorTransition Add(AnimatorConditionMode mode, string p, float v)
    {
        conditions.Add(new AnimatorCondition(mode, p, v));
        return this;
    }
}

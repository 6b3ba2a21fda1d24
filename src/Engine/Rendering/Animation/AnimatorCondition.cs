namespace VemkaRobots.Engine;

/// <summary>If/IfNot test a bool or trigger; Greater/Less a float or int; Equals/NotEqual an int.</summary>
public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>One test of a transition against a parameter.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f);

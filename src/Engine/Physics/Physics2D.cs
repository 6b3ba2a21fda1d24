namespace VemkaRobots.Engine;

/// <summary>2D physics queries over axis-aligned boxes. (Filled in with the collider work.)</summary>
public static partial class Physics2D
{
    internal static void ProcessTriggers(Scene scene) { }
}

public abstract class Collider2D : Behaviour { }

namespace VemkaRobots.Engine;

/// <summary>Clips the drawing and the pointer hits of everything below it to its own rectangle (scroll viewports).</summary>
public class RectMask2D : UIBehaviour
{
}

namespace VemkaRobots.Engine;

/// <summary>
/// Clips everything below it to its rectangle, like <see cref="RectMask2D"/>; its own graphic is drawn only when
/// <see cref="showMaskGraphic"/> is set. Clipping is by the rectangle, not by the picture's shape.
/// </summary>
public class Mask : UIBehaviour
{
    public bool showMaskGraphic = true;
}

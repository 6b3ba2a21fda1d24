namespace VemkaRobots.Engine;

/// <summary>
/// Sets its canvas's scale factor from the screen size: with <see cref="ScaleMode.ScaleWithScreenSize"/>
/// a layout made for <see cref="referenceResolution"/> grows and shrinks with the screen, matching the width,
/// the height or a blend of both (in log space, so halving one and doubling the other cancel out).
/// </summary>
public class CanvasScaler : UIBehaviour
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize, ConstantPhysicalSize }
    public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

    public ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution = new(1920, 1080);
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    /// <summary>0 matches the width, 1 the height.</summary>
    public float matchWidthOrHeight;
    /// <summary>The factor used by <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor = 1f;
    public float referencePixelsPerUnit = 100f;
    /// <summary>Dots per inch the layout assumes in <see cref="ScaleMode.ConstantPhysicalSize"/>.</summary>
    public float defaultSpriteDPI = 96f;

    /// <summary>The factor for a screen (or camera area) of this size.</summary>
    public float ComputeScaleFactor(Vector2 screenSize)
    {
        switch (uiScaleMode)
        {
            case ScaleMode.ConstantPixelSize:
                return scaleFactor > 0 ? scaleFactor : 1f;
            case ScaleMode.ConstantPhysicalSize:
                return defaultSpriteDPI > 0 ? Screen.dpi / defaultSpriteDPI : 1f;
        }
        if (referenceResolution.x <= 0 || referenceResolution.y <= 0 || screenSize.x <= 0 || screenSize.y <= 0) return 1f;
        float wr = screenSize.x / referenceResolution.x, hr = screenSize.y / referenceResolution.y;
        switch (screenMatchMode)
        {
            case ScreenMatchMode.Expand: return MathF.Min(wr, hr);
            case ScreenMatchMode.Shrink: return MathF.Max(wr, hr);
            default:
                float m = Mathf.Clamp01(matchWidthOrHeight);
                float log = Mathf.LerpUnclamped(MathF.Log2(wr), MathF.Log2(hr), m);
                return MathF.Pow(2, log);
        }
    }
}

namespace VemkaRobots.Engine;

/// <summary>
/// How the focus leaves a control with the arrow keys or the pad: not at all, automatically to the nearest
/// control in that direction (horizontally, vertically or both), or to explicitly named controls.
/// </summary>
public struct Navigation : IEquatable<Navigation>
{
    [Flags]
    public enum Mode { None = 0, Horizontal = 1, Vertical = 2, Automatic = 3, Explicit = 4 }

    public Mode mode;
    /// <summary>Automatic navigation wraps round to the far side when nothing lies in the direction.</summary>
    public bool wrapAround;
    public Selectable? selectOnUp;
    public Selectable? selectOnDown;
    public Selectable? selectOnLeft;
    public Selectable? selectOnRight;

    public static Navigation defaultNavigation => new() { mode = Mode.Automatic };

    public readonly bool Equals(Navigation o) => mode == o.mode && wrapAround == o.wrapAround && selectOnUp == o.selectOnUp
        && selectOnDown == o.selectOnDown && selectOnLeft == o.selectOnLeft && selectOnRight == o.selectOnRight;
    public override readonly bool Equals(object? obj) => obj is Navigation n && Equals(n);
    public override readonly int GetHashCode() => HashCode.Combine(mode, wrapAround, selectOnUp, selectOnDown, selectOnLeft, selectOnRight);
}

/// <summary>Tint colours of a control's states; the tint multiplies the target graphic's own colour.</summary>
public struct ColorBlock
{
    public Color normalColor, highlightedColor, pressedColor, selectedColor, disabledColor;
    public float colorMultiplier;
    /// <summary>Seconds (real time) a tint change takes.</summary>
    public float fadeDuration;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        // Hover is a light tint; focus is shown by the renderer's ring around Selectable.focusRingTarget, so the
        // focused control keeps its normal colour and never looks like a hovered one.
        highlightedColor = new Color(0.88f, 0.88f, 0.88f),
        pressedColor = new Color(0.7843f, 0.7843f, 0.7843f),
        selectedColor = Color.white,
        disabledColor = new Color(0.7843f, 0.7843f, 0.7843f, 0.502f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };
}

/// <summary>Pictures a control's image swaps to in its states (none keeps the image's own sprite).</summary>
public struct SpriteState
{
    public Sprite? highlightedSprite, pressedSprite, selectedSprite, disabledSprite;
}

/// <summary>Animator triggers a control fires on entering its states.</summary>
public class AnimationTriggers
{
    public string normalTrigger = "Normal";
    public string highlightedTrigger = "Highlighted";
    public string pressedTrigger = "Pressed";
    public string selectedTrigger = "Selected";
    public string disabledTrigger = "Disabled";
}

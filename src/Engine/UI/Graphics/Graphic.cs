namespace VemkaRobots.Engine;

/// <summary>
/// Something drawn on a canvas inside its rectangle. <see cref="color"/> is its own colour; controls tint it on
/// top with <see cref="CrossFadeColor"/> (the tint fades over real time, so menus fade while the game is paused).
/// <see cref="raycastTarget"/> decides whether pointer hits can land on it.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    // Tint crossfade, evaluated when read so no per-frame work is needed.
    Color _tintFrom = Color.white, _tintTo = Color.white;
    float _tintStart, _tintDuration;
    bool _tintIgnoreTimeScale = true;

    Canvas? _canvas;

    /// <summary>The nearest active canvas above (or on) this object.</summary>
    public Canvas? canvas
    {
        get
        {
            if (_canvas.IsAlive() && _canvas!.isActiveAndEnabled && transform.IsChildOf(_canvas.transform)) return _canvas;
            return _canvas = GetComponentInParent<Canvas>();
        }
    }

    /// <summary>The tint at this moment (white when no control tints it).</summary>
    public Color tintColor
    {
        get
        {
            if (_tintDuration <= 0) return _tintTo;
            float now = _tintIgnoreTimeScale ? Time.unscaledTime : Time.time;
            float t = (now - _tintStart) / _tintDuration;
            return t >= 1 ? _tintTo : Color.Lerp(_tintFrom, _tintTo, t);
        }
    }

    /// <summary>Fades the tint to a colour. With <paramref name="useAlpha"/> false the alpha of the tint is kept.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB = true)
    {
        var current = tintColor;
        if (!useRGB) target = new Color(current.r, current.g, current.b, target.a);
        if (!useAlpha) target = target.WithAlpha(current.a);
        _tintFrom = current;
        _tintTo = target;
        _tintIgnoreTimeScale = ignoreTimeScale;
        _tintStart = ignoreTimeScale ? Time.unscaledTime : Time.time;
        _tintDuration = MathF.Max(0, duration);
    }

    /// <summary>Fades only the alpha of the tint.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
        => CrossFadeColor(tintColor.WithAlpha(alpha), duration, ignoreTimeScale, useAlpha: true, useRGB: false);

    /// <summary>Colour as drawn before groups: own colour times tint.</summary>
    public Color drawColor => color * tintColor;

    /// <summary>Whether a screen point inside the rectangle counts as a hit (graphics may refine the rectangle).</summary>
    public virtual bool Raycast(Vector2 screenPoint) => true;

    /// <summary>The size this graphic would like in a layout, in canvas units (none by default).</summary>
    public virtual Vector2 preferredSize => Vector2.zero;

    /// <summary>Stands the tint back to white at once (a control leaving or an object being reused).</summary>
    public void ResetTint()
    {
        _tintFrom = _tintTo = Color.white;
        _tintDuration = 0;
    }

    // Kept for code written against the usual API; drawing reads the state every frame, so nothing is dirty.
    public void SetAllDirty() { }
    public void SetVerticesDirty() { }
    public void SetMaterialDirty() { }
    public void SetLayoutDirty() { }
}

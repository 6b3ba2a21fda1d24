namespace VemkaRobots.Engine;

/// <summary>Base of the UI toolkit's behaviours: a UI element that lives on an object with a <see cref="RectTransform"/>.</summary>
public abstract class UIBehaviour : MonoBehaviour
{
    RectTransform? _rectTransform;

    /// <summary>The rectangle of this object (added on first use when the object has none).</summary>
    public RectTransform rectTransform
    {
        get
        {
            if (_rectTransform.IsAlive()) return _rectTransform!;
            _rectTransform = RectTransform.Of(gameObject);
            return _rectTransform;
        }
    }

    /// <summary>UI elements always sit on a rectangle.</summary>
    internal override void OnAttached()
    {
        base.OnAttached();
        _ = rectTransform;
    }

    /// <summary>Whether the element takes part: enabled and active in the hierarchy.</summary>
    public virtual bool IsActive() => isActiveAndEnabled;
}

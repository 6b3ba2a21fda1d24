namespace Fernwick.Pixostaff;

/// <summary>
/// A ring of dots drawn clockwise from the top that fills like a radial alpha cutoff: with the fill value v,
/// the dots in the first v of the turn show and the rest are cut away. The one value it knows is named
/// <see cref="AlphaCutoff"/>, as <see cref="SetAlphaCutoffOnMaterial"/> names it.
/// </summary>
public class ProgressRing : MonoBehaviour
{
    public const string AlphaCutoff = "_AlphaCutoff";

    public List<Graphic> dots = new();
    float _fill;

    public float fill => _fill;

    public void SetFloat(string name, float value)
    {
        if (name != AlphaCutoff)
        {
            Log.Warning($"[ProgressRing] '{gameObject.name}' has no value named '{name}'", this);
            return;
        }
        _fill = Mathf.Clamp01(value);
        for (int i = 0; i < dots.Count; i++) dots[i].enabled = (i + 0.5f) / dots.Count < _fill;
    }

    /// <summary>The ring as a child of <paramref name="parent"/>: <paramref name="count"/> round dots at <paramref name="radius"/>.</summary>
    public static ProgressRing Build(Transform parent, string name, float radius, int count, float dotSize, Color color)
    {
        var go = DefaultControls.CreateUIObject(name, parent, new Vector2(radius * 2 + dotSize, radius * 2 + dotSize));
        var ring = go.AddComponent<ProgressRing>();
        for (int i = 0; i < count; i++)
        {
            float a = (90f - 360f * (i + 0.5f) / count) * Mathf.Deg2Rad;
            var dot = DefaultControls.CreateImage(go.transform, $"{name} Dot {i}", color, new Vector2(dotSize, dotSize));
            dot.cornerRadius = dotSize / 2f;
            dot.raycastTarget = false;
            dot.rectTransform.anchoredPosition = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
            ring.dots.Add(dot);
        }
        ring.SetFloat(AlphaCutoff, 0f);
        return ring;
    }
}

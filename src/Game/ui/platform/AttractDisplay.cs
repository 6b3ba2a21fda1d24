/// <summary>
/// The screen saver's picture: robots drifting across a dark screen, bouncing off its edges, on real time so it
/// moves while the game is paused.
/// </summary>
public class AttractDisplay : MonoBehaviour
{
    /// <summary>Canvas units per second.</summary>
    public float speed = 180f;
    public RectTransform?[] drifters = Array.Empty<RectTransform?>();

    Vector2[] _velocity = Array.Empty<Vector2>();

    public override void OnEnable()
    {
        // Each robot sets off on its own diagonal, so they never move as one block.
        _velocity = new Vector2[drifters.Length];
        for (int i = 0; i < drifters.Length; i++)
        {
            float angle = (35f + 70f * i) * Mathf.Deg2Rad;
            _velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed * (1f + 0.15f * i);
        }
    }

    public override void Update()
    {
        var area = GetComponent<RectTransform>()?.rect ?? default;
        float dt = Time.unscaledDeltaTime;
        for (int i = 0; i < drifters.Length; i++)
        {
            var d = drifters[i];
            if (d == null) continue;
            var half = d.sizeDelta * 0.5f;
            var p = d.anchoredPosition + _velocity[i] * dt;
            if (p.x - half.x < area.xMin || p.x + half.x > area.xMax) _velocity[i].x = -_velocity[i].x;
            if (p.y - half.y < area.yMin || p.y + half.y > area.yMax) _velocity[i].y = -_velocity[i].y;
            d.anchoredPosition = new Vector2(Mathf.Clamp(p.x, area.xMin + half.x, area.xMax - half.x), Mathf.Clamp(p.y, area.yMin + half.y, area.yMax - half.y));
        }
    }
}

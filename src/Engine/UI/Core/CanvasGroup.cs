namespace VemkaRobots.Engine;

/// <summary>
/// Settings for a whole branch of UI: its opacity, whether its controls take input and whether it catches
/// pointer rays. Groups further up multiply in, unless <see cref="ignoreParentGroups"/> stops the chain here.
/// </summary>
public class CanvasGroup : MonoBehaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;

    /// <summary>The product of the group alphas from this object up (disabled groups count as absent).</summary>
    public static float AlphaAt(GameObject go)
    {
        float a = 1f;
        for (var t = go.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (int i = 0; i < components.Count; i++)
            {
                if (!IsOn(components[i], out var g)) continue;
                a *= Mathf.Clamp01(g.alpha);
                if (g.ignoreParentGroups) return a;
            }
        }
        return a;
    }

    /// <summary>Whether every group from this object up lets its controls take input.</summary>
    public static bool AllowsInteraction(GameObject go) => Walk(go, g => g.interactable);

    /// <summary>Whether every group from this object up lets pointer rays hit its graphics.</summary>
    public static bool AllowsRaycasts(GameObject go) => Walk(go, g => g.blocksRaycasts);

    static bool Walk(GameObject go, Func<CanvasGroup, bool> allows)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (int i = 0; i < components.Count; i++)
            {
                if (!IsOn(components[i], out var g)) continue;
                if (!allows(g)) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }

    // A group that counts: present and switched on. Callers read components in place, as they ask every frame.
    internal static bool IsOn(Component c, out CanvasGroup g)
    {
        g = (c as CanvasGroup)!;
        return g is { isDestroyed: false, enabled: true };
    }
}

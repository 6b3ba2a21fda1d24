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
            foreach (var g in t.gameObject.GetComponents<CanvasGroup>())
            {
                if (!g.enabled) continue;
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
            foreach (var g in t.gameObject.GetComponents<CanvasGroup>())
            {
                if (!g.enabled) continue;
                if (!allows(g)) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }
}

namespace VemkaRobots.Engine;

/// <summary>
/// Which colliders a query may see: triggers or not, a layer mask, a depth range (the z of the collider's object)
/// and, for casts, a range of hit normal angles in degrees (0 = pointing right, counter-clockwise).
/// The default value sees every layer at every depth but no triggers.
/// </summary>
public struct ContactFilter2D
{
    public bool useTriggers;
    public bool useLayerMask;
    public LayerMask layerMask;
    public bool useDepth;
    public float minDepth, maxDepth;
    public bool useNormalAngle;
    public float minNormalAngle, maxNormalAngle;

    /// <summary>Sees everything, triggers included.</summary>
    public static ContactFilter2D NoFilter() => new()
    {
        useTriggers = true,
        layerMask = Physics2D.AllLayers,
        minDepth = float.NegativeInfinity,
        maxDepth = float.PositiveInfinity,
        minNormalAngle = 0f,
        maxNormalAngle = 360f,
    };

    public ContactFilter2D SetLayerMask(LayerMask mask)
    {
        layerMask = mask;
        useLayerMask = true;
        return this;
    }

    public ContactFilter2D ClearLayerMask()
    {
        useLayerMask = false;
        return this;
    }

    public ContactFilter2D SetDepth(float min, float max)
    {
        minDepth = min; maxDepth = max; useDepth = true;
        return this;
    }

    public ContactFilter2D SetNormalAngle(float min, float max)
    {
        minNormalAngle = min; maxNormalAngle = max; useNormalAngle = true;
        return this;
    }

    public readonly bool isFiltering => !useTriggers || useLayerMask || useDepth || useNormalAngle;

    /// <summary>True when the collider is left out by the trigger, layer or depth rule.</summary>
    public readonly bool IsFiltering(Collider2D c)
    {
        if (!useTriggers && c.isTrigger) return true;
        var go = c.gameObject;
        if (useLayerMask && (layerMask.value & (1 << (go.layer & 31))) == 0) return true;
        if (useDepth)
        {
            float z = c.transform.position.z;
            if (z < minDepth || z > maxDepth) return true;
        }
        return false;
    }

    /// <summary>Every setting the same (kept query answers are reused only for the same filter).</summary>
    public readonly bool SameAs(in ContactFilter2D o)
        => useTriggers == o.useTriggers && useLayerMask == o.useLayerMask && layerMask.value == o.layerMask.value
        && useDepth == o.useDepth && minDepth.Equals(o.minDepth) && maxDepth.Equals(o.maxDepth)
        && useNormalAngle == o.useNormalAngle && minNormalAngle.Equals(o.minNormalAngle) && maxNormalAngle.Equals(o.maxNormalAngle);

    /// <summary>True when a hit with this normal is left out by the normal-angle rule.</summary>
    public readonly bool IsFilteringNormalAngle(Vector2 normal)
    {
        if (!useNormalAngle) return false;
        float a = MathF.Atan2(normal.y, normal.x) * Mathf.Rad2Deg;
        if (a < 0) a += 360f;
        float lo = minNormalAngle, hi = maxNormalAngle;
        // A range given across 0 (e.g. 270..450) is read modulo a full turn.
        return !(a >= lo && a <= hi) && !(a + 360f >= lo && a + 360f <= hi) && !(a - 360f >= lo && a - 360f <= hi);
    }
}

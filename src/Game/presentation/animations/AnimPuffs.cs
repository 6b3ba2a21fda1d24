namespace Game.Scripts.Animations;

/// <summary>Dust puffs of steps and landings: a fresh puff at a spawn point, mirrored or flipped by its drivers.</summary>
public static class AnimPuffs
{
    /// <summary>
    /// A puff of the template at the spawn point, its 2D scale the template's own times the signs given, turned
    /// as the spawn point when asked. None without a template or spawn point.
    /// </summary>
    public static GameObject? Spawn(Template? template, Transform? at, int signX, int signY, bool turnWithSpawn)
    {
        if (template == null || at == null || Scene.active == null) return null;
        var puff = template.InstantiateSmart(at.position, turnWithSpawn ? at.rotationZ : 0f, null);
        var s = puff.transform.localScale;
        puff.transform.localScale = new Vector3(MathF.Abs(s.x) * signX, MathF.Abs(s.y) * signY, s.z);
        return puff;
    }
}

/// <summary>
/// One layout of a level as the solver keeps it. <see cref="key"/> holds everything the game could tell two
/// layouts apart by: every mover's cells and first-move mark, every robot's private undo state (squashed, the
/// snail's phase, the crumbling block's wear, life and the robots it counts on its faces, the block proxies' and
/// start-block finders' marks). <see cref="extra"/> holds what the next move resets before it reads it (speed
/// factors, the sprite colliders' last directions): it is put back but not compared, so a layout reached along
/// another path is the same layout. Sprite positions and timers are in neither.
/// </summary>
public sealed class SolverState
{
    public readonly byte[] key;
    public readonly byte[] extra;
    readonly int _hash;

    public SolverState(byte[] key, byte[] extra)
    {
        this.key = key;
        this.extra = extra;
        var h = new HashCode();
        h.AddBytes(key);
        _hash = h.ToHashCode();
    }

    public override int GetHashCode() => _hash;

    public override bool Equals(object? obj) => obj is SolverState o && o._hash == _hash && key.AsSpan().SequenceEqual(o.key);
}

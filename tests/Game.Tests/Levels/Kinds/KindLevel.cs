using Game.Tests.Shared;

namespace Game.Tests.Kinds;

/// <summary>A small level for the robot kinds; moves are played as the replay plays them, or frame by frame.</summary>
sealed class KindLevel : SmallLevel
{
    KindLevel(LevelReplay replay, string small) : base(replay, small) { }

    public static KindLevel Load(string small) => new(Start(small), small);

    /// <summary>Plays the moves (L R U D, Z undo, X reset), each to rest.</summary>
    public void Play(string moves) => Assert.True(replay.Play(moves), replay.error);

    public T Get<T>(char code, int index = 0) where T : class => Robot(code, index).GetComponent<T>()!;

    public PoofBot Block(int index = 0) => Get<PoofBot>('9', index);

    public bool InputHeldBy(Component c) => area.input.inputInhibitors.Contains(c);
}

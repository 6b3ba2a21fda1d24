/// <summary>
/// A full 18 x 10 level with 30 robots of every kind (walkers, reversed, flyers, side and up fallers, boxes, a snake,
/// a snail, crumbling blocks and the win target). Shared by the game-scene tests and the engine bench.
/// </summary>
public static class MixedLevelText
{
    public const string Text =
        "#VemkaRobots Mixed Thirty\nby VemkaRobots\n" +
        "111111111111111111\n" +
        "1f00h0000c0000e001\n" +
        "10000e000000000h01\n" +
        "10040000a0000fb001\n" +
        "100000111110000001\n" +
        "100600000000s00001\n" +
        "103202500900222001\n" +
        "100008000090000071\n" +
        "133000009990055001\n" +
        "111111111111111111";
}

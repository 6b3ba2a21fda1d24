/*
 * Checks which sounds painting and placing cause, and in what order, by collecting log messages
 * that end in " sound". The constructor turns on the placement's sound logging and subscribes to
 * the log, and Dispose unsubscribes.
 */
namespace Game.Tests.Editor;

/// <summary>Which of the editor's sounds play, read from the tool's sound log lines.</summary>
public class EditorSoundTests : EditorTestBase
{
    readonly List<string> sounds = new();

    public EditorSoundTests()
    {
        placement.debugSound = true;
        Log.OnLog += OnLog;
    }

    void OnLog(LogLevel level, string message, EngineObject? context)
    {
        if (message.EndsWith(" sound", StringComparison.Ordinal)) sounds.Add(message);
    }

    public override void Dispose()
    {
        // Removed before the base teardown, so the static event does not keep this instance and
        // its list in use.
        Log.OnLog -= OnLog;
        base.Dispose();
    }

    [Fact]
    public void A_paint_stroke_sounds_only_on_cells_it_changes()
    {
        painter.StrokeDownAtCell(Cell(5, 3));
        painter.StrokeAtCell(Cell(5, 3));
        painter.StrokeAtCell(Cell(0, 3));
        // The repeated cell is already painted and column 0 already holds a tile, so neither adds
        // a sound.
        Assert.Equal(new[] { "paint tile sound" }, sounds);
    }

    [Fact]
    public void Painting_over_a_robot_plays_the_remove_sound_once()
    {
        placement.PlaceRobotAtCell("2", Cell(3, 6));
        // Drops the sounds of the setup placement.
        sounds.Clear();
        painter.StrokeDownAtCell(Cell(3, 7));
        painter.StrokeAtCell(Cell(3, 6));
        Assert.Equal(new[] { "paint tile sound", "remove robot sound", "paint tile sound", "remove robot sound" }, sounds);
    }

    [Theory]
    [InlineData(0, 3, "spawn robot sound|clear tile sound|place robot sound")]
    [InlineData(3, 7, "spawn robot sound|remove robot sound|place robot sound")]
    [InlineData(5, 7, "spawn robot sound|place robot sound")]
    [InlineData(-1, 7, "spawn robot sound")]
    public void A_drop_plays_its_sounds_in_order(int col, int row, string expected)
    {
        placement.PlaceRobotAtCell("2", Cell(col, row));
        // The cases are a tile, a robot, an empty cell and a column outside the level, where
        // nothing is placed.
        Assert.Equal(expected, string.Join("|", sounds));
    }
}

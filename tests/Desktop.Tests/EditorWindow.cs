namespace Desktop.Tests;

/// <summary>The game's window driven like a player: canvas-unit clicks, drags, keys and typing, and the editor's grid cells.</summary>
sealed class EditorWindow
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    /// <summary>Where the editor frames the level: camera centre and pixels per cell at 1920x1080.</summary>
    const float CamX = 1.18f, CamY = 1.62f, Ppu = 540f / 6.05f;

    readonly string _wid;
    readonly GameProcess _game;
    public string? shotDir = Environment.GetEnvironmentVariable("VEMKA_SHOTS");

    public EditorWindow(GameProcess game)
    {
        _game = game;
        Assert.True(game.WaitForLine(global::GameScene.ReadyMessage, Patience), $"no game scene. Output:\n{game.output}");
        Assert.True(game.WaitForLine("First frame after", Patience), $"no first frame. Output:\n{game.output}");
        _wid = GameProcess.Run("xdotool", $"search --sync --pid {game.pid}").Split('\n', StringSplitOptions.RemoveEmptyEntries).First().Trim();
        GameProcess.Run("xdotool", $"windowfocus --sync {_wid}");
        Thread.Sleep(500);
    }

    public string wid => _wid;

    /// <summary>Canvas units of the 1920x1080 reference canvas, origin at its centre, y up.</summary>
    public void MoveTo(float x, float y, int settleMs = 120)
    {
        GameProcess.Run("xdotool", $"mousemove --window {_wid} {(int)(960 + x)} {(int)(540 - y)}");
        Thread.Sleep(settleMs);
    }

    public void Click(float x, float y)
    {
        MoveTo(x, y);
        Button(true);
        Button(false);
        Thread.Sleep(250);
    }

    public void Button(bool down)
    {
        GameProcess.Run("xdotool", down ? "mousedown 1" : "mouseup 1");
        Thread.Sleep(150);
    }

    /// <summary>The canvas point over a level cell (column from the left, row from the top) while the editor frames the level.</summary>
    public static (float x, float y) Cell(int col, int row) => ((-8.5f + col - CamX) * Ppu, (5.5f - row - CamY) * Ppu);

    public void ClickCell(int col, int row) { var (x, y) = Cell(col, row); Click(x, y); }

    /// <summary>A press on the first cell, moved through the others in small steps, released on the last.</summary>
    public void DragCells(params (int col, int row)[] cells)
    {
        var (x0, y0) = Cell(cells[0].col, cells[0].row);
        MoveTo(x0, y0, 250);
        Button(true);
        // The press must be seen on its own cell before the pointer moves on, even when frames come slowly.
        Thread.Sleep(250);
        float px = x0, py = y0;
        foreach (var (c, r) in cells.Skip(1))
        {
            var (x, y) = Cell(c, r);
            for (int s = 1; s <= 4; s++) MoveTo(px + (x - px) * s / 4f, py + (y - py) * s / 4f, 60);
            (px, py) = (x, y);
        }
        Thread.Sleep(150);
        Button(false);
        Thread.Sleep(250);
    }

    /// <summary>A key held for a few frames (a press and release inside one frame would be missed).</summary>
    public void Key(string key, int holdMs = 100, int afterMs = 250)
    {
        GameProcess.Run("xdotool", $"keydown {key}");
        Thread.Sleep(holdMs);
        GameProcess.Run("xdotool", $"keyup {key}");
        Thread.Sleep(afterMs);
    }

    public void Type(string text)
    {
        foreach (char c in text) Key(c == ' ' ? "space" : c.ToString(), 60, 80);
    }

    public void Shot(string name)
    {
        if (shotDir == null || !Tools.Exists("import")) return;
        Directory.CreateDirectory(shotDir);
        Thread.Sleep(200);
        GameProcess.Run("import", $"-window {_wid} {Path.Combine(shotDir, name)}");
    }

    public void Expect(string line, string what, int seconds = 20) =>
        Assert.True(_game.WaitForLine(line, TimeSpan.FromSeconds(seconds)), $"{what}. Output:\n{_game.output}");

    public int Count(string text) => _game.output.Split('\n').Count(l => l.Contains(text, StringComparison.Ordinal));

    public static string Clipboard() => GameProcess.Run("xclip", "-o -selection clipboard");
}

using Game.Tests.SceneSetup;

namespace Game.Tests.Editor;

/// <summary>The game scene headless with the editor open on the default level, driven by the mouse or the keys.</summary>
public abstract class EditorSceneTestBase : GameSceneTestBase
{
    protected EditorScene.Parts ed = null!;

    /// <summary>
    /// Starts the game and opens the editor on a new level from the main menu; unless <paramref name="firstTime"/>,
    /// as a player who has already seen the editor's first-time explanation.
    /// </summary>
    protected void OpenEditor(KeymapInputMan.InputSource source = KeymapInputMan.InputSource.Mouse, bool firstTime = false)
    {
        if (!firstTime) Preferences.SetInt(EnableEditorTutorialOnce.SeenKey, 1);
        StartGameScene();
        ed = EditorScene.built!;
        MenuUI.instance!.SetPage(MenuUI.instance.mainMenu);
        Frames(2);
        UseSource(source);
        ed.newLevel.button!.onClick.Invoke();
        Frames(3);
        Assert.Equal("editMode", ShownPage());
    }

    protected static void UseSource(KeymapInputMan.InputSource source) => KeymapInputMan.instance!.lastInputSource = source;

    /// <summary>The cell of a grid character (column from the left, row from the top).</summary>
    protected static Vector3Int Cell(int col, int row) =>
        new(TilemapPainterCore.GridMinX + col, TilemapPainterCore.GridMaxY - row, 0);

    protected static Vector2 ScreenOf(int col, int row)
    {
        var tm = LevelMan.instance!.tilemap!;
        var s = Camera.main!.WorldToScreenPoint(tm.GetCellCenterWorld(Cell(col, row)));
        return new Vector2(s.x, s.y);
    }

    protected static void MouseTo(int col, int row, int frames = 2)
    {
        Input.SetMousePosition(ScreenOf(col, row));
        Frames(frames);
    }

    protected static void MouseDown(bool down)
    {
        Input.SetMouseButton(0, down);
        Frames(2);
    }

    protected static void ClickCell(int col, int row)
    {
        MouseTo(col, row);
        MouseDown(true);
        MouseDown(false);
    }

    /// <summary>A press on one cell dragged through others, one frame per cell, released on the last.</summary>
    protected static void DragCells(params (int col, int row)[] cells)
    {
        MouseTo(cells[0].col, cells[0].row);
        MouseDown(true);
        foreach (var (c, r) in cells.Skip(1)) MouseTo(c, r);
        MouseDown(false);
    }

    protected static string[] Rows() => LevelMan.instance!.SerializeLevel().Split('\n').Skip(1).Take(10).ToArray();
    protected static char At(int col, int row) => Rows()[row][col];

    protected Button_SpawnRobotDragger RobotButton(char id) =>
        ed.palette.spawnedRobotButtons.Select(b => b.GetComponent<Button_SpawnRobotDragger>()!).Single(b => b.id == id.ToString());
}

public partial class LevelMan
{
    public const int GridRowStride = TilemapPainterCore.GridWidth + 1;

    /// <summary>
    /// The live level as text without header and creator lines: the wall grid with each robot's code on the cell of
    /// its root object. Movers move only colliders and sprites, so after play this is still the start layout.
    /// </summary>
    public string SerializeLevel()
    {
        var tm = tilemap;
        var grid = (tm != null ? TilemapPainterCore.SerializeTilemap(tm) : EmptyGrid()).ToCharArray();
        var rm = RobotManager.instance;
        if (rm != null)
        {
            foreach (var robot in rm.gameObject.GetComponentsInChildren<RobotTag>())
            {
                var rtm = robot.tilemap;
                string id = robot.id;
                if (rtm == null || id.Length == 0) continue;
                var pos = rtm.CellPosToSerializedPos(rtm.WorldToCell(robot.transform.position));
                if (pos.x < 0 || pos.x >= TilemapPainterCore.GridWidth || pos.y < 0 || pos.y >= TilemapPainterCore.GridHeight) continue;
                grid[pos.x + pos.y * GridRowStride] = id[0];
            }
        }
        string result = VemkaLevel.TitlePrefix + VemkaLevel.StripLineBreaks(curLevelName) + "\n" + new string(grid);
        if (showDebugs) Log.Info("Just serialized:\n" + result + "\nLALALALALALA", this);
        return result;
    }

    static string EmptyGrid() =>
        string.Concat(Enumerable.Repeat(new string('0', TilemapPainterCore.GridWidth) + "\n", TilemapPainterCore.GridHeight));

    public string GetStringForRobot(RobotTag r) => RobotManager.instance?.GetStringForRobot(r) ?? r.id;

    public void PrintSerializedLevel() => Log.Info(SerializeLevel(), this);
}

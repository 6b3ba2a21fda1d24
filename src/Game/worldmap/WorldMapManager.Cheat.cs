/// <summary>
/// The developer key sequence (Left Control held, then U, N, L, each within a second of the last) that marks
/// every level won with one move, and the authoring commands over all entries.
/// </summary>
public partial class WorldMapManager
{
    public KeyCode cheatKey1 = KeyCode.U;
    public KeyCode cheatKey2 = KeyCode.N;
    public KeyCode cheatKey3 = KeyCode.L;
    public float cheatStepSeconds = 1f;

    public float cheatTimer;
    bool _cheat1, _cheat2, _cheat3;

    public override void Update()
    {
        cheatTimer -= Time.deltaTime;
        if (Input.GetKey(KeyCode.LeftControl))
        {
            if (Input.GetKeyDown(cheatKey1)) { _cheat1 = true; cheatTimer = cheatStepSeconds; }
            if (Input.GetKeyDown(cheatKey2) && _cheat1) { _cheat2 = true; cheatTimer = cheatStepSeconds; }
            if (Input.GetKeyDown(cheatKey3) && _cheat1 && _cheat2) { _cheat3 = true; cheatTimer = cheatStepSeconds; }
            if (_cheat1 && _cheat2 && _cheat3)
            {
                foreach (var world in worldMaps) world?.CheatUnlockAll();
                Log.Info("All levels unlocked with win moves 1", this);
                // One completed sequence acts once; rewriting every level each frame the key stays held gains nothing.
                _cheat1 = _cheat2 = _cheat3 = false;
            }
        }
        if (cheatTimer <= 0) _cheat1 = _cheat2 = _cheat3 = false;
    }

    IEnumerable<WorldMapLevelComponent> AllEntries()
    {
        foreach (var world in worldMaps)
        {
            if (world == null) continue;
            foreach (var entry in world.levels)
                if (entry != null) yield return entry;
        }
    }

    // ---- authoring commands: records in memory only ----

    public void SetAllLevelsToDev()
    {
        foreach (var e in AllEntries()) e.level.levelType = VemkaLevelType.Dev;
    }

    public void SetAuthorToFernwick(string newAuthor)
    {
        foreach (var e in AllEntries()) e.level.creatorName = newAuthor;
    }

    public void PrintAllLevelWinStatus()
    {
        var sb = new System.Text.StringBuilder("Level Win Statuses\n");
        foreach (var e in AllEntries()) sb.Append(e.level.levelName).Append("\t\t").Append(e.level.winStatus.ToString()).Append('\n');
        Log.Info(sb.ToString(), this);
    }

    public void RemoveNumbersFromLevelNames()
    {
        var sb = new System.Text.StringBuilder("New Level Names Yo\n");
        foreach (var e in AllEntries())
        {
            string old = e.level.levelName ?? "";
            int blank = old.IndexOf(' ');
            string now = blank >= 0 ? old[(blank + 1)..] : old;
            e.level.levelName = now;
            sb.Append("Old: ").Append(old).Append(" \t\tNew: ").Append(now).Append('\n');
        }
        Log.Info(sb.ToString(), this);
    }
}

/// <summary>
/// One world page of the world map: its entries in page order, its theme colours and its music layer.
/// A secret world belongs to no page.
/// </summary>
public class WorldMap : MonoBehaviour
{
    public WorldMapLevelComponent[] levels = Array.Empty<WorldMapLevelComponent>();
    public bool secretWorld;
    public string musicLayer = "World 1";
    public Color worldColorLight = Color.white;
    public Color worldColorMid = Color.white;
    public Color worldColorDark = Color.white;
    public Color worldColorTilemap = new(0, 0, 0, 0);
    public Color worldColorBackground = Color.white;

    /// <summary>Shown as the current page: its music plays.</summary>
    public override void OnEnable()
    {
        MusicSoundMan.instance?.SetMusicLayer(musicLayer);
    }

    /// <summary>Par stands on every entry: each holds a best move count above 0 and within its par. Reads the records the entries hold.</summary>
    public bool ReachedWorldZoboScores()
    {
        foreach (var entry in levels)
        {
            if (entry == null) continue;
            int best = entry.level.winMoves;
            if (best <= 0 || best > entry.zoboMoves) return false;
        }
        return true;
    }

    /// <summary>Marks every entry won with one move and saves it.</summary>
    public void CheatUnlockAll()
    {
        foreach (var entry in levels)
        {
            if (entry == null) continue;
            entry.level.winMoves = 1;
            entry.level.winStatus = VemkaLevelWinStatus.Won;
            LevelDatabase.SaveLevel(entry.level.levelName, entry.level, true);
            // A page in view drops its padlocks at once.
            entry.GetComponentInChildren<UnlockableComponent>(true)?.SetLockedFeedbackFromLevelData();
        }
    }

    /// <summary>Authoring: refills the entry list from the active entries below the world and gives an unset tilemap tint the light colour.</summary>
    public void RefillFromChildren()
    {
        levels = GetComponentsInChildren<WorldMapLevelComponent>(false);
        if (worldColorTilemap == new Color(0, 0, 0, 0)) worldColorTilemap = worldColorLight;
    }
}

/// <summary>
/// Binds each level tutorial below it to the world-map entry of its level, by level name. The entries are made
/// with the world map and may be rebuilt, so the binding is looked up again at every level start (before the
/// tutorials hear it) and whenever a bound entry has gone.
/// </summary>
public class TutorialLevelBinder : MonoBehaviour
{
    /// <summary>The level name of each tutorial, in the order of the tutorials below this object.</summary>
    public string[] levelNames = Array.Empty<string>();

    EnableTutorialOnLevel[] _enablers = Array.Empty<EnableTutorialOnLevel>();

    public override void Awake()
    {
        _enablers = GetComponentsInChildren<EnableTutorialOnLevel>(true);
        LevelMan.OnStartLevel -= OnStartLevel;
        LevelMan.OnStartLevel += OnStartLevel;
        Bind();
    }

    public override void OnDestroy() => LevelMan.OnStartLevel -= OnStartLevel;

    void OnStartLevel(VemkaLevel _) => Bind();

    public override void Update() => Bind();

    /// <summary>Sets every tutorial's entry that is missing or gone; names without an entry stay unbound.</summary>
    public void Bind()
    {
        int n = Math.Min(_enablers.Length, levelNames.Length);
        var entries = WorldMapLevelComponent.levelNamesToWorldMapComponents;
        for (int i = 0; i < n; i++)
        {
            var e = _enablers[i];
            if (!e.IsAlive() || e.levelCompo.IsAlive()) continue;
            if (entries.TryGetValue(levelNames[i], out var entry) && entry.IsAlive()) e.levelCompo = entry;
        }
    }
}

/// <summary>
/// The table of named shared sounds. A sound that hands over to a name plays the one shared sound listed
/// under it, so many objects share one clip list, one pitch range and one no-interrupt rule.
/// </summary>
public class SoundUnitedManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public SoundUnitedManager? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    [Serializable]
    public class SoundData
    {
        public string name = "Boop";
        public SmartSound? sound;

        public SoundData() { }
        public SoundData(string name, SmartSound? sound) { this.name = name; this.sound = sound; }
    }

    public List<SoundData> unitedSounds = new();

    static ref SoundUnitedManager? _instance => ref PerEngineNow._instance;
    public static SoundUnitedManager? instance => SceneLookup.Find(ref _instance);

    public override void Awake()
    {
        // A shared sound that handed over again could send a request round forever; it plays itself instead.
        foreach (var entry in unitedSounds)
        {
            if (entry.sound == null || !entry.sound.playUnitedSoundInstead) continue;
            Log.Warning("A united sound should not play another united sound, else we risk going in a loop and the game crashes!!!", this);
            entry.sound.playUnitedSoundInstead = false;
        }
    }

    /// <summary>The sound of the first entry with exactly this name, or null (logged).</summary>
    public SmartSound? GetUnitedSound(string unitedSoundName)
    {
        foreach (var entry in unitedSounds)
            if (entry.name == unitedSoundName) return entry.sound;
        Log.Warning("[SoundUnitedManager] Could not find Sound: " + unitedSoundName + "\n pls set it up in the sound united manager", this);
        return null;
    }
}

/// <summary>Developer placeholder for a cloud level store; every call does nothing.</summary>
public class SteamCloudTest : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public SteamCloudTest? instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public static ref SteamCloudTest? instance => ref PerEngineNow.instance;

    public SteamCloudPrefs SteamStorage = new();
    public List<string> userLevels = new();
    public string musicVolumeTest = "MusicVolume";
    public string fxSoundVolumeTest = "fxVolume";
    public float musicVolume;
    public float soundVolume;
    public float musicSlider;
    public float soundSlider;

    public override void Awake() { }
    public override void Start() { }
    public override void OnDestroy() { }

    public void SaveUserLevel(string levelString) { }
    public void LoadUserLevel(string levelName) { }
    public bool HasUserLevel(string level) => false;
    public void SyncFilesOnExit() { }
}

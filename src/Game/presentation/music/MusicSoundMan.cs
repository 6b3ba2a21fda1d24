/// <summary>
/// The one music and volume manager. Each world's music is a set of four tracks that play in step: a base
/// heard everywhere, a play track on the play pages, a move track while a direction is held and nothing
/// falls or undoes, and a reverse track while moves are undone. Every frame each track's volume eases
/// towards its target, and a layer starts or stops its four tracks together so they never drift apart.
/// </summary>
public partial class MusicSoundMan : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public MusicSoundMan? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    /// <summary>Present volumes below this are taken as silence, so a fade ends instead of creeping on.</summary>
    public const float SilentVolume = 0.001f;

    static ref MusicSoundMan? _instance => ref PerEngineNow._instance;

    /// <summary>The scene's manager, found on first use and kept; none when the scene has none.</summary>
    public static MusicSoundMan? instance => SceneLookup.Find(ref _instance);

    public AudioMixer? audioMixer;
    public string musicVolMixerParam = "MusicVol";
    public string soundVolMixerParam = "SoundsVol";
    public List<MusicLayerData> musicLayers = new();
    public MusicLayerData? defaultMusicLayer;
    public MusicLayerData? currentMusicLayer;

    // Per-frame approach rates of the four tracks; the fades follow the frame rate on purpose.
    public float musicLayersBaseLerp = 0.1f;
    public float musicLayersPlayLerp = 0.2f;
    public float musicLayersMoveLerp = 0.3f;
    public float musicLayersMoveReverseLerp = 0.3f;

    public bool useOldSystem = true;
    public SmartSound? musicWhileMoving;
    public float musicWhileMovingTargetVol;
    public float lerpSmoothness = 0.1f;

    public string keymapMusicCheat = "Music";
    public string keymapSoundCheat = "Sound";

    readonly HashSet<Component> _fallingInibitors = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Component> _undoingInibitors = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyCollection<Component> fallingInhibitors => _fallingInibitors;
    public IReadOnlyCollection<Component> undoingInhibitors => _undoingInibitors;

    public override void Awake()
    {
        if (defaultMusicLayer == null && musicLayers.Count > 0) defaultMusicLayer = musicLayers[0];
    }

    public override void OnEnable()
    {
        GlobalSignals.OnMusicVolumeChanged.Subscribe(OnMusicVolumeChanged);
        GlobalSignals.OnSoundVolumeChanged.Subscribe(OnSoundVolumeChanged);
        WorldMapManager.OnPageChanged += OnWorldPageChanged;
    }

    public override void OnDisable()
    {
        GlobalSignals.OnMusicVolumeChanged.Unsubscribe(OnMusicVolumeChanged);
        GlobalSignals.OnSoundVolumeChanged.Unsubscribe(OnSoundVolumeChanged);
        WorldMapManager.OnPageChanged -= OnWorldPageChanged;
    }

    public override void Start() => LoadStoredVolumes();

    // The world pages pick their layer themselves when shown; the page number itself needs nothing.
    void OnWorldPageChanged(int page) { }

    /// <summary>The first layer of that name becomes current; an unknown name falls back to the default layer.</summary>
    public void SetMusicLayer(string musicLayerName)
    {
        foreach (var layer in musicLayers)
        {
            if (layer != null && layer.name == musicLayerName)
            {
                currentMusicLayer = layer;
                return;
            }
        }
        currentMusicLayer = defaultMusicLayer;
    }

    public void InhibitFalling(Component whoIsAsking)
    {
        if (whoIsAsking != null) _fallingInibitors.Add(whoIsAsking);
    }

    public void UninhibitFalling(Component whoIsAsking)
    {
        if (whoIsAsking != null) _fallingInibitors.Remove(whoIsAsking);
    }

    public void InhibitUndoing(Component whoIsAsking)
    {
        if (whoIsAsking != null) _undoingInibitors.Add(whoIsAsking);
    }

    public void UninhibitUndoing(Component whoIsAsking)
    {
        if (whoIsAsking != null) _undoingInibitors.Remove(whoIsAsking);
    }

    public override void Update()
    {
        bool play = IsPlayPageOn();
        // Held only counts on a play page, so the input hub is not asked for (or made) anywhere else.
        bool held = play && GrandInputSystem.AnyDirectionalInputPressed();
        SetLayerTargets(play, held, _fallingInibitors.Count > 0, _undoingInibitors.Count > 0);
        foreach (var layer in musicLayers) layer?.Step(this);
        if (useOldSystem) DriveOldMoveTrack();
        if (KeymapInputMan.canUseKeyboard) ReadSwitchKeys();
    }

    /// <summary>Targets of every layer for one frame; also the table the layer tests read.</summary>
    public void SetLayerTargets(bool play, bool held, bool falling, bool undoing)
    {
        foreach (var layer in musicLayers)
        {
            if (layer == null) continue;
            bool isCurrent = ReferenceEquals(layer, currentMusicLayer);
            layer.targetBaseVol = isCurrent ? 1 : 0;
            layer.targetPlayVol = isCurrent && play ? 1 : 0;
            layer.targetMoveVol = isCurrent && play && held && !falling && !undoing ? 1 : 0;
            layer.targetReverseMoveVol = isCurrent && play && undoing ? 1 : 0;
        }
    }

    static bool IsPlayPageOn()
    {
        var menu = MenuUI.instance;
        if (menu == null) return false;
        return (menu.playMode != null && menu.playMode.activeSelf) || (menu.editorPlayMode != null && menu.editorPlayMode.activeSelf);
    }

    void DriveOldMoveTrack()
    {
        // Only read the input when there is a track to drive: reading it makes an input hub in a bare scene.
        var source = musicWhileMoving.IsAlive() ? musicWhileMoving!.audio : null;
        if (source == null || !source.IsAlive()) return;
        musicWhileMovingTargetVol = GrandInputSystem.GetInput() != Vector2.zero ? 1 : 0;
        source.volume += (musicWhileMovingTargetVol - source.volume) * lerpSmoothness;
    }

    void ReadSwitchKeys()
    {
        var player = KeymapInputMan.input;
        if (player.GetButtonDown(keymapMusicCheat)) SetMusic(!GetMusic());
        if (player.GetButtonDown(keymapSoundCheat)) SetSound(!GetSound());
    }
}

namespace Fernwick.Pixostaff;

/// <summary>Hands out the capture render textures, each once, in list order.</summary>
public class PixostaffRenderTextureManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public PixostaffRenderTextureManager? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    static ref PixostaffRenderTextureManager? _instance => ref PerEngineNow._instance;
    public static PixostaffRenderTextureManager? instance => SceneLookup.Find(ref _instance);

    public List<RenderTexture> _renderTextures = new();
    public int _lastRenderTexture;

    public override void Awake() => _instance = this;

    public RenderTexture? GetNewRenderTexture()
    {
        if (_lastRenderTexture >= _renderTextures.Count)
        {
            Log.Warning("[PixostaffRenderTextureManager] We have reached the max. amount of pixo staffs for this game");
            return null;
        }
        return _renderTextures[_lastRenderTexture++];
    }
}

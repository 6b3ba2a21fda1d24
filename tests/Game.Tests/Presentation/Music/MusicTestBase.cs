namespace Game.Tests.Music;

/// <summary>A fresh scene with the music manager built as the game builds it, on a mixer of its own, and private stores.</summary>
public abstract class MusicTestBase : EngineTest
{
    protected const float Dt = 1f / 60f;
    readonly IDisposable _folder;
    protected readonly AudioMixer mixer;
    protected MusicSoundMan man = null!;
    protected MenuUI menu = null!;
    protected GameObject playPage = null!, worldMapPage = null!;
    protected GrandInputSystem hub = null!;

    protected MusicTestBase()
    {
        _folder = StorageTestRoot.Isolate(out _);

        mixer = GameAudioMixer.Create();
    }

    /// <summary>The manager with its layers, a page controller with a world-map and a play page, and an input hub.</summary>
    protected void Build(Action? beforeWake = null)
    {
        var scene = Scene.active!;
        scene.BeginBuild();
        man = MusicScene.Build(mixer);
        var menuGo = new GameObject("menu");
        menu = menuGo.AddComponent<MenuUI>();
        menu.setPageOnEnable = false;
        playPage = new GameObject("playMode");
        worldMapPage = new GameObject("worldMap");
        menu.playMode = playPage;
        menu.worldMap = worldMapPage;
        playPage.SetActive(false);
        hub = new GameObject(GrandInputSystem.ObjectName).AddComponent<GrandInputSystem>();
        beforeWake?.Invoke();
        scene.EndBuild();
    }

    protected static void Frame(int n = 1) => EngineLoop.Frames(n, Dt);

    protected MusicSoundMan.MusicLayerData Layer(string name) => man.musicLayers.First(l => l.name == name);

    protected static float MixerDb(AudioMixer m, string param)
    {
        Assert.True(m.GetFloat(param, out float v), $"mixer parameter {param}");
        return v;
    }

    public override void Dispose()
    {
        _folder.Dispose();

        GC.SuppressFinalize(this);
        base.Dispose();
    }
}

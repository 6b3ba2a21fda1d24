/// <summary>
/// Writes a layer's music the first time it becomes current, so start-up composes nothing and a world
/// nobody visits costs nothing. It runs just before the manager, which starts the tracks in the same frame.
/// </summary>
[ExecutionOrder(-1)]
public class MusicLayerComposer : MonoBehaviour
{
    public MusicSoundMan? man;

    readonly HashSet<MusicSoundMan.MusicLayerData> _done = new(ReferenceEqualityComparer.Instance);

    public override void Awake() => man ??= GetComponent<MusicSoundMan>();

    public override void Update()
    {
        var layer = man.IsAlive() ? man!.currentMusicLayer : null;
        if (layer != null) EnsureComposed(layer);
    }

    /// <summary>Fills the layer's four tracks from its built-in style; a layer without one is left as it is.</summary>
    public void EnsureComposed(MusicSoundMan.MusicLayerData layer)
    {
        if (!_done.Add(layer)) return;
        var style = MusicStyle.Find(layer.name);
        if (style == null) return;
        var music = MusicComposer.Compose(style);
        Fill(layer.baseLayer, layer.name + " base", music.baseTrack);
        Fill(layer.playLayer, layer.name + " play", music.playTrack);
        Fill(layer.moveLayer, layer.name + " move", music.moveTrack);
        Fill(layer.moveReverseLayer, layer.name + " reverse", music.reverseTrack);
    }

    static void Fill(SmartSound? track, string clipName, float[] samples)
    {
        if (!track.IsAlive() || !track!.audio.IsAlive()) return;
        var clip = AudioClip.Create(clipName, samples, 1, ChiptuneTrack.SampleRate);
        track.clips.Clear();
        track.clips.Add(clip);
        track.audio!.clip = clip;
    }
}

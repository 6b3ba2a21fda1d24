/*
 * Checks how the music manager turns game state into track volumes. Most tests call Build, pick a
 * layer by name, step frames of one sixtieth of a second and read the volumes the manager has
 * reached. Targets are decided at once, while the present volumes close a fixed share of the
 * remaining distance each frame, which is where expected values such as 0.1 and then 0.19 come
 * from. Picking a layer also makes it the one that is composed and started, and the former one
 * fades before it stops.
 */
namespace Game.Tests.Music;

/// <summary>Which track of which layer is wanted, how the present volumes ease in and out, and layers starting together.</summary>
public class MusicLayerTests : MusicTestBase
{
    const string World1 = "World 1 Music", World2 = "World 2 Music";

    // current, play page, held, falling, undoing -> targets base, play, move, reverse
    [Theory]
    [InlineData(true, false, false, false, false, 1, 0, 0, 0)]
    [InlineData(true, false, true, false, false, 1, 0, 0, 0)] // held off the play pages: no move track
    [InlineData(true, false, false, false, true, 1, 0, 0, 0)]
    [InlineData(true, true, false, false, false, 1, 1, 0, 0)]
    [InlineData(true, true, true, false, false, 1, 1, 1, 0)]
    [InlineData(true, true, true, true, false, 1, 1, 0, 0)]  // something falls: the move track yields
    [InlineData(true, true, true, false, true, 1, 1, 0, 1)]  // undoing: reverse instead of move
    [InlineData(true, true, false, false, true, 1, 1, 0, 1)]
    [InlineData(true, true, true, true, true, 1, 1, 0, 1)]
    [InlineData(false, true, true, false, true, 0, 0, 0, 0)] // a layer that is not current fades out whole
    public void Layer_targets_follow_page_direction_falling_and_undoing(bool current, bool play, bool held, bool falling, bool undoing,
        float baseVol, float playVol, float moveVol, float reverseVol)
    {
        // World 1 is examined in each case, so picking World 2 is what makes it the layer that is
        // not current. No frame runs, so only the targets are tested, not the easing towards them.
        Build();
        man.SetMusicLayer(current ? World1 : World2);
        man.SetLayerTargets(play, held, falling, undoing);
        var l = Layer(World1);
        Assert.Equal((baseVol, playVol, moveVol, reverseVol), (l.targetBaseVol, l.targetPlayVol, l.targetMoveVol, l.targetReverseMoveVol));
    }

    [Fact]
    public void Nothing_sounds_before_a_layer_is_picked_and_an_unknown_name_picks_the_first_layer()
    {
        Build();
        Frame(5);
        Assert.Null(man.currentMusicLayer);
        Assert.All(man.musicLayers, l => Assert.Equal(0, l.curBaseVol));
        Assert.False(man.musicLayers[0].baseLayer!.audio!.isPlaying);

        // An unknown name falls back to the first layer in the list and does not leave the music
        // unpicked.
        man.SetMusicLayer("No Such Music");
        Assert.Same(man.musicLayers[0], man.currentMusicLayer);
        man.SetMusicLayer(MusicScene.EditorLayerName);
        Assert.Equal(MusicScene.EditorLayerName, man.currentMusicLayer!.name);
    }

    [Fact]
    public void The_world_map_plays_only_the_base_and_the_play_page_brings_in_the_play_track()
    {
        Build();
        man.SetMusicLayer(World1);
        Frame();
        var l = Layer(World1);
        // The base closes a tenth of the gap per frame: 0 + 0.1 × (1 − 0) = 0.1, then 0.1 + 0.1 ×
        // (1 − 0.1) = 0.19 after the second frame.
        Assert.Equal(0.1f, l.curBaseVol, 5);
        Assert.Equal(0, l.curPlayVol);
        // The silent tracks run as well, so a track that is raised later is already at the same
        // place in the loop as the base.
        Assert.All(l.tracks, t => Assert.True(t!.audio!.isPlaying));
        Assert.Equal(0.1f, l.baseLayer!.audio!.volume, 5);

        playPage.SetActive(true);
        Frame();
        // The play track rises faster than the base, by a fifth of the gap: 0 + 0.2 × (1 − 0) =
        // 0.2.
        Assert.Equal(0.2f, l.curPlayVol, 5);
        Assert.Equal(0.19f, l.curBaseVol, 5);
        Assert.Equal(0, l.curMoveVol);
    }

    [Fact]
    public void A_held_direction_raises_the_move_track_until_a_robot_falls_and_an_undo_swaps_in_the_reverse_track()
    {
        Build();
        man.SetMusicLayer(World1);
        playPage.SetActive(true);
        hub.SetInput(Vector2Int.right);
        Frame();
        var l = Layer(World1);
        // The move track covers three tenths of the gap per frame, so one frame from silence gives
        // 0.3.
        Assert.Equal(0.3f, l.curMoveVol, 5);

        var faller = new GameObject("faller").transform;
        man.InhibitFalling(faller);
        Frame();
        // Falling sets the target to 0, and the same share is taken off: 0.3 × (1 − 0.3) = 0.21.
        // Thirty more frames would leave about 0.000005, so the exact zero below needs the snap.
        Assert.Equal(0.21f, l.curMoveVol, 5);
        Frame(30);
        Assert.Equal(0, l.curMoveVol); // snapped to silence, not creeping on
        man.UninhibitFalling(faller);
        // Inhibitors are registered per transform, so the same one has to be withdrawn. The rise
        // is again 0.3 because it starts from exact silence.
        Frame();
        Assert.Equal(0.3f, l.curMoveVol, 5);

        var undo = new GameObject("undo").transform;
        man.InhibitUndoing(undo);
        Frame(30);
        Assert.Equal(0, l.curMoveVol);
        Assert.Equal(1f, l.curReverseMoveVol, 2);
        man.UninhibitUndoing(undo);
        // The direction is released along with the undo; if it were still held, the move track
        // would rise again and the last check would fail.
        hub.SetInput(Vector2Int.zero);
        Frame(30);
        Assert.Equal(0, l.curReverseMoveVol);
        Assert.Equal(0, l.curMoveVol);
    }

    [Fact]
    public void A_new_layer_starts_its_four_tracks_together_while_the_old_one_fades_out_and_stops()
    {
        Build();
        man.SetMusicLayer(World1);
        // Sixty frames bring the old base close to full volume, so the switch below has a real
        // fade to perform.
        Frame(60);
        var old = Layer(World1);
        Assert.True(old.baseLayer!.audio!.isPlaying);

        man.SetMusicLayer(World2);
        Frame();
        var next = Layer(World2);
        var times = next.tracks.Select(t => t!.audio!.time).ToArray();
        Assert.All(next.tracks, t => Assert.True(t!.audio!.isPlaying));
        // Equal play positions show that the four tracks began together, which keeps them aligned
        // when their volumes change.
        Assert.All(times, t => Assert.Equal(times[0], t));
        Assert.True(old.baseLayer.audio.isPlaying);

        Frame(120);
        Assert.Equal(0, old.curBaseVol);
        Assert.All(old.tracks, t => Assert.False(t!.audio!.isPlaying));
        Assert.True(next.baseLayer!.audio!.isPlaying);
    }

    [Fact]
    public void A_layer_is_composed_when_first_picked_with_four_tracks_of_one_length_that_loop()
    {
        Build();
        // No clip exists until a layer is picked, and picking World 2 must leave World 1 without
        // one.
        Assert.All(man.musicLayers, l => Assert.Null(l.baseLayer!.audio!.clip));
        man.SetMusicLayer(World2);
        Frame();
        var l = Layer(World2);
        var clips = l.tracks.Select(t => t!.audio!.clip!).ToArray();
        Assert.All(clips, c => Assert.Equal(MusicComposer.LoopFrames, c.samples));
        Assert.All(l.tracks, t => Assert.True(t!.audio!.loop));
        Assert.Null(Layer(World1).baseLayer!.audio!.clip);

        foreach (var c in clips)
        {
            var data = new float[c.samples];
            c.GetData(data, 0);
            float peak = data.Max(MathF.Abs);
            // The lower bound rules out a silent track, and the upper bound keeps samples within
            // full scale.
            Assert.InRange(peak, 0.02f, 1f);
        }
        // The reverse track is the move track backwards.
        var move = new float[clips[2].samples];
        var reverse = new float[clips[3].samples];
        clips[2].GetData(move, 0);
        clips[3].GetData(reverse, 0);
        // Sample i of a reversed clip lies at Length − 1 − i, so sample 100 is found at Length −
        // 101.
        Assert.Equal(move[100], reverse[reverse.Length - 101]);
    }

    [Fact]
    public void The_layer_setter_picks_its_own_layer_or_the_last_world_when_asked()
    {
        Build();
        var setterGo = new GameObject("editor music");
        // The setter acts when its object becomes active, so each case switches the object off,
        // prepares it and switches it on again.
        setterGo.SetActive(false);
        var setter = setterGo.AddComponent<MusicLayerSetter>();
        setterGo.SetActive(true);
        Assert.Equal(MusicScene.EditorLayerName, man.currentMusicLayer!.name);

        var wm = new GameObject("worlds").AddComponent<WorldMapManager>();
        wm.worldMaps.Add(new GameObject("w1").AddComponent<WorldMap>());
        wm.worldMaps.Add(new GameObject("w2").AddComponent<WorldMap>());
        // The index counts from zero, so 1 means the second map and leads to the World 2 layer.
        wm._lastActiveWorldMap = 1;
        setterGo.SetActive(false);
        setter.setToLastActiveWorldMapLayer = true;
        setterGo.SetActive(true);
        Assert.Equal(World2, man.currentMusicLayer!.name);
    }

    [Fact]
    public void A_bare_manager_without_layers_mixer_or_pages_runs_quietly()
    {
        Scene.active!.BeginBuild();
        var bare = new GameObject("[MusicSoundMan]").AddComponent<MusicSoundMan>();
        Scene.active.EndBuild();
        Frame(3);
        bare.SetMusicLayer("World 1 Music");
        // With an empty list there is no first layer to fall back on, so the pick stays null.
        Assert.Null(bare.currentMusicLayer);
        bare.SetMusic(false);
        Assert.True(bare.musicMuted);
        // GetMusic still answers true although the mute flag is set, so the two must not be
        // treated as the same state.
        Assert.True(bare.GetMusic());
        Assert.Null(Scene.active.FindObjectOfType<GrandInputSystem>());
    }
}

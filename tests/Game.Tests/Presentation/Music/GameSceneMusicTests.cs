/*
 * Starts the whole game scene, then reads the music manager and the camera fit through their
 * static instances to check that start-up has wired both. StartGameScene must come first, because
 * those instances are looked up straight afterwards, and the Problems list must still be empty at
 * the end.
 */
using Game.Tests.SceneSetup;

namespace Game.Tests.Music;

/// <summary>The game scene as the host starts it carries the music manager and the camera fit.</summary>
public class GameSceneMusicTests : GameSceneTestBase
{
    public GameSceneMusicTests()
    {
    }

    public override void Dispose()
    {
        base.Dispose();

        GC.SuppressFinalize(this);
    }

    [Fact]
    public void The_first_world_music_plays_from_the_start_and_the_camera_keeps_the_level_in_view()
    {
        StartGameScene();
        var man = MusicSoundMan.instance;
        Assert.NotNull(man);
        Assert.Equal(MusicScene.WorldLayerName(0), man!.currentMusicLayer!.name);
        Assert.True(man.currentMusicLayer.baseLayer!.audio!.isPlaying);
        Assert.Same(GameAudioMixer.shared, man.audioMixer);

        var fit = CameraResizeScript.instance;
        Assert.NotNull(fit);
        Assert.Equal(ScreenFitScene.LevelHalfHeight, Camera.main!.orthographicSize, 4);
        Assert.Empty(Problems);
    }
}

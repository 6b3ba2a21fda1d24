/*
 * Checks the listeners that write the cached key-value stores back to disk: one instance of each
 * kind outlives a scene switch, and quit, pause and focus notices trigger a save. Both tests
 * create the pair of listeners through MakeListeners and then drive the active scene by hand,
 * using the folder and caches that the base class prepares.
 */
namespace Game.Tests.Stores;

public class StoreFlushListenerTests : StoreTestBase
{
    /// <summary>
    /// Called directly for the first copy and from a registered scene builder for the second; the
    /// name lets Find tell the two objects apart.
    /// </summary>
    static GameObject MakeListeners(string name = "[StoreListeners]")
    {
        var scene = Scene.active!;
        scene.BeginBuild();
        var go = new GameObject(name);
        go.AddComponent<GeneralPrefsQuitListener>();
        go.AddComponent<UserLevelsPrefsQuiteListener>();
        scene.EndBuild();
        return go;
    }

    [Fact]
    public void A_second_copy_removes_itself_and_the_first_survives_a_scene_switch()
    {
        var first = MakeListeners();
        SceneManager.Register("Level 1", s => MakeListeners("[Again]"));
        try
        {
            SceneManager.LoadSceneNow("Level 1");

            Assert.True(first.IsAlive());
            Assert.Single(Scene.active!.FindObjectsOfType<GeneralPrefsQuitListener>());
            Assert.Single(Scene.active!.FindObjectsOfType<UserLevelsPrefsQuiteListener>());
            Assert.Same(first.GetComponent<GeneralPrefsQuitListener>(), StoreFlushListener.InstanceOf<GeneralPrefsQuitListener>());
            Assert.Null(GameObject.Find("[Again]"));
        }
        finally {}
    }

    public static TheoryData<string> Notices => new() { "quit", "pause", "resume", "focus", "blur" };

    [Theory]
    [MemberData(nameof(Notices))]
    public void Each_application_notice_writes_both_cached_models_back(string notice)
    {
        MakeListeners();
        LevelStores.general.SetString("g", "1");
        LevelStores.userLevels.SetString("u", "2");
        // With both files gone the values live only in the caches, so what is read back below must
        // have been written by the notice.
        File.Delete(GeneralPath);
        File.Delete(UserPath);

        var scene = Scene.active!;
        switch (notice)
        {
            case "quit": scene.SendApplicationQuit(); break;
            case "pause": scene.SendApplicationPause(true); break;
            case "resume": scene.SendApplicationPause(false); break;
            case "focus": scene.SendApplicationFocus(true); break;
            case "blur": scene.SendApplicationFocus(false); break;
        }

        Assert.Equal(new[] { "1" }, StringsInFile(GeneralPath)["g"]);
        Assert.Equal(new[] { "2" }, StringsInFile(UserPath)["u"]);
    }
}

/// <summary>
/// The game's sound components as scene data: each effect on its own child object with its own source, all
/// through the mixer's sound bus so the sound volume and switch act on them.
/// </summary>
public static class GameSceneSounds
{
    /// <summary>A sound component playing the named clips, on a new child object of <paramref name="parent"/>.</summary>
    public static SmartSound Add(Transform parent, string objectName, params string[] clips)
    {
        var go = new GameObject(objectName);
        go.transform.SetParent(parent, false);
        return go.AddSmartSound(GameAudioMixer.soundsOutput, clips);
    }

    /// <summary>Reset, win and editor-win sounds of the level managers.</summary>
    public static void WireManagers(LevelMan levelMan, WinMan win)
    {
        levelMan.soundResetLevel = Add(levelMan.transform, "Sound Reset", "reset");
        win.soundWin = Add(win.transform, "Sound Win", "win");
        win.soundEditorWin = Add(win.transform, "Sound Editor Win", "editorWin");
    }

    /// <summary>Landing and squash sounds of one robot, for the kinds that have those parts, handed to the shared sounds.</summary>
    public static void WireRobot(GameObject root)
    {
        // Gravity takes the sound component of its own object when it wakes. All three are heard through the
        // shared sounds, so robots landing or squashed together sound once.
        if (root.GetComponent<UberGridGravity>() != null)
            SharedSoundsScene.HandOver(root.AddSmartSound(GameAudioMixer.soundsOutput, "land"), SharedSoundsScene.Land);
        var destroyable = root.GetComponent<DestroyableBot>();
        if (destroyable != null)
        {
            destroyable.soundDestroyed = Add(root.transform, "Sound Destroyed", "destroyed");
            destroyable.soundUndestroyed = Add(root.transform, "Sound Undestroyed", "undestroyed");
            SharedSoundsScene.HandOver(destroyable.soundDestroyed, SharedSoundsScene.Squash);
            SharedSoundsScene.HandOver(destroyable.soundUndestroyed, SharedSoundsScene.Unsquash);
        }
    }
}

/// <summary>
/// The table of shared sounds: the sounds many robots make at once (landing, being squashed, coming back) are
/// one sound each, so a row of robots landing in the same frame is heard once instead of stacking. The robots'
/// own sound components hand over to these names.
/// </summary>
public static class SharedSoundsScene
{
    public const string ObjectName = "[SoundUnitedManager]";
    public const string Land = "Land", Squash = "Squash", Unsquash = "Unsquash";

    static readonly (string name, string clip)[] Entries = { (Land, "land"), (Squash, "destroyed"), (Unsquash, "undestroyed") };

    public static SoundUnitedManager Build()
    {
        var scene = Scene.active;
        scene?.BeginBuild();
        try
        {
            var go = new GameObject(ObjectName);
            var table = go.AddComponent<SoundUnitedManager>();
            foreach (var (name, clip) in Entries)
            {
                var sound = GameSceneSounds.Add(go.transform, "Shared " + name, clip);
                // A second request while it sounds is the same event heard again: let the first finish.
                sound.doNotInterrupt = true;
                table.unitedSounds.Add(new SoundUnitedManager.SoundData(name, sound));
            }
            return table;
        }
        finally { scene?.EndBuild(); }
    }

    /// <summary>Makes a robot's sound hand every request to the shared sound of that name.</summary>
    public static void HandOver(SmartSound sound, string sharedName)
    {
        sound.playUnitedSoundInstead = true;
        sound.uniteSoundName = sharedName;
    }
}

/// <summary>Flushes the user-level store on quit, pause and focus changes.</summary>
public class UserLevelsPrefsQuiteListener : StoreFlushListener
{
    protected override FileKeyValueStore store => LevelStores.userLevels;
}

/// <summary>Flushes the general level store on quit, pause and focus changes.</summary>
public class GeneralPrefsQuitListener : StoreFlushListener
{
    protected override FileKeyValueStore store => LevelStores.general;
}

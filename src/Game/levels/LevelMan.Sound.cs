public partial class LevelMan
{
    /// <summary>Played after a full reset (scene data; none plays nothing).</summary>
    public SmartSound? soundResetLevel;

    void PlayResetSound()
    {
        if (soundResetLevel.IsAlive()) soundResetLevel!.Play();
    }
}

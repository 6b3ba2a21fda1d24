public partial class LevelMan
{
    // The reset sound joins here once the sound component stands.
    void PlayResetSound() { }
}

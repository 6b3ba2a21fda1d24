/// <summary>Progress of a level; written as one letter on the header line. Won stays 10 so stored values keep their meaning.</summary>
public enum VemkaLevelWinStatus
{
    None = 0,
    LockedLevel = 1,
    Unlocked = 2,
    Won = 10,
}

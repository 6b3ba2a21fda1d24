/// <summary>Who made a level; written as one letter on the header line.</summary>
public enum VemkaLevelType
{
    UserMade = 0,
    Dev = 1,
    Imported = 2,
}

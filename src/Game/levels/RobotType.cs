/// <summary>Holder of the robot kinds; the kind enum is nested so its name reads as RobotType.BotType.</summary>
public class RobotType
{
    public enum BotType
    {
        Default = 0,
        MainBot = 1,
        AntiGravUp = 2,
        AntiGravLeft = 3,
        AntiGravRight = 4,
        ReverseBot = 5,
        FlyingMain = 6,
        FlyingReverse = 7,
        Snake = 8,
        Flying = 9,
        PoofBot = 10,
        FatBox = 11,
        SmallBox = 12,
        Snail = 13,
        WinTarget = 14,
    }
}

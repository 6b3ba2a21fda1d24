/// <summary>The colours of the game's own drawn art, in one place so scenes and tests agree on them.</summary>
public static class ArtPalette
{
    public static readonly Color Background = Color.FromRgb(0x1B, 0x20, 0x30);

    public static readonly Color WallFace = Color.FromRgb(0x55, 0x67, 0x8C);
    public static readonly Color WallLight = Color.FromRgb(0x7C, 0x90, 0xB8);
    public static readonly Color WallShadow = Color.FromRgb(0x39, 0x45, 0x61);
    public static readonly Color WallRivet = Color.FromRgb(0x9D, 0xAE, 0xD2);

    /// <summary>
    /// ArtPixostaff reads this for its 'o' key, so a change here also recolours the ring that
    /// ArtCanvas.Outline puts round its button faces.
    /// </summary>
    public static readonly Color Outline = Color.FromRgb(0x22, 0x22, 0x33);
    /// <summary>
    /// More than eyes depend on this: ArtPixostaff maps 'w' to it for the button symbols too, so it
    /// has to stay readable on the red, blue, orange and grey faces.
    /// </summary>
    public static readonly Color EyeWhite = Color.FromRgb(0xF4, 0xF6, 0xFF);
    /// <summary>
    /// The robot on the capture device's screen uses this for its mouth and its closed eyes as well
    /// as its pupils.
    /// </summary>
    public static readonly Color Pupil = Color.FromRgb(0x1A, 0x1A, 0x26);
    public static readonly Color Mouth = Color.FromRgb(0x3A, 0x2A, 0x33);
    /// <summary>
    /// Metal and MetalShade work as a pair on the grey button faces, Metal as the upper rim and
    /// MetalShade as the body, so Metal must stay the lighter one for the rim to show.
    /// </summary>
    public static readonly Color Metal = Color.FromRgb(0x9A, 0xA3, 0xB8);
    public static readonly Color MetalShade = Color.FromRgb(0x62, 0x6B, 0x80);
    public static readonly Color AntennaTip = Color.FromRgb(0xFF, 0x5E, 0x5B);

    public static readonly Color FlagPole = Color.FromRgb(0xD8, 0xDC, 0xE6);
    /// <summary>
    /// ArtParticles.CrashSparks derives the colour its sparks fade to from this one's red and 0.6
    /// of its green, so changing the cloth shifts the sparks too.
    /// </summary>
    public static readonly Color FlagCloth = Color.FromRgb(0xFF, 0xD2, 0x3F);
    public static readonly Color FlagClothShade = Color.FromRgb(0xE0, 0xA8, 0x1E);
    public static readonly Color FlagBase = Color.FromRgb(0x6B, 0x74, 0x8A);

    public static readonly Color Marker = Color.FromRgb(0xFF, 0xF1, 0x76);
    public static readonly Color LabelText = Color.FromRgb(0xE8, 0xEC, 0xF8);

    /// <summary>Body colour, its light edge and its shade, per robot kind: every kind reads apart at a glance.</summary>
    public static (Color body, Color light, Color shade) RobotColours(RobotType.BotType kind) => kind switch
    {
        RobotType.BotType.MainBot or RobotType.BotType.FlyingMain => (Hex(0xF5A623), Hex(0xFFD08A), Hex(0xC2760E)),
        RobotType.BotType.ReverseBot or RobotType.BotType.FlyingReverse => (Hex(0x9B6BDF), Hex(0xC9AAF6), Hex(0x6A40A6)),
        RobotType.BotType.AntiGravUp => (Hex(0x4FC3F7), Hex(0xA5E3FF), Hex(0x2A8CB8)),
        RobotType.BotType.AntiGravLeft => (Hex(0x5DD17A), Hex(0xA9EDB9), Hex(0x36984F)),
        RobotType.BotType.AntiGravRight => (Hex(0x3FBFA8), Hex(0x93E6D6), Hex(0x268A78)),
        RobotType.BotType.Flying => (Hex(0xF06292), Hex(0xF8A8C4), Hex(0xB23A66)),
        RobotType.BotType.Snake => (Hex(0x8BC34A), Hex(0xC5E79C), Hex(0x5C8A2B)),
        RobotType.BotType.Snail => (Hex(0xD4A373), Hex(0xEFD0AE), Hex(0x9C7047)),
        RobotType.BotType.PoofBot => (Hex(0xB0BEC5), Hex(0xE0E7EB), Hex(0x7D8C94)),
        RobotType.BotType.FatBox or RobotType.BotType.SmallBox => (Hex(0xB5835A), Hex(0xD9AE84), Hex(0x7F5634)),
        _ => (Hex(0xE0E0E0), Hex(0xFFFFFF), Hex(0x9E9E9E)),
    };

    /// <summary>
    /// Unpacks 0xRRGGBB by shifting each byte down and masking it: 0xF5A623 gives 0xF5, 0xA6 and
    /// 0x23. Bits above the lowest 24 are dropped, so an alpha byte put in front would have no
    /// effect.
    /// </summary>
    static Color Hex(int rgb) => Color.FromRgb((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255);
}

/// <summary>The wall block: a bevelled steel plate with rivets, lit from the top left.</summary>
public static class ArtWalls
{
    static readonly string[] WallRows =
    {
        "llllllllllllllll",
        "lffffffffffffffs",
        "lfrffffffffffrfs",
        "lffffffffffffffs",
        "lffffffffffffffs",
        "lffffffffffffffs",
        "lffffffffffffffs",
        "lffffffffffffffs",
        "lffffffffffffffs",
        "lffffffffffffffs",
        "lffffffffffffffs",
        "lffffffffffffffs",
        "lffffffffffffffs",
        "lfrffffffffffrfs",
        "lffffffffffffffs",
        "ssssssssssssssss",
    };

    static Sprite? _wall;
    static Tile? _tile;

    public static Sprite WallSprite => LazyInitializer.EnsureInitialized(ref _wall, () => ArtPixels.PaintSprite("Wall", WallRows, new Dictionary<char, Color>
    {
        ['f'] = ArtPalette.WallFace, ['l'] = ArtPalette.WallLight, ['s'] = ArtPalette.WallShadow, ['r'] = ArtPalette.WallRivet,
    }));

    /// <summary>The one wall tile every level tilemap shares.</summary>
    public static Tile WallTile => LazyInitializer.EnsureInitialized(ref _tile, () => new Tile("Wall", WallSprite));
}

/// <summary>A bright cell marker: four corner brackets around a faint fill.</summary>
public static class ArtMarker
{
    /// <summary>
    /// Sixteen rows of sixteen characters: 'c' is bracket and 'f' is fill, so a new letter here
    /// also needs a colour in the key Sprite passes.
    /// </summary>
    static readonly string[] Rows =
    {
        "cccccc....cccccc",
        "cccccc....cccccc",
        "cc............cc",
        "cc..ffffffff..cc",
        "cc.ffffffffff.cc",
        "c..ffffffffff..c",
        "...ffffffffff...",
        "...ffffffffff...",
        "...ffffffffff...",
        "...ffffffffff...",
        "c..ffffffffff..c",
        "cc.ffffffffff.cc",
        "cc..ffffffff..cc",
        "cc............cc",
        "cccccc....cccccc",
        "cccccc....cccccc",
    };

    /// <summary>
    /// Null until Sprite is first read.
    /// </summary>
    static Sprite? _sprite;

    /// <summary>
    /// Later reads return the same stored object; the fill is the bracket colour at 12% alpha.
    /// </summary>
    public static Sprite Sprite => _sprite ??= ArtPixels.PaintSprite("Marker", Rows, new Dictionary<char, Color>
    {
        ['c'] = ArtPalette.Marker, ['f'] = ArtPalette.Marker.WithAlpha(0.12f),
    });
}

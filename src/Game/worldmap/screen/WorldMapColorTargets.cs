/// <summary>Which of a world's colours a target takes.</summary>
public enum ColorType { light = 0, mid = 1, dark = 2, tilemap = 3, background = 4 }

/// <summary>
/// Lookups shared by the colour targets, and by the world map's focus selection, which uses At.
/// </summary>
public static class WorldMapColors
{
    /// <summary>
    /// Any value without its own case, background included, gives the background colour.
    /// </summary>
    public static Color Of(WorldMap world, ColorType type) => type switch
    {
        ColorType.light => world.worldColorLight,
        ColorType.mid => world.worldColorMid,
        ColorType.dark => world.worldColorDark,
        ColorType.tilemap => world.worldColorTilemap,
        _ => world.worldColorBackground,
    };

    /// <summary>
    /// Null when there is no manager, no list or the index is out of range, so callers can pass a
    /// page number unchecked.
    /// </summary>
    public static WorldMap? At(int pageIndex)
    {
        var worlds = WorldMapManager.instance?.worldMaps;
        return worlds != null && pageIndex >= 0 && pageIndex < worlds.Count ? worlds[pageIndex] : null;
    }
}

/// <summary>Base of the objects that take the current world's colours while enabled.</summary>
public abstract class WorldMapColorTarget : MonoBehaviour
{
    /// <summary>
    /// Page changes are not heard while disabled, so the last active world is applied at once, and
    /// later changes arrive through the event.
    /// </summary>
    public override void OnEnable()
    {
        WorldMapManager.OnPageChanged += OnPageChanged;
        var world = WorldMapManager.instance?.lastActiveWorldMap;
        if (world != null) Apply(world);
    }

    /// <summary>
    /// The event is reached through the type, not an instance, so a target left subscribed would be
    /// kept referenced and called after it was disabled.
    /// </summary>
    public override void OnDisable() => WorldMapManager.OnPageChanged -= OnPageChanged;

    /// <summary>
    /// A page without a world leaves the former colours in place.
    /// </summary>
    void OnPageChanged(int pageIndex)
    {
        var world = WorldMapColors.At(pageIndex);
        if (world != null) Apply(world);
    }

    /// <summary>
    /// Called on enable and on each page change, so it must give the same result when repeated for
    /// one world. The world is never null here.
    /// </summary>
    protected abstract void Apply(WorldMap world);
}

/// <summary>The camera's background takes one colour of the current world.</summary>
public class WorldMapColorTargetCamera : WorldMapColorTarget
{
    public ColorType colorType = ColorType.background;
    public Camera? cam;

    /// <summary>
    /// A camera assigned beforehand is kept. Awake runs before OnEnable, so the field is filled
    /// before the first Apply.
    /// </summary>
    public override void Awake() => cam ??= GetComponent<Camera>();

    protected override void Apply(WorldMap world)
    {
        if (cam != null) cam.backgroundColor = WorldMapColors.Of(world, colorType);
    }
}

/// <summary>Lists of graphics, each list taking the world's colour of its name.</summary>
public class WorldMapColorTargetImage : WorldMapColorTarget
{
    /// <summary>
    /// The lists start empty and may have null slots, which Paint skips. A graphic in two lists
    /// ends with the colour of the one painted later in Apply.
    /// </summary>
    public Graphic?[] colorLight = Array.Empty<Graphic?>();
    public Graphic?[] colorMid = Array.Empty<Graphic?>();
    public Graphic?[] colorDark = Array.Empty<Graphic?>();
    public Graphic?[] colorTilemap = Array.Empty<Graphic?>();
    public Graphic?[] colorBackground = Array.Empty<Graphic?>();

    protected override void Apply(WorldMap world)
    {
        Paint(colorLight, world.worldColorLight);
        Paint(colorMid, world.worldColorMid);
        Paint(colorDark, world.worldColorDark);
        Paint(colorTilemap, world.worldColorTilemap);
        Paint(colorBackground, world.worldColorBackground);
    }

    static void Paint(Graphic?[] graphics, Color c)
    {
        foreach (var g in graphics)
            if (g != null) g.color = c;
    }
}

/// <summary>The graphic on the same object takes one colour of the current world.</summary>
public class WorldMapColorTargetSingleImage : WorldMapColorTarget
{
    public ColorType colorType = ColorType.background;
    public Graphic? graphic;

    /// <summary>
    /// Looks for a graphic on this object only if none was assigned; without one, Apply does
    /// nothing.
    /// </summary>
    public override void Awake() => graphic ??= GetComponent<Graphic>();

    protected override void Apply(WorldMap world)
    {
        if (graphic != null) graphic.color = WorldMapColors.Of(world, colorType);
    }
}

namespace VemkaRobots.Engine;

/// <summary>What a tilemap cell holds: a picture and its colour. Tiles are shared by every cell that shows them.</summary>
public class TileBase
{
    public string name = "";
    public Sprite? sprite;
    public Color color = Color.white;

    public override string ToString() => string.IsNullOrEmpty(name) ? GetType().Name : name;
}

/// <summary>The plain tile: a sprite and a colour.</summary>
public class Tile : TileBase
{
    public Tile() { }
    public Tile(string name, Sprite? sprite = null) { this.name = name; this.sprite = sprite; }
}

namespace VemkaRobots.Engine;

/// <summary>Draws the <see cref="Tilemap"/> on its object, in <see cref="sortingOrder"/> among the other drawn things.</summary>
public class TilemapRenderer : Behaviour
{
    public int sortingOrder;
    public string sortingLayerName = "Default";

    Tilemap? _tilemap;
    public Tilemap? tilemap => _tilemap.IsAlive() ? _tilemap : (_tilemap = GetComponent<Tilemap>());

    /// <summary>Drawn only while enabled on an active object that carries a tilemap.</summary>
    public bool isVisible => isActiveAndEnabled && tilemap is not null;
}

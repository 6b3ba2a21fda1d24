/// <summary>One entry of the resolution stepper: a size in pixels and the aspect ratio it is listed under.</summary>
public class Resolution
{
    public string aspectRatio = "";
    public Vector2Int resolution;

    public Resolution() { }
    public Resolution(int width, int height, string aspectRatio)
    {
        resolution = new Vector2Int(width, height);
        this.aspectRatio = aspectRatio;
    }

    public int width => resolution.x;
    public int height => resolution.y;

    /// <summary>As the options page shows it, e.g. "1920x1080 16:9".</summary>
    public override string ToString() => resolution.x + "x" + resolution.y + " " + aspectRatio;
}

/// <summary>A chain of circle instances laid out between two points, each axis straight or eased.</summary>
public class BendyCircles : MonoBehaviour
{
    public Template? circleTemplate;
    public readonly List<GameObject> spawnedCircles = new();
    public GameObject? startPos, endPos;
    /// <summary>
    /// Easing just one axis bends the chain into an S; easing both keeps it on a straight line but
    /// crowds the circles towards the ends.
    /// </summary>
    public bool xSmooth, ySmooth;
    public bool autoCreateOnEnable = true;
    public int circleCount = 12;

    public override void OnEnable()
    {
        if (autoCreateOnEnable) GenerateCircles();
    }

    public override void OnDisable() => ClearCircles();

    /// <summary>Replaces the chain with <see cref="circleCount"/> fresh circles.</summary>
    public void GenerateCircles()
    {
        // Clearing first keeps repeated calls from piling up circles.
        ClearCircles();
        if (circleTemplate == null) return;
        for (int i = 0; i < circleCount; i++)
        {
            var c = circleTemplate.Instantiate();
            c.transform.SetParent(transform, worldPositionStays: true);
            spawnedCircles.Add(c);
        }
    }

    public void ClearCircles()
    {
        foreach (var c in spawnedCircles) EngineObject.Destroy(c);
        spawnedCircles.Clear();
    }

    public override void Update()
    {
        int n = spawnedCircles.Count;
        // A lone circle would make n - 1 zero in the division below, so it stays where it was
        // created.
        if (n < 2 || !startPos.IsAlive() || !endPos.IsAlive()) return;
        Vector3 a = startPos!.transform.position, b = endPos!.transform.position;
        for (int i = 0; i < n; i++)
        {
            // A circle destroyed elsewhere keeps its index, so the others hold their places and
            // leave a gap.
            if (!spawnedCircles[i].IsAlive()) continue;
            // With 12 circles t runs from 0/11 to 11/11, putting the first and last exactly on the
            // two points.
            float t = i / (float)(n - 1);
            float x = xSmooth ? SmoothStep(a.x, b.x, t) : Mathf.Lerp(a.x, b.x, t);
            float y = ySmooth ? SmoothStep(a.y, b.y, t) : Mathf.Lerp(a.y, b.y, t);
            spawnedCircles[i].transform.position = new Vector3(x, y, 0f);
        }
    }

    static float SmoothStep(float from, float to, float t)
    {
        t = Mathf.Clamp01(t);
        // 3t² - 2t³ is flat at both ends: 0.25 becomes about 0.16, while 0.5 stays 0.5.
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }
}

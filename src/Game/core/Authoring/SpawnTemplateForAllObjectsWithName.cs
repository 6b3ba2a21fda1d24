/// <summary>An authoring helper: finds the objects below it whose names match; it places nothing.</summary>
public class SpawnTemplateForAllObjectsWithName : MonoBehaviour
{
    public Template? templateToSpawn;
    public string nameToFind = "button";
    public bool mustBeFullName = true;
    public bool caseInsensitive;

    [DebugButton]
    public void SpawnThatStuff() => FindMatches();

    /// <summary>The matching objects of its hierarchy, children before their parents.</summary>
    public List<GameObject> FindMatches()
    {
        var found = new List<GameObject>();
        Walk(transform, found);
        return found;
    }

    void Walk(Transform t, List<GameObject> found)
    {
        foreach (var c in t.GetChildren()) Walk(c, found);
        if (Matches(t.gameObject.name)) found.Add(t.gameObject);
    }

    bool Matches(string objectName)
    {
        string n = objectName, want = nameToFind;
        if (caseInsensitive) { n = n.ToLowerInvariant(); want = want.ToLowerInvariant(); }
        return mustBeFullName ? n == want : n.Contains(want);
    }
}

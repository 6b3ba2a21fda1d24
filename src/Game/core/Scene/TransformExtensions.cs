public static class TransformExtensions
{
    /// <summary>A new list of the direct children, in child order.</summary>
    public static List<Transform> GetChildren(this Transform t)
    {
        var list = new List<Transform>(t.childCount);
        for (int i = 0; i < t.childCount; i++) list.Add(t.GetChild(i));
        return list;
    }
}

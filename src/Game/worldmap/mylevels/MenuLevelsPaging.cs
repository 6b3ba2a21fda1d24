/// <summary>
/// The paging arithmetic of the level browser: c cells a page, the make-new cell first on the first page (b = 1)
/// and/or last on the last page (e = 1), n levels.
/// </summary>
public static class MenuLevelsPaging
{
    public static int PageCount(int n, int c, int b, int e) => c <= 0 ? 0 : (int)Math.Ceiling((n + b + e) / (double)c);

    /// <summary>The page asked for, kept within the pages that exist (0 when there are none).</summary>
    public static int Clamp(int requested, int pages) => pages <= 0 ? 0 : Math.Clamp(requested, 0, pages - 1);

    /// <summary>Index of the first level shown on page p.</summary>
    public static int FirstIndex(int p, int c, int b) => b == 1 ? (p == 0 ? 0 : p * c - 1) : p * c;

    /// <summary>Index of the last level shown on page p (below the first when the page shows none).</summary>
    public static int LastIndex(int p, int c, int b, int n) => Math.Min(p * c + c - 1 - b, n - 1);
}

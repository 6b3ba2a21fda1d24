using System.Text;

/// <summary>
/// Reads a level text from a file named from outside (a developer switch, a tool's argument): only a regular,
/// non-empty file of at most <see cref="MaxBytes"/>, in UTF-8. A pipe or a device reports no size and is refused
/// before it is opened, so it can neither hang the reader nor feed it without end.
/// </summary>
public static class LevelFileReader
{
    /// <summary>Far above any level text (about 210 bytes), far below anything that could hurt.</summary>
    public const int MaxBytes = 64 * 1024;

    public static bool TryRead(string path, out string text, out string error)
    {
        text = "";
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) { error = "no such file"; return false; }
            if (info.Length == 0) { error = "empty, or not a regular file"; return false; }
            if (info.Length > MaxBytes) { error = "larger than " + MaxBytes + " bytes: not a level file"; return false; }
            var buffer = new byte[MaxBytes + 1];
            int n = 0;
            using (var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            {
                int got;
                while (n < buffer.Length && (got = fs.Read(buffer, n, buffer.Length - n)) > 0) n += got;
            }
            if (n > MaxBytes) { error = "larger than " + MaxBytes + " bytes: not a level file"; return false; }
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer, 0, n);
            if (text.Length > 0 && text[0] == '\uFEFF') text = text.Substring(1);
            error = "";
            return true;
        }
        catch (DecoderFallbackException) { error = "not UTF-8 text"; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
        }
        return false;
    }
}

namespace VemkaRobots.Engine;

/// <summary>
/// Whole-file writes that never leave a half-written file: the new content goes to a temporary file in
/// the same folder, is flushed to disk, and is then renamed over the target in one step. A crash at any
/// point leaves either the old file or the new one.
/// </summary>
public static class AtomicFile
{
    /// <summary>Test hook: runs after the temporary file is complete and before the rename; a throw stands for a crash there.</summary>
    sealed class Hooks { public Action<string, string>? beforeRename; }
    internal static ref Action<string, string>? beforeRename => ref HostLocal<Hooks>.value.beforeRename;

    static int _counter;

    public static void WriteAllText(string path, string text, UnixFileMode? unixMode = null) =>
        WriteAllBytes(path, new System.Text.UTF8Encoding(false).GetBytes(text), unixMode);

    /// <summary>Writes atomically; throws on failure (the old file, if any, is then unchanged).</summary>
    public static void WriteAllBytes(string path, byte[] bytes, UnixFileMode? unixMode = null)
    {
        string full = Path.GetFullPath(path);
        string dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        string temp = Path.Combine(dir, $".{Path.GetFileName(full)}.{Environment.ProcessId}.{Interlocked.Increment(ref _counter)}.tmp");
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (unixMode is { } mode && !OperatingSystem.IsWindows()) options.UnixCreateMode = mode;
            using (var fs = new FileStream(temp, options))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            beforeRename?.Invoke(temp, full);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Like <see cref="WriteAllText"/> but logs a failure and returns false instead of throwing.</summary>
    public static bool TryWriteAllText(string path, string text, UnixFileMode? unixMode = null)
    {
        try
        {
            WriteAllText(path, text, unixMode);
            lock (_lastFailures) _lastFailures.Remove(Path.GetFullPath(path));
            return true;
        }
        catch (Exception e)
        {
            // Callers retry every second or so: the same failure is logged once until it changes or a write succeeds.
            // The kind of failure, not its text: the text names the temporary file, new on every try.
            string full = Path.GetFullPath(path);
            string kind = e.GetType().Name + " " + e.HResult;
            bool fresh;
            lock (_lastFailures)
            {
                fresh = !_lastFailures.TryGetValue(full, out var last) || last != kind;
                _lastFailures[full] = kind;
            }
            if (fresh) Log.Error($"Could not save {path}: {e.Message}");
            return false;
        }
    }

    static readonly Dictionary<string, string> _lastFailures = new();

    /// <summary>
    /// Renames a file that could not be read to a timestamped backup beside it (never over an older
    /// backup), so its content is kept for the player to recover. Returns the backup's path, or none when
    /// there was no file or it could not be moved.
    /// </summary>
    public static string? KeepAside(string path)
    {
        string full = Path.GetFullPath(path);
        if (!File.Exists(full)) return null;
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss");
        for (int n = 0; n < 1000; n++)
        {
            string backup = full + ".unreadable-" + stamp + (n == 0 ? "" : "-" + n);
            if (File.Exists(backup)) continue;
            try
            {
                File.Move(full, backup, overwrite: false);
                Log.Warning($"Kept unreadable file aside as {backup}");
                return backup;
            }
            catch (IOException) when (File.Exists(backup)) { }   // taken in between: try the next name
            catch (Exception e)
            {
                Log.Error($"Could not keep {full} aside: {e.Message}");
                return null;
            }
        }
        Log.Error($"Could not keep {full} aside: no free backup name");
        return null;
    }

    /// <summary>The file's text, read as strict UTF-8: undecodable bytes throw <see cref="System.Text.DecoderFallbackException"/>.</summary>
    public static string ReadAllTextStrict(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes, start, bytes.Length - start);
    }

    /// <summary>
    /// Removes the temporaries that writes of other, ended runs left in a folder (named as this class names
    /// them, with another process id). Only safe while the caller holds the folder for its process alone.
    /// </summary>
    public static int RemoveStaleTemporaries(string dir)
    {
        int removed = 0;
        try
        {
            if (!Directory.Exists(dir)) return 0;
            string own = "." + Environment.ProcessId + ".";
            foreach (var file in Directory.EnumerateFiles(dir, ".*.tmp"))
            {
                string name = Path.GetFileName(file);
                var parts = name.Split('.');
                // "." + target name + "." + pid + "." + counter + ".tmp": the last three parts are numbers and "tmp".
                if (parts.Length < 5 || !int.TryParse(parts[^3], out _) || !int.TryParse(parts[^2], out _)) continue;
                if (name.Contains(own, StringComparison.Ordinal) && parts[^3] == Environment.ProcessId.ToString()) continue;
                try { File.Delete(file); removed++; }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not look for stale temporaries in {dir}: {e.Message}");
        }
        if (removed > 0) Log.Info($"Removed {removed} stale temporary file(s) in {dir}");
        return removed;
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

namespace VemkaRobots.Engine;

/// <summary>
/// Holds the data folder for one running copy of the game: a second copy writing the same stores would flush
/// its older cache over the first one's progress. The lock is an exclusive open of a file in the folder, kept
/// for the life of the process; the system drops it when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    readonly FileStream _stream;

    DataFolderLock(FileStream stream) { _stream = stream; }

    /// <summary>The lock, or null when another process holds it (or the folder cannot be used at all; see the reason).</summary>
    public static DataFolderLock? TryAcquire(string folder, out string? reason)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            reason = null;
            return new DataFolderLock(stream);
        }
        catch (IOException e)
        {
            reason = "in use by another running copy (" + e.Message + ")";
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            reason = "not writable (" + e.Message + ")";
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}

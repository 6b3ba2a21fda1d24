using System.Runtime.CompilerServices;

/// <summary>
/// Keeps preferences, stores and documents out of the real user folders even for code that runs outside a test's
/// engine, and gives a test a second folder of its own when it needs one.
/// </summary>
static class StorageTestRoot
{
    public static readonly string Root = Path.Combine(Path.GetTempPath(), $"VemkaRobotsTests-{Environment.ProcessId}");

#pragma warning disable CA2255 // the test assembly's own start-up, before any test touches a folder
    [ModuleInitializer]
    internal static void Init()
    {
        AppPaths.OverrideRoot(Root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(Root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        };
    }
#pragma warning restore CA2255

    /// <summary>A fresh folder for the current engine; dispose to return it to the folder it had before.</summary>
    public static IDisposable Isolate(out string dir)
    {
        dir = Path.Combine(Root, "t" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        var before = EngineHost.current.storageFolder;
        AppPaths.OverrideRoot(dir);
        Preferences.Reload();
        return new Restore(before);
    }

    sealed class Restore(string? before) : IDisposable
    {
        public void Dispose()
        {
            AtomicFile.beforeRename = null;
            if (before != null) AppPaths.OverrideRoot(before); else AppPaths.ClearOverride();
            Preferences.Reload();
        }
    }
}

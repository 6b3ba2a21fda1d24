using System.Runtime.CompilerServices;


/// <summary>Keeps every test's preferences, stores and documents out of the real user folders.</summary>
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

    /// <summary>A fresh folder of its own for one test, set as the root; dispose to return to the shared root.</summary>
    public static IDisposable Isolate(out string dir)
    {
        dir = Path.Combine(Root, "t" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        AppPaths.OverrideRoot(dir);
        Preferences.Reload();
        return new Restore();
    }

    sealed class Restore : IDisposable
    {
        public void Dispose()
        {
            AtomicFile.beforeRename = null;
            AppPaths.OverrideRoot(Root);
            Preferences.Reload();
        }
    }
}

using VemkaRobots.Desktop;

namespace Desktop.Tests;

/// <summary>The desktop's presence client with no chat client running, headless: nothing happens and nothing shows.</summary>
public class PresenceClientTests
{
    [Fact]
    public void With_no_chat_client_connecting_showing_and_closing_change_nothing()
    {
        // The client looks for its socket in these folders; an empty one holds none.
        string empty = Path.Combine(Path.GetTempPath(), "vemka-presence-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(empty);
        var saved = new[] { "XDG_RUNTIME_DIR", "TMPDIR", "TMP", "TEMP" }.ToDictionary(k => k, Environment.GetEnvironmentVariable);
        var logged = new List<string>();
        Action<LogLevel, string, EngineObject?> record = (l, m, _) => logged.Add(l + ": " + m);
        Log.OnLog += record;
        try
        {
            foreach (var k in saved.Keys) Environment.SetEnvironmentVariable(k, empty);
            var sw = System.Diagnostics.Stopwatch.StartNew();
            using (var connection = new DiscordPresence().Connect(1187654321098765432))
            {
                connection.SetActivity("Main Menu", "Pondering over what to do");
                Thread.Sleep(300);
                connection.Clear();
            }
            // Nothing waits for a client that is not there.
            Assert.True(sw.Elapsed < TimeSpan.FromSeconds(5), $"took {sw.Elapsed}");
            Assert.Empty(Directory.GetFileSystemEntries(empty));
            Assert.Empty(logged);
        }
        finally
        {
            Log.OnLog -= record;
            foreach (var (k, v) in saved) Environment.SetEnvironmentVariable(k, v);
            Directory.Delete(empty, recursive: true);
        }
    }
}

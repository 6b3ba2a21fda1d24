using DiscordRPC;
using DiscordRPC.Logging;

namespace VemkaRobots.Desktop;

/// <summary>
/// Rich presence through the chat client's local IPC socket (DiscordRichPresence; no native SDK). Without a
/// client the library keeps looking for one on its own thread and shows nothing; nothing it does is logged.
/// </summary>
public sealed class DiscordPresence : IPresenceService
{
    public IPresenceConnection Connect(long applicationId) => new Connection(applicationId);

    sealed class Connection : IPresenceConnection
    {
        readonly DiscordRpcClient _client;

        public Connection(long applicationId)
        {
            // Events run on the library's own thread and none are listened to, so no queue waits for the game.
            _client = new DiscordRpcClient(applicationId.ToString(System.Globalization.CultureInfo.InvariantCulture), -1, new NullLogger(), true, null);
            _client.Initialize();
        }

        public void SetActivity(string state, string details) =>
            _client.SetPresence(new RichPresence { State = state, Details = details });

        public void Clear() => _client.ClearPresence();

        public void Dispose() => _client.Dispose();
    }
}

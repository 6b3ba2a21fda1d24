using System.Diagnostics;

namespace VemkaRobots.Engine;

/// <summary>
/// Opens web addresses with the desktop's opener (xdg-open on Linux, open on macOS), started directly
/// with the address as its one argument: no shell ever sees the text, so nothing in it can run.
/// </summary>
public sealed class DesktopBrowser : IBrowser
{
    /// <summary>The opener program; settable for tests.</summary>
    public string opener = OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsOpenable(url, out var uri))
        {
            Log.Warning("Refused to open a non-web address");
            return false;
        }
        try
        {
            var psi = CreateStartInfo(uri!.AbsoluteUri);
            using var p = Process.Start(psi);
            if (p == null) { Log.Warning($"Could not start {opener} to open the browser"); return false; }
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open the browser ({opener}): {e.Message}");
            return false;
        }
    }

    internal ProcessStartInfo CreateStartInfo(string address)
    {
        var psi = new ProcessStartInfo(opener)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
            CreateNoWindow = true,
        };
        psi.ArgumentList.Add(address);
        return psi;
    }
}

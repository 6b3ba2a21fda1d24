/*
 * Feeds LevelFileReader.TryRead real files, a named pipe and device paths, and checks the returned
 * text or the wording of the error. Each test instance works in its own temporary folder, which is
 * created in the constructor and deleted in Dispose.
 */
namespace Game.Tests.Levels;

/// <summary>Level files named from outside: regular, non-empty, small UTF-8 files only; pipes and devices are refused unopened.</summary>
public class LevelFileReaderTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "vemka-levelfile-" + Guid.NewGuid().ToString("N"));

    public LevelFileReaderTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A folder that cannot be deleted must not fail a test that has otherwise passed.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void A_level_file_is_read()
    {
        string path = Path.Combine(_dir, "a.txt");
        // The leading byte order mark is written to the file, and the expected text shows that the
        // reader strips it.
        File.WriteAllText(path, "\uFEFF#VemkaRobots A\nby B\n1");
        Assert.True(LevelFileReader.TryRead(path, out var text, out _));
        Assert.Equal("#VemkaRobots A\nby B\n1", text);
    }

    [Fact]
    public void A_pipe_is_refused_without_waiting_for_a_writer()
    {
        string path = Path.Combine(_dir, "fifo");
        // Opening a pipe for reading normally blocks until a writer appears, so a reader that
        // opened it would hang here.
        using (var p = System.Diagnostics.Process.Start("mkfifo", path)) p.WaitForExit();
        if (!File.Exists(path)) return;
        Assert.False(LevelFileReader.TryRead(path, out _, out var error));
        Assert.Contains("not a regular file", error);
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/null")]
    public void A_device_is_refused(string path)
    {
        if (!File.Exists(path)) return;
        Assert.False(LevelFileReader.TryRead(path, out _, out _));
    }

    [Fact]
    public void A_file_larger_than_the_cap_or_not_UTF_8_is_refused()
    {
        string big = Path.Combine(_dir, "big.txt");
        // ASCII digits take one byte each, so the file is exactly one byte over the cap.
        File.WriteAllText(big, new string('0', LevelFileReader.MaxBytes + 1));
        Assert.False(LevelFileReader.TryRead(big, out _, out var error));
        Assert.Contains("larger than", error);

        string bad = Path.Combine(_dir, "bad.txt");
        // The byte 0xFF never occurs in valid UTF-8.
        File.WriteAllBytes(bad, new byte[] { 0x23, 0xFF, 0xFE, 0x41 });
        Assert.False(LevelFileReader.TryRead(bad, out _, out error));
        Assert.Contains("UTF-8", error);
    }
}

using VemkaRobots.Desktop;

namespace Desktop.Tests;

/// <summary>
/// Headless: the host finds the window library's unexported sticky-button switch in the library it ships, checked
/// against where the loaded library's exports really are; files that are no such library give nothing.
/// </summary>
public class StickyMouseButtonsTests
{
    [Fact]
    public void The_shipped_library_names_the_functions_and_they_are_found_where_it_is_loaded()
    {
        if (!OperatingSystem.IsLinux()) return;
        var at = StickyMouseButtons.Find();
        Assert.Null(at.problem);
        Assert.NotEqual(IntPtr.Zero, at.currentContext);
        Assert.Equal(3, new[] { at.currentContext, at.setInputMode, at.getMouseButton }.Distinct().Count());
    }

    [Theory]
    // sticky press, library down now, library down last frame, library released now -> down
    [InlineData(true, false, false, false, true)]    // pressed and released between two frames: one frame down
    [InlineData(false, false, false, false, false)]  // nothing
    [InlineData(true, true, false, false, true)]     // a press the library sees
    [InlineData(true, true, true, false, true)]      // held
    [InlineData(true, false, true, true, false)]     // released after a seen press: not held a frame longer
    [InlineData(true, false, true, false, false)]    // the frame after such a release
    [InlineData(true, false, false, true, false)]    // released now: the press was seen
    public void A_sticky_press_counts_only_when_the_library_never_saw_it(bool sticky, bool down, bool wasDown, bool released, bool expected) =>
        Assert.Equal(expected, StickyMouseButtons.Down(sticky, down, wasDown, released));

    [Fact]
    public void Files_that_are_not_such_a_library_name_nothing()
    {
        string dir = Path.Combine(Path.GetTempPath(), "vemka-elf-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string lib = Directory.GetFiles(AppContext.BaseDirectory, "libraylib.so", SearchOption.AllDirectories).First();
            byte[] real = File.ReadAllBytes(lib);
            var names = new[] { "InitWindow", "glfwGetMouseButton" };
            Assert.Equal(2, ElfSymbols.Functions(lib, names).Count);
            var cases = new Dictionary<string, byte[]>
            {
                ["empty"] = Array.Empty<byte>(),
                ["text"] = "not a library at all, just text"u8.ToArray(),
                ["header only"] = real[..64],
                ["cut in half"] = real[..(real.Length / 2)],
                ["32-bit class"] = WithByte(real, 4, 1),
            };
            foreach (var (kind, bytes) in cases)
            {
                string path = Path.Combine(dir, kind);
                File.WriteAllBytes(path, bytes);
                Assert.True(ElfSymbols.Functions(path, names).Count == 0, kind);
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    static byte[] WithByte(byte[] b, int at, byte value)
    {
        var copy = (byte[])b.Clone();
        copy[at] = value;
        return copy;
    }
}

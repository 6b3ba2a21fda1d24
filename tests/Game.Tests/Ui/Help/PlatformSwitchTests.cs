/*
 * Checks that a component with three platform flags sets the active state of its listed objects
 * from the platform that OsServices.platform reports. Each test puts in a FixedPlatformInfo, steps
 * the engine with EngineLoop.Frame and reads activeSelf. The frame has to come after the platform
 * and flags are set, because the result is read from what that frame did.
 */
namespace Game.Tests.Help;

/// <summary>Objects shown or hidden by the kind of platform and the three switches.</summary>
public class PlatformSwitchTests : HelpTestBase
{
    [Theory]
    // mobile, console, neither  | platform | shown
    [InlineData(false, false, true, PlatformKind.Desktop, true)]
    [InlineData(false, false, true, PlatformKind.Mobile, false)]
    [InlineData(false, false, true, PlatformKind.Console, false)]
    [InlineData(true, false, false, PlatformKind.Mobile, true)]
    [InlineData(true, false, false, PlatformKind.Desktop, false)]
    [InlineData(false, true, false, PlatformKind.Console, true)]
    [InlineData(false, true, false, PlatformKind.Mobile, false)]
    [InlineData(true, true, true, PlatformKind.Console, true)]
    [InlineData(false, false, false, PlatformKind.Desktop, false)]
    public void Objects_follow_the_platform_kind(bool onMobile, bool onConsole, bool onOther, PlatformKind kind, bool shown)
    {
        OsServices.platform = new FixedPlatformInfo(kind);
        var a = new GameObject("a");
        var b = new GameObject("b");
        // b starts in the opposite state to the expected one, so a passing row proves the switch
        // wrote to it. The null entry before it must not stop the list from being worked through.
        b.SetActive(!shown);
        var sw = new GameObject("switch").AddComponent<EnableBasedOnPlatformDetected>();
        sw.sceneObjects = new GameObject?[] { a, null, b };
        sw.enabledOnMobile = onMobile;
        sw.enabledOnConsole = onConsole;
        sw.enabledWhenNotMobileOrConsole = onOther;

        EngineLoop.Frame(Dt);
        Assert.Equal(shown, a.activeSelf);
        Assert.Equal(shown, b.activeSelf);
    }

    [Fact]
    public void A_platform_change_is_followed_in_the_next_frame()
    {
        var a = new GameObject("a");
        var sw = new GameObject("switch").AddComponent<EnableBasedOnPlatformDetected>();
        sw.sceneObjects = new GameObject?[] { a };
        sw.enabledWhenNotMobileOrConsole = true;
        // No platform is set before this frame, so the test relies on the one already in place
        // being neither mobile nor console.
        EngineLoop.Frame(Dt);
        Assert.True(a.activeSelf);

        OsServices.platform = new FixedPlatformInfo(PlatformKind.Mobile);
        EngineLoop.Frame(Dt);
        Assert.False(a.activeSelf);
    }
}

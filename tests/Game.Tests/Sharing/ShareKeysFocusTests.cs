using Game.Tests.Editor;

namespace Game.Tests.Sharing;

/// <summary>The share panel by keys: its first-time explanation takes the focus, and closing it hands the focus to Copy.</summary>
public class ShareKeysFocusTests : EditorSceneTestBase
{
    [Fact]
    public void By_keys_Got_it_has_the_focus_over_the_panel_and_closing_it_puts_the_focus_on_Copy()
    {
        OpenEditor(KeymapInputMan.InputSource.Keyboard);
        ed.utility.OnShareClick();
        Frames(4);
        var share = ed.utility.shareMenu!;
        var tutorial = share.GetComponentInChildren<EnableShareTutorialOnce>()!;
        var gotIt = tutorial.GetComponentsInChildren<Button>().Single();
        Assert.Same(gotIt.gameObject, EventSystem.current!.currentSelectedGameObject);

        gotIt.onClick.Invoke();
        Frames(2);
        Assert.False(tutorial.gameObject.activeSelf);
        Assert.Same(share.shareCopyToClipboardButton!.gameObject, EventSystem.current.currentSelectedGameObject);
    }
}

/*
 * Checks the share panel's level text field on the real editor scene: its colouring, its size and
 * its hold on the input. OpenShare opens the panel and hands each test the menu, the field and the
 * InputFieldMod on the same object. The markup lives in the label alone, so field.text stays the
 * plain level text that gets copied.
 */
namespace Game.Tests.Editor;

/// <summary>The share panel's level text field: it grows in its scroll area and colours keywords when typing ends, in its label only.</summary>
public class InputFieldModTests : EditorSceneTestBase
{
    (ShareMenu share, InputField field, InputFieldMod mod) OpenShare()
    {
        OpenEditor();
        ed.utility.OnShareClick();
        Frames(2);
        var share = ed.utility.shareMenu!;
        var field = share.shareText!;
        return (share, field, field.gameObject.GetComponent<InputFieldMod>()!);
    }

    [Fact]
    public void Ending_an_edit_colours_keywords_and_operators_in_the_label_while_the_text_copied_stays_plain()
    {
        var (share, field, mod) = OpenShare();
        string text = "#VemkaRobots Floor is if a <= b\n" + VemkaLevel.DefaultGridText;
        field.text = text;
        // Setting the text from code does not raise the end-of-edit event, so it is raised by
        // hand.
        field.onEndEdit.Invoke(field.text);
        Frames(1);
        // A keyword matches together with its trailing space and need not start a word: the last
        // two letters of Floor turn blue along with the space after them. The operator is coloured
        // red without its spaces.
        Assert.Equal("#VemkaRobots Flo<color=blue>or </color><color=blue>is </color><color=blue>if </color>a <color=red><=</color> b",
            field.textComponent!.text.Split('\n')[0]);
        Assert.True(field.textComponent.supportRichText);
        Assert.Equal(text, field.text);
        share.OnShareCopyClick();
        Assert.Equal(text, OsServices.clipboard.GetText());

        field.text += "0";                             // typing again: the label is plain once more
        Frames(1);
        Assert.Equal(field.text, field.textComponent.text);
        Assert.False(field.textComponent.supportRichText);
        Assert.Null(mod.shownMarkup);
    }

    [Fact]
    public void The_field_keeps_its_area_for_a_level_text_and_grows_with_a_longer_one_scrolled_to_its_end()
    {
        var (share, field, mod) = OpenShare();
        var area = mod.scrollRect!.rectTransform.rect.height;
        share.SetLevel(LevelMan.SerializeVemkaLevel());
        Frames(1);
        // The scroll area's own height is the minimum, so a text that fits leaves the field
        // exactly that tall.
        Assert.Equal(area, field.gameObject.GetComponent<LayoutElement>()!.preferredHeight);

        field.text = string.Join("\n", Enumerable.Repeat("0000", 40));
        Frames(2);
        Assert.True(field.gameObject.GetComponent<LayoutElement>()!.preferredHeight > area * 2);
        // Zero is the bottom of the scroll range; the 3 is the number of decimals compared.
        Assert.Equal(0f, mod.scrollRect.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void While_the_share_panel_shows_its_level_text_keeps_the_focus_and_the_keys_leave_the_level_behind_it_alone()
    {
        var (share, field, _) = OpenShare();
        share.GetComponentInChildren<EnableShareTutorialOnce>()?.gameObject.SetActive(false); // "Got it"
        var before = Rows();
        var at = field.rectTransform.screenRect.center;
        Input.SetMousePosition(at);                    // over the grid behind the panel
        Frames(2);
        Input.SetMouseButton(0, true);
        Frames(2);
        Input.SetMouseButton(0, false);
        Frames(10);
        Assert.True(field.isFocused);
        Assert.Same(field.gameObject, EventSystem.current!.currentSelectedGameObject);

        UseSource(KeymapInputMan.InputSource.Keyboard);
        // Focus and selection are dropped on purpose, so the keys cannot simply end up in the text
        // field. The grid must stay unchanged because the panel is open.
        field.DeactivateInputField();
        EventSystem.current.SetSelectedGameObject(null);
        foreach (var k in new[] { KeyCode.Tab, KeyCode.E, KeyCode.Space, KeyCode.RightArrow, KeyCode.Space })
        {
            Input.SetKeyState(k, true);
            Frames(1);
            Input.SetKeyState(k, false);
            Frames(2);
        }
        Assert.Equal(before, Rows());
        // In the editor itself Tab switches to the robot tool, so this shows that the key never
        // got there.
        Assert.False(ed.placement.isRobotToolSelected);
    }
}

/*
 * Tests a text input field by simulated clicks, key presses and typed characters. The constructor
 * places one field at a known point and records its change, end and submit events in lists; Focus
 * then clicks that point to start editing. Tests type or tap keys and compare both the text and
 * the recorded events. Focusing selects the existing text by default, so tests that need to keep
 * it turn onFocusSelectAll off first.
 */
namespace Engine.Tests;

public class UiInputFieldTests : UiTestBase
{
    readonly InputField _field;
    readonly List<string> _changes = new(), _ends = new(), _submits = new();

    public UiInputFieldTests()
    {
        _field = DefaultControls.CreateInputField(root);
        var rt = _field.rectTransform;
        // With both anchors on the parent's lower-left corner, anchoredPosition reads as a plain
        // position, which puts the field under the point that Focus clicks.
        rt.anchorMin = rt.anchorMax = Vector2.zero;
        rt.anchoredPosition = new Vector2(500, 500);
        _field.onValueChanged.AddListener(_changes.Add);
        _field.onEndEdit.AddListener(_ends.Add);
        _field.onSubmit.AddListener(_submits.Add);
    }

    void Focus()
    {
        Click(new(500, 500));
        // Asserted here so that a click that misses fails at once, not later as a puzzling text
        // mismatch.
        Assert.True(_field.isFocused);
    }

    [Fact]
    public void Typing_goes_in_at_the_caret_and_backspace_removes()
    {
        Focus();
        Type("abc");
        Assert.Equal("abc", _field.text);
        Assert.Equal("abc", _field.textComponent!.text);
        Assert.False(_field.placeholder!.enabled);
        Tap(KeyCode.Backspace);
        Assert.Equal("ab", _field.text);
        // The caret steps from after b to between a and b, which is where X lands.
        Tap(KeyCode.LeftArrow);
        Type("X");
        Assert.Equal("aXb", _field.text);
        // The three letters typed together give one change event, and moving the caret gives none.
        Assert.Equal(new[] { "abc", "ab", "aXb" }, _changes);
    }

    [Fact]
    public void Character_limit_holds_for_typing_pasting_and_setting()
    {
        _field.characterLimit = 5;
        Focus();
        Type("abcdefg");
        Assert.Equal("abcde", _field.text);
        _field.text = "123456789";
        Assert.Equal("12345", _field.text);

        _field.text = "ab";
        OsServices.clipboard.SetText("xyz123");
        // Set after the text, so the paste goes in at the end. With a limit of 5 and two
        // characters present, only xyz of the six pasted characters fits.
        _field.caretPosition = 2;
        Input.SetKeyState(KeyCode.LeftControl, true);
        Input.SetKeyState(KeyCode.V, true);
        Frame();
        Assert.Equal("abxyz", _field.text);
    }

    [Fact]
    public void Enter_ends_editing_once_and_keeps_the_focus_then_submit_edits_again()
    {
        Focus();
        Type("name");
        Tap(KeyCode.Return);
        Assert.False(_field.isFocused);
        Assert.Same(_field.gameObject, eventSystem.currentSelectedGameObject);
        Assert.Equal(new[] { "name" }, _ends);
        Assert.Equal(new[] { "name" }, _submits);
        // The field is still selected but no longer editing, so this Enter starts a new edit and
        // raises no second end event.
        Tap(KeyCode.Return);
        Assert.True(_field.isFocused);
        Assert.Single(_ends);
    }

    [Fact]
    public void Escape_ends_editing_and_puts_back_the_text_it_started_with()
    {
        _field.text = "start";
        Focus();
        // Focusing selects everything, so typing replaces it.
        Type("xyz");
        Assert.Equal("xyz", _field.text);
        Tap(KeyCode.Escape);
        Assert.False(_field.isFocused);
        Assert.Equal("start", _field.text);
        // The end event carries the restored text, not the discarded xyz.
        Assert.Equal(new[] { "start" }, _ends);
    }

    [Fact]
    public void Clicking_elsewhere_ends_editing()
    {
        Focus();
        Type("hi");
        Click(new(1500, 900));
        Assert.False(_field.isFocused);
        Assert.Null(eventSystem.currentSelectedGameObject);
        Assert.Equal(new[] { "hi" }, _ends);
    }

    [Fact]
    public void While_editing_arrow_keys_and_enter_stay_with_the_field()
    {
        // Gives the arrow key somewhere to go. Without a control below, the focus would stay on
        // the field whether or not editing held it.
        var below = ButtonAt("below", new(500, 300));
        int clicks = 0;
        below.onClick.AddListener(() => clicks++);
        Focus();
        Tap(KeyCode.DownArrow);
        Assert.Same(_field.gameObject, eventSystem.currentSelectedGameObject);
        Assert.True(_field.isFocused);
        // This Enter ends editing, which frees the next arrow key to navigate. The click count of
        // zero shows that neither key press reached the button as a submit.
        Tap(KeyCode.Return);
        Tap(KeyCode.DownArrow);
        // Once editing has ended, navigation leaves the field.
        Assert.Same(below.gameObject, eventSystem.currentSelectedGameObject);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_single_line_refuses_line_breaks_and_a_multi_line_field_takes_enter_as_one()
    {
        _field.text = "a\nb";
        Assert.Equal("ab", _field.text);
        _field.lineType = InputField.LineType.MultiLineNewline;
        // Otherwise focusing would select "ab" and Enter would replace it with the line break.
        _field.onFocusSelectAll = false;
        Focus();
        Tap(KeyCode.Return);
        Type("c");
        Assert.Equal("ab\nc", _field.text);
        Assert.True(_field.isFocused);
    }

    [Fact]
    public void A_held_backspace_repeats_and_an_empty_text_stays_empty()
    {
        _field.text = "abcdefghij";
        _field.onFocusSelectAll = false;
        Focus();
        Input.SetKeyState(KeyCode.Backspace, true);
        // The press itself removes one character at once; repeats follow only as the key stays
        // down.
        Frame();
        Assert.Equal("abcdefghi", _field.text);
        Frame(40);
        // Only a bound is checked, so the repeat timing may be tuned: at least two repeats within
        // 40 frames.
        Assert.True(_field.text.Length < 8);
        Frame(60);
        Assert.Equal("", _field.text);
        Input.SetKeyState(KeyCode.Backspace, false);
        Tap(KeyCode.Backspace);
        Assert.Equal("", _field.text);
    }

    [Fact]
    public void Content_type_filters_typed_and_set_characters()
    {
        _field.contentType = InputField.ContentType.IntegerNumber;
        _field.text = "-12a3";
        Assert.Equal("-123", _field.text);
        Focus();
        // Typing replaces the selected -123. The minus comes after the 4 and is dropped along with
        // b, although a leading minus was kept above.
        Type("4-b5");
        Assert.Equal("45", _field.text);
    }

    [Fact]
    public void Caret_sits_after_the_typed_text_and_blinks_only_while_editing()
    {
        Focus();
        Type("ab");
        Assert.True(_field.caretVisible);
        Assert.True(_field.GetCaretLocalRect(out var caret));
        // The caret stands one measured text width from the label's left edge, so it must use the
        // same font metrics as the label.
        Assert.Equal(_field.textComponent!.rectTransform.rect.xMin + TextMetrics.MeasureWidth("ab", _field.textComponent.fontSize), caret.x, 2);
        Tap(KeyCode.Return);
        Assert.False(_field.caretVisible);
    }

    [Fact]
    public void Set_text_without_notify_changes_the_text_silently()
    {
        _field.SetTextWithoutNotify("quiet");
        Assert.Equal("quiet", _field.text);
        Assert.Empty(_changes);
        // Refreshes the label right away, so it can be read without running a frame.
        _field.ForceLabelUpdate();
        Assert.Equal("quiet", _field.textComponent!.text);
    }

    [Fact]
    public void A_rich_label_colours_what_is_shown_only_while_not_editing_and_never_the_text()
    {
        // Returns markup for exactly one text and null for others, so both outcomes can be tested
        // with the same function.
        _field.richLabel = t => t == "a b" ? "<color=blue>a</color> b" : null;
        Focus();
        Type("a b");
        // While editing, the label holds the raw text with rich text off, so caret positions match
        // what is shown.
        Assert.Equal(("a b", false), (_field.textComponent!.text, _field.textComponent.supportRichText));
        _field.DeactivateInputField();
        Frame();
        Assert.Equal(("<color=blue>a</color> b", true), (_field.textComponent.text, _field.textComponent.supportRichText));
        Assert.Equal("a b", _field.text);
        _field.text = "a <b>c</b>";                   // no markup for this text: shown as typed, tags and all
        Frame();
        Assert.Equal(("a <b>c</b>", false), (_field.textComponent.text, _field.textComponent.supportRichText));
    }
}

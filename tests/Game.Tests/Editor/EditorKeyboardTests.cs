/*
 * Opens the editor with the joystick as input source and works the on-screen keyboard through its
 * buttons' onClick events. Keys are found by GameObject name, which shift changes for letters, so
 * a lookup must use the case shown at that moment. The tests cover the order of the keys, the text
 * that reaches the level name, and how the keyboard opens, closes and passes focus.
 */
namespace Game.Tests.Editor;

/// <summary>The on-screen keyboard built by the editor scene: its layout, shift and the special keys.</summary>
public class EditorKeyboardTests : EditorSceneTestBase
{
    /// <summary>
    /// Inactive keys are included, and the result follows the hierarchy order that the layout test
    /// relies on.
    /// </summary>
    JoystickKeyboardButton[] Keys() => ed.keyboard.GetComponentsInChildren<JoystickKeyboardButton>(true);
    /// <summary>
    /// Searched afresh on each call because shift renames the keys; First throws when no key has
    /// the name.
    /// </summary>
    JoystickKeyboardButton Key(string name) => Keys().First(k => k.gameObject.name == name);
    string Field => ed.utility.levelNameInput!.text;

    [Fact]
    public void The_keys_follow_the_layout_in_child_order_and_shift_upper_cases_letters_but_not_the_special_keys()
    {
        OpenEditor(KeymapInputMan.InputSource.Joystick);
        ed.keyboard.gameObject.SetActive(true);
        Frames(2);
        var hack = ed.keyboard.GetComponentInChildren<JoystickKeyboardHack>(true)!;
        hack.SetLetters(false);
        var names = Keys().Select(k => k.gameObject.name).ToArray();
        // Ten digits, back, 19 letters, shift, eight keys ending in the space, then clear and
        // done: 41, with shift at index 30 and clear at 39.
        Assert.Equal(41, names.Length);
        Assert.Equal("1234567890", string.Concat(names.Take(10)));
        Assert.Equal("back", names[10]);
        Assert.Equal("qwertyuiopasdfghjkl", string.Concat(names.Skip(11).Take(19)));
        Assert.Equal("shift", names[30]);
        Assert.Equal("zxcvbnm ", string.Concat(names.Skip(31).Take(8)));
        Assert.Equal(new[] { "clear", "done" }, names.Skip(39));

        hack.SetLetters(true);
        names = Keys().Select(k => k.gameObject.name).ToArray();
        Assert.Equal("QWERTYUIOP", string.Concat(names.Skip(11).Take(10)));
        Assert.Equal(("back", "shift", "clear"), (names[10], names[30], names[39]));
        Assert.Equal("Q", Key("Q").GetComponentInChildren<Text>(true)!.text);
        // The object two levels above the key must carry the upper-case name as well.
        Assert.Equal("Q", Key("Q").transform.parent!.parent!.gameObject.name);
    }

    [Fact]
    public void Typing_with_the_keys_writes_the_name_field_and_done_hides_the_keyboard_with_the_cursor_back_a_frame_later()
    {
        OpenEditor(KeymapInputMan.InputSource.Joystick);
        ed.keyboard.gameObject.SetActive(true);
        Frames(2);
        Assert.True(ed.cursor.inhibited);
        // Empties the name the level already has, which the typed text would otherwise be added
        // to.
        Key("clear").button!.onClick.Invoke();
        Key("back").button!.onClick.Invoke();
        Assert.Equal("", Field); // backspace on an empty field leaves it empty
        Key("q").button!.onClick.Invoke();
        Key("shift").button!.onClick.Invoke();
        // Shift was pressed just before, so this key is now found as "W" and no longer as "w".
        Key("W").button!.onClick.Invoke();
        Key(" ").button!.onClick.Invoke();
        Key("7").button!.onClick.Invoke();
        Assert.Equal("qW 7", Field);
        Assert.Equal("qW 7", LevelMan.instance!.curLevelName);
        Key("back").button!.onClick.Invoke();
        Assert.Equal("qW ", Field);

        Key("done").button!.onClick.Invoke();
        Assert.False(ed.keyboard.gameObject.activeSelf);
        Assert.False(ed.cursor.inhibited);
        // The inhibition ends with the click on done, but the cursor's return is checked after
        // further frames.
        Frames(2);
        Assert.True(ed.cursor.isActive);
    }

    [Fact]
    public void A_gamepad_user_focusing_the_name_field_gets_the_keyboard_and_a_keyboard_key_closes_it()
    {
        OpenEditor(KeymapInputMan.InputSource.Joystick);
        ed.cursor.SetActive(false); // the pad left the grid for the menus
        EventSystem.current!.SetSelectedGameObject(ed.utility.levelNameInput!.gameObject);
        // Selecting the field is enough; the keyboard opens during these frames without a click.
        Frames(2);
        Assert.True(ed.keyboard.gameObject.activeSelf);
        Assert.Same(ed.keyboard.initialKeySelected, EventSystem.current.currentSelectedGameObject);
        // The change of input source alone must close it; no key is pressed here.
        UseSource(KeymapInputMan.InputSource.Keyboard);
        Frames(2);
        Assert.False(ed.keyboard.gameObject.activeSelf);
    }
}

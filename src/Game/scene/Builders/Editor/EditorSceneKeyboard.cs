/// <summary>The on-screen keyboard for gamepad users, typing into the level name field.</summary>
public static partial class EditorScene
{
    /// <summary>
    /// A single key and its gap take 86 units, the step used for both columns and rows.
    /// </summary>
    public const float KeySize = 78f, KeyGap = 8f;

    /// <summary>Rows of keys in child order; "#" keys keep their own label (backspace, shift), the last row holds clear and done.</summary>
    static readonly string[][] KeyRows =
    {
        new[] { "1", "2", "3", "4", "5", "6", "7", "8", "9", "0", "#back" },
        new[] { "q", "w", "e", "r", "t", "y", "u", "i", "o", "p" },
        new[] { "a", "s", "d", "f", "g", "h", "j", "k", "l" },
        new[] { "#shift", "z", "x", "c", "v", "b", "n", "m", " " },
        new[] { "#clear", "#done" },
    };

    static JoystickKeyboardTyper BuildKeyboard(Transform page, Parts p)
    {
        var panel = DefaultControls.CreateImage(page, "On-screen Keyboard", PanelColour);
        var go = panel.gameObject;
        // The panel is still inactive when the method returns; the name field's navigation
        // component receives it as its keyboard.
        go.SetActive(false);
        // With five rows this gives w = 11 * 86 + 8 = 954 and h = 5 * 86 + 60 + 8 = 498. The extra
        // 60 is the strip at the top that holds the copied text.
        float w = 11 * (KeySize + KeyGap) + KeyGap, h = KeyRows.Length * (KeySize + KeyGap) + 60 + KeyGap;
        // Centres the panel in the width left of a right-docked palette, 20 units above the bottom
        // edge.
        Place(go, new Vector2((1920 - PaletteWidth - w) * 0.5f, 20), new Vector2(w, h));
        var copy = Label(go.transform, "", new Vector2(w - 20, 50), SmallFontSize);
        Place(copy.gameObject, new Vector2(10, h - 56), new Vector2(w - 20, 50));

        var keys = DefaultControls.CreateUIObject("Keys", go.transform);
        Place(keys, Vector2.zero, new Vector2(w, h - 60));
        keys.AddComponent<JoystickKeyboardHack>();
        var typer = go.AddComponent<JoystickKeyboardTyper>();
        typer.copyText = copy;
        // Needs p.utility with its name field already made, so BuildUtilityBar must run before
        // this method.
        typer.targetInputField = p.utility.levelNameInput;

        for (int r = 0; r < KeyRows.Length; r++)
        {
            var row = DefaultControls.CreateUIObject("Row " + r, keys.transform);
            // Each row object covers the same full rectangle; it only groups keys, and the y
            // computed below is what separates the rows.
            Place(row, Vector2.zero, new Vector2(w, h - 60));
            var labels = KeyRows[r];
            float rowW = 0;
            foreach (var l in labels) rowW += KeyWidth(l) + KeyGap;
            // Row 0 is the top one: its y is 4 * 86 + 8 = 352, while the last row sits at 8.
            // Horizontally, the "q" row has ten single keys, so rowW is 860 and x starts at (954 -
            // 860) / 2 = 47.
            float x = (w - rowW) * 0.5f, y = (KeyRows.Length - 1 - r) * (KeySize + KeyGap) + KeyGap;
            foreach (var l in labels)
            {
                // The '#' is only a marker in KeyRows. It is cut off here, so "#back" gives the
                // name "back", which the flag tests below compare with. KeyWidth still gets the
                // uncut label.
                bool special = l.StartsWith('#');
                string name = special ? l.Substring(1) : l;
                float kw = KeyWidth(l);
                // holder (renamed with the letter) > frame > key: the relabeller renames the key and its grandparent.
                var holder = DefaultControls.CreateUIObject(name, row.transform);
                Place(holder, new Vector2(x, y), new Vector2(kw, KeySize));
                var frame = DefaultControls.CreateUIObject("Frame", holder.transform);
                RectTransform.Of(frame).Stretch();
                var b = DefaultControls.CreateButton(frame.transform, name == " " ? "space" : name, name, new Vector2(kw, KeySize));
                RectTransform.Of(b.gameObject).Stretch();
                b.GetComponentInChildren<Text>(true)!.fontSize = SmallFontSize;
                var key = b.gameObject.AddComponent<JoystickKeyboardButton>();
                // A character key matches none of these four names, so all its flags are false.
                // Renaming a special key in KeyRows means changing its comparison here too.
                key.isBackspace = name == "back";
                key.isShitf = name == "shift";
                key.isClear = name == "clear";
                key.isDone = name == "done";
                // The typer's starting key is the "q" of the second row; if that key moves to
                // another row, this test no longer matches and initialKeySelected stays unset.
                if (r == 1 && name == "q") typer.initialKeySelected = b.gameObject;
                x += kw + KeyGap;
            }
        }
        // Called after the loop because the keys, their flags and the starting key are only
        // complete then.
        typer.EditorSetupButtons();
        var hack = p.utility.levelNameInput!.gameObject.AddComponent<InputFieldNavigationHack>();
        hack.keyboard = go;
        return typer;
    }

    /// <summary>
    /// Takes the raw label: "#back" has five characters and " " is named explicitly, so both are
    /// 156 wide, while "q" is 78.
    /// </summary>
    static float KeyWidth(string label) => label.Length > 1 || label == " " ? KeySize * 2 : KeySize;

    /// <summary>New level on the editor button, paste-and-play to its left, export to its right.</summary>
    static void BuildMainMenuButtons(MenuScene.Parts menus, Parts p)
    {
        // Without a "Level Editor" button there is nothing to place the others beside, so the
        // method returns and leaves newLevel, pasteAndPlay and export unassigned.
        if (!menus.buttons.TryGetValue("Level Editor", out var editor)) return;
        // The page toggles are removed at once, so a click on this button runs the new-level
        // action and no longer switches a menu page as well.
        foreach (var t in editor.GetComponents<ToggleMenuPage>()) EngineObject.DestroyImmediate(t);
        p.newLevel = editor.gameObject.AddComponent<Menu_Remix>();
        p.newLevel.mode = Menu_Remix.Modes.NewLevel;

        var parent = editor.transform.parent!;
        var at = editor.rectTransform.anchoredPosition;
        // Places a button dx units from the editor button under the same parent, so both positions
        // share one origin. It is stored by label in both dictionaries, where an existing entry
        // with that label would be replaced.
        Button Side(string label, float dx)
        {
            var b = DefaultControls.CreateButton(parent, label, label, MenuScene.MenuButtonSize);
            b.GetComponentInChildren<Text>(true)!.fontSize = MenuScene.ButtonFontSize;
            b.rectTransform.anchoredPosition = at + new Vector2(dx, 0);
            b.gameObject.AddComponent<CursorButtonHighlight>();
            menus.buttons[label] = b;
            p.buttons[label] = b;
            return b;
        }
        // The offset is one menu button's width plus 40, so buttons of that size stand 40 units
        // apart.
        p.pasteAndPlay = Side("Paste and Play", -(MenuScene.MenuButtonSize.x + 40)).gameObject.AddComponent<Menu_Remix>();
        p.pasteAndPlay.mode = Menu_Remix.Modes.PasteNPlay;
        p.export = Side("Export Levels", MenuScene.MenuButtonSize.x + 40).gameObject.AddComponent<MenuExportButton>();
    }
}

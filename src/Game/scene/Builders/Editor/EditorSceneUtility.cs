/// <summary>The utility menu bar over the top of the level, and the editor's own yes / no / cancel dialog.</summary>
public static partial class EditorScene
{
    public const float NameFieldWidth = 330f, CreatorFieldWidth = 220f, BarButtonWidth = 126f, BarGap = 8f;
    public const string HelpText = "Click empty cells to paint walls, walls to erase them. Pick a robot on the right and click to place it; " +
                                   "drag robots to move them, click one to delete it. Keys: arrows move, Space paints, Tab robot tool, Q / E robot kind, P play.";

    /// <summary>
    /// Takes p.dialog as it stands, so BuildDialog must have run before. The result has to reach
    /// p.utility before the keyboard and the palette are built.
    /// </summary>
    static MenuEditorUtility BuildUtilityBar(Transform page, Parts p)
    {
        float barW = 1920 - PaletteWidth;
        var bar = DefaultControls.CreateImage(page, "Utility Menu", PanelColour);
        bar.cornerRadius = 0;
        Place(bar.gameObject, new Vector2(0, 1080 - BarHeight), new Vector2(barW, BarHeight));
        var go = bar.gameObject;
        // Kept inactive until all fields are assigned, so the bar's components wake with their
        // references ready.
        go.SetActive(false);
        // Empty rectangles marking where the bar rests when shown and hidden. They are children of
        // the page, not of the bar, so they stay put while the bar moves.
        var show = DefaultControls.CreateUIObject("Utility Shown", page);
        Place(show, new Vector2(0, 1080 - BarHeight), new Vector2(barW, BarHeight));
        var hide = DefaultControls.CreateUIObject("Utility Hidden", page);
        // At y = 1090 the bar's lower edge is 10 units above the 1080-high canvas, so the whole
        // bar is out of view.
        Place(hide, new Vector2(0, 1080 + 10), new Vector2(barW, BarHeight));

        // Both local functions below share x and move it on after each control, so the order of
        // the calls is the order from left to right. The creator field takes 12 to 232, the name
        // field 240 to 570, and Play starts at 578. The y centres the 70-high controls in the bar.
        float y = (BarHeight - 70) * 0.5f, x = 12;
        InputField Field(string placeholder, string name, float width)
        {
            var f = DefaultControls.CreateInputField(go.transform, placeholder, name);
            Place(f.gameObject, new Vector2(x, y), new Vector2(width, 70));
            f.textComponent!.fontSize = SmallFontSize;
            ((Text)f.placeholder!).fontSize = SmallFontSize;
            f.characterLimit = 60;
            f.gameObject.AddComponent<InputFieldInhibitor>();
            x += width + BarGap;
            return f;
        }
        Button BarButton(string label)
        {
            var b = SmallButton(go.transform, label, new Vector2(BarButtonWidth, 70), p, "Editor " + label);
            Place(b.gameObject, new Vector2(x, y), new Vector2(BarButtonWidth, 70));
            x += BarButtonWidth + BarGap;
            return b;
        }

        var u = go.AddComponent<MenuEditorUtility>();
        // The name field sits next to Play, where the keys arrive from the buttons.
        u.creatorNameInput = Field("Your name", "Creator Name", CreatorFieldWidth);
        u.levelNameInput = Field("Level name", "Level Name", NameFieldWidth);
        u.creatorNameInput.onEndEdit.AddListener(UsernameFromTypedName.Store);
        go.AddComponent<CreatorFieldSync>().field = u.creatorNameInput;
        u.playButton = BarButton("Play");
        u.saveButton = BarButton("Save");
        u.saveButton.gameObject.AddComponent<MenuUi_SaveLevelFromEditor>();
        u.saveAsButton = BarButton("Save As");
        u.revertButton = BarButton("Revert");
        u.deleteButton = BarButton("Delete");
        u.shareButton = BarButton("Share");
        u.mainMenuButton = BarButton("Main Menu");
        u.helpButton = BarButton("Help");
        // The message manager is looked up at the click, not now, so it may be created later; if
        // there is none, the click shows nothing.
        u.helpButton.onClick.AddListener(() => MenuUiFeedbackMan.instance?.Message(HelpText, 6f));
        u.dialog = p.dialog;

        var marker = DefaultControls.CreateImage(go.transform, "Unsaved Marker", new Color(1f, 0.55f, 0.1f, 1f), new Vector2(18, 18));
        marker.raycastTarget = false;
        var save = RectTransform.Of(u.saveButton.gameObject);
        // Needs the Save button already placed. The marker starts 104 across and 52 up from its
        // corner, so it fills 104 to 122 by 52 to 70: flush with the top edge and 4 short of the
        // right one.
        Place(marker.gameObject, save.anchoredPosition + new Vector2(BarButtonWidth - 22, 52), new Vector2(18, 18));
        marker.gameObject.SetActive(false);
        u.saveButtonNotifGizmo = marker.gameObject;

        var won = Label(go.transform, "Won in test play", new Vector2(NameFieldWidth, 30), 22);
        won.color = new Color(0.4f, 0.95f, 0.45f, 1f);
        // x comes to 240, the level name field's own start, and y = -30 hangs the 30-high label
        // directly under the bar. As the bar's child it moves along with it. Changing the order or
        // widths of the fields means changing this sum.
        Place(won.gameObject, new Vector2(12 + CreatorFieldWidth + BarGap, -30), new Vector2(NameFieldWidth, 30));
        won.gameObject.SetActive(false);
        u.winnableMark = won.gameObject;

        u.showHideMover = RectTransform.Of(go);
        u.showPosition = RectTransform.Of(show);
        u.hidePosition = RectTransform.Of(hide);
        u.shareTweetSound = GameSceneSounds.Add(go.transform, "Sound Share", "shareCelebrate");
        go.SetActive(true);
        return u;
    }

    static AreYouSureMenu BuildDialog(Transform page, Parts p)
    {
        var shade = DefaultControls.CreateImage(page, "Editor Dialog", new Color(0, 0, 0, 0.6f));
        // Covers the whole page, so it dims what is behind the dialog and takes the pointer hits
        // that would otherwise reach it.
        RectTransform.Of(shade.gameObject).Stretch();
        var go = shade.gameObject;
        var panel = DefaultControls.CreateImage(go.transform, "Panel", MenuScene.DialogBackground, new Vector2(1100, 420));
        var d = go.AddComponent<AreYouSureMenu>();
        go.AddComponent<VibrationEvent>();
        // The shade is both the menu's parent object and the holder of its components, so
        // switching it off hides the panel and answers with it.
        d.theMenuParent = go;
        d.questionText = Label(panel.transform, "Are you sure?", new Vector2(1000, 200), MenuScene.TextFontSize);
        d.questionText.horizontalOverflow = HorizontalWrapMode.Wrap;
        d.questionText.rectTransform.anchoredPosition = new Vector2(0, 70);
        Button Answer(string label, float x)
        {
            var b = SmallButton(panel.transform, label, new Vector2(300, 84), p, "Editor Dialog " + label);
            b.GetComponentInChildren<Text>(true)!.fontSize = MenuScene.ButtonFontSize;
            b.rectTransform.anchoredPosition = new Vector2(x, -120);
            return b;
        }
        // The 300-wide answers are 340 apart, which leaves gaps of 40. The outer edges reach 490
        // either side of the centre, 60 inside the 1100-wide panel.
        d.yes = Answer("Yes", -340);
        d.no = Answer("No", 0);
        d.cancel = Answer("Cancel", 340);
        // Cancel takes the back key and also the first focus below, so a hasty press of back or
        // confirm answers neither yes nor no.
        d.cancel.gameObject.AddComponent<UIButtonFakePressOnKeypress>();
        var focus = go.AddComponent<UISelectedOnSceneObjectEnable>();
        focus.selectable = d.cancel;
        focus.defaultOwnSelectable = d.cancel;
        focus.waitFramesOnEnable = MenuScene.FocusWaitFrames;
        // Hidden once wired; the dialog is returned closed and has to be activated to ask its
        // question.
        go.SetActive(false);
        return d;
    }
}

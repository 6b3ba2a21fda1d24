/*
 * Checks the explanation shown on the first editor visit and the Save button's listeners, using
 * the real scene's buttons, mouse and keys. OpenEditor with firstTime set starts a visit that
 * shows the explanation, and Reopen goes back to the main menu and in again for a later visit.
 * What links the visits is the seen key in Preferences, which reads 0 while the explanation is
 * open and 1 once it is closed or the editor is left. Tests step frames between an input and the
 * checks that depend on it.
 */
namespace Game.Tests.Editor;

/// <summary>The editor's first-time explanation, and the Save button's listeners across visits of the editor.</summary>
public class EditorTutorialTests : EditorSceneTestBase
{
    /// <summary>
    /// The main menu page must be shown first, so that the button starts a real second visit; the
    /// frames let each page change settle before the caller asserts.
    /// </summary>
    void Reopen()
    {
        MenuUI.instance!.SetPage(MenuUI.instance.mainMenu);
        Frames(2);
        ed.newLevel.button!.onClick.Invoke();
        Frames(3);
    }

    [Fact]
    public void The_explanation_shows_on_the_first_visit_only_keeps_the_cursor_off_and_Got_it_puts_keys_on_the_grid()
    {
        OpenEditor(KeymapInputMan.InputSource.Keyboard, firstTime: true);
        Assert.True(ed.tutorial.activeInHierarchy);
        Assert.False(ed.cursor.isActive);
        // Showing the explanation is not enough to count it as seen; the key changes on closing.
        Assert.Equal(0, Preferences.GetInt(EnableEditorTutorialOnce.SeenKey));
        Assert.Same(ed.buttons["Editor Tutorial Close"].gameObject, EventSystem.current!.currentSelectedGameObject);

        ed.buttons["Editor Tutorial Close"].onClick.Invoke();
        Assert.False(ed.tutorial.activeSelf);
        Assert.Equal(1, Preferences.GetInt(EnableEditorTutorialOnce.SeenKey));
        Frames(2);
        Assert.True(ed.cursor.isActive);
        Assert.Null(EventSystem.current.currentSelectedGameObject);

        Reopen();
        Assert.False(ed.tutorial.activeSelf);
    }

    [Fact]
    public void A_mouse_click_on_Got_it_closes_the_explanation_without_painting_the_cell_under_it()
    {
        OpenEditor(firstTime: true);
        string[] before = Rows();
        // Forces the layout, so that the button's screen rectangle is up to date before the mouse
        // is aimed at its centre.
        Canvas.ForceUpdateCanvases();
        Input.SetMousePosition(ed.buttons["Editor Tutorial Close"].rectTransform.screenRect.center);
        Frames(2);
        MouseDown(true);
        MouseDown(false);
        Frames(3);
        Assert.False(ed.tutorial.activeSelf);
        Assert.Equal(before, Rows());
    }

    [Fact]
    public void Back_closes_the_explanation_and_leaves_the_editor_open()
    {
        OpenEditor(firstTime: true);
        Tap(KeyCode.Escape);
        Assert.False(ed.tutorial.activeSelf);
        Frames(2);
        Assert.Equal("editMode", ShownPage());
    }

    [Fact]
    public void Leaving_the_editor_with_the_explanation_open_counts_it_as_seen()
    {
        OpenEditor(firstTime: true);
        Assert.True(ed.tutorial.activeInHierarchy);
        // Leaves without pressing Got it, so the stored key can only come from the editor page
        // being closed.
        MenuUI.instance!.SetPage(MenuUI.instance.mainMenu);
        Frames(2);
        Assert.Equal(1, Preferences.GetInt(EnableEditorTutorialOnce.SeenKey));
        Reopen();
        Assert.False(ed.tutorial.activeSelf);
    }

    [Fact]
    public void After_several_visits_the_Save_button_saves_once()
    {
        OpenEditor();
        Reopen();
        Reopen();
        Assert.Equal(2, ed.utility.saveButton!.onClick.GetListenerCount()); // the save and its do-nothing companion
        ed.utility.levelNameInput!.text = "Visits";
        ed.utility.saveButton.onClick.Invoke();
        // Opening the editor three times must not stack up save listeners: one added per visit
        // would log three lines here.
        Assert.Single(logs, l => l.message.StartsWith(MenuEditorUtility.LogPrefix + "Saved "));
    }

    [Fact]
    public void The_cell_lines_show_only_on_the_editor_page_and_never_in_the_capture()
    {
        OpenEditor();
        var grid = Scene.active!.FindObjectOfType<EnableOnlyOnLevelEditMode>()!.enabledWhenEditMode.Single();
        Assert.True(grid.activeSelf);
        Assert.False(ShareScene.built!.captureCamera.SeesLayer(grid.layer));
        Assert.True(Camera.main!.SeesLayer(grid.layer));
        MenuUI.instance!.SetPage(MenuUI.instance.mainMenu);
        Frames(2);
        Assert.False(grid.activeSelf);
    }
}

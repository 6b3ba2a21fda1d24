/*
 * Covers two option settings that are kept in Preferences and the button that wipes the player's
 * progress. Layouts and SwapToggle build the two sides of the undo/reset swap, which meet through
 * the stored PREFS_SWAP_UNDO value and the manager. The second flag, ResetSwap, is handled by a
 * helper of its own and stored the other way round. For the wipe, SaveOwnLevel puts a level into
 * LevelDatabase and ResetProgressButton builds the button with or without its dialog; whether that
 * level survives shows if a wipe took place.
 */
namespace Game.Tests.Menus;

public class SwapAndResetProgressTests : MenuTestBase
{
    (MenuResetSwapManager manager, GameObject normal, GameObject swapped) Layouts()
    {
        // The objects start in the unswapped state, so when a swap is stored the manager has to
        // turn both over by itself as it wakes at the end of the build.
        MenuResetSwapManager manager = null!;
        GameObject normal = null!, swapped = null!;
        Build(() =>
        {
            normal = new GameObject("normal");
            swapped = new GameObject("swapped");
            swapped.SetActive(false);
            manager = new GameObject("[Swap]").AddComponent<MenuResetSwapManager>();
            manager.nonSwappedButtons.Add(normal);
            manager.swappedButtons.Add(swapped);
        });
        return (manager, normal, swapped);
    }

    /// <summary>
    /// The toggle is left at its default here, so its value after the build comes from what
    /// MenuUndoResetSwapper reads from the store.
    /// </summary>
    static Toggle SwapToggle()
    {
        Toggle t = null!;
        Build(() =>
        {
            var go = new GameObject("swap toggle");
            t = go.AddComponent<Toggle>();
            go.AddComponent<MenuUndoResetSwapper>();
        });
        return t;
    }

    [Fact]
    public void The_swap_toggle_shows_the_other_layout_at_once_stores_it_and_the_next_start_shows_it()
    {
        var (manager, normal, swapped) = Layouts();
        // A missing key and a stored 0 both mean not swapped, so either is accepted as the
        // starting point.
        Assert.False(Preferences.HasKey("PREFS_SWAP_UNDO") && Preferences.GetInt("PREFS_SWAP_UNDO") != 0);
        Assert.Equal((true, false), (normal.activeSelf, swapped.activeSelf));
        var toggle = SwapToggle();
        Assert.False(toggle.isOn);

        toggle.isOn = true;
        Assert.True(manager.isSwapped);
        Assert.Equal((false, true), (normal.activeSelf, swapped.activeSelf));
        Assert.Equal(1, Preferences.GetInt("PREFS_SWAP_UNDO"));

        // Acts as the next start: the scene's objects are new while Preferences keeps its values,
        // so the swapped layout can only come from the stored 1.
        Scene.CreateNew();
        (_, normal, swapped) = Layouts();
        Assert.Equal((false, true), (normal.activeSelf, swapped.activeSelf));
        Assert.True(SwapToggle().isOn);               // the options toggle shows the stored choice

        // A new toggle comes up on because of the stored 1, so switching it off is a real change
        // and writes 0.
        SwapToggle().isOn = false;
        Assert.Equal(0, Preferences.GetInt("PREFS_SWAP_UNDO"));
    }

    /// <summary>
    /// A missing value counts as 1: graphic shown, toggle off. Any other number, such as 0 or 5,
    /// hides the graphic and turns the toggle on.
    /// </summary>
    [Theory]
    [InlineData(null, true, false)]
    [InlineData(1, true, false)]
    [InlineData(0, false, true)]
    [InlineData(5, false, true)]
    public void The_second_flag_shows_its_graphic_unless_stored_other_than_one(int? stored, bool graphicShown, bool toggleOn)
    {
        if (stored is int v) Preferences.SetInt("ResetSwap", v);
        else Preferences.DeleteKey("ResetSwap");
        var graphic = new GameObject("graphic");
        // Graphic and toggle both start opposite to the expected result, so the frame below has to
        // set each of them.
        graphic.SetActive(!graphicShown);
        var helper = new GameObject("helper").AddComponent<MenuResetSwapHelper>();
        helper.disableGraphic = graphic;
        helper.resetSwapButton = new GameObject("toggle").AddComponent<Toggle>();
        helper.resetSwapButton.SetIsOnWithoutNotify(!toggleOn);
        Frame();
        Assert.Equal((graphicShown, toggleOn), (graphic.activeSelf, helper.resetSwapButton.isOn));

        // The toggle is set silently and the handler called by hand, so the stored value comes
        // from OnTogglePress alone. It is inverted: on stores 0, off stores 1.
        helper.resetSwapButton.SetIsOnWithoutNotify(true);
        helper.OnTogglePress();
        Assert.Equal(0, Preferences.GetInt("ResetSwap"));
        helper.resetSwapButton.SetIsOnWithoutNotify(false);
        helper.OnTogglePress();
        Assert.Equal(1, Preferences.GetInt("ResetSwap"));
    }

    /// <summary>
    /// What ResetProgressButton built. Without a dialog, only button and reset are filled and the
    /// other fields stay null.
    /// </summary>
    sealed class ResetProgress
    {
        public Button button = null!, yes = null!, no = null!;
        public AreYouSureMenu dialog = null!;
        public MenuResetButtonsVanilla reset = null!;
        public Text question = null!;
    }

    ResetProgress ResetProgressButton(bool withDialog)
    {
        var r = new ResetProgress();
        new GameObject("[LevelMan]").AddComponent<LevelMan>();
        Build(() =>
        {
            if (withDialog)
            {
                var root = new GameObject("dialog");
                r.dialog = root.AddComponent<AreYouSureMenu>();
                // The dialog's component sits on the very object it shows and hides, so switching
                // root off below makes it start closed.
                r.dialog.theMenuParent = root;
                r.yes = Child(root, "yes").AddComponent<Button>();
                r.no = Child(root, "no").AddComponent<Button>();
                r.question = Child(root, "question").AddComponent<Text>();
                (r.dialog.yes, r.dialog.no, r.dialog.questionText) = (r.yes, r.no, r.question);
                root.SetActive(false);
            }
            var go = new GameObject("reset progress");
            r.button = go.AddComponent<Button>();
            r.reset = go.AddComponent<MenuResetButtonsVanilla>();
            r.reset.areYouSure = withDialog ? r.dialog : null;
        });
        return r;
    }

    static GameObject Child(GameObject root, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        return go;
    }

    /// <summary>
    /// Stores a level marked as user made and checks that it is there, so that a later "still
    /// there" or "gone" really tells something about the wipe.
    /// </summary>
    static void SaveOwnLevel()
    {
        var level = VemkaLevel.GetLevelFromString("#VemkaRobots Mine\nby Me\n" + Levels.LevelFixture.Grid);
        level.levelType = VemkaLevelType.UserMade;
        LevelDatabase.SaveLevel("Mine", level, true);
        Assert.True(LevelDatabase.HasLevelWithName("Mine"));
    }

    [Fact]
    public void Reset_progress_asks_first_saying_own_levels_go_too_and_wipes_only_on_yes()
    {
        SaveOwnLevel();
        var r = ResetProgressButton(withDialog: true);
        Click(r.button);
        Assert.True(r.dialog.isShown);
        Assert.Contains("your own", r.question.text);
        Assert.True(LevelDatabase.HasLevelWithName("Mine"));
        // No comes first, to show that the level survives a refusal and that the button can ask
        // again afterwards.
        Click(r.no);
        Assert.False(r.dialog.isShown);
        Assert.True(LevelDatabase.HasLevelWithName("Mine"));

        Click(r.button);
        Click(r.yes);
        Assert.False(LevelDatabase.HasLevelWithName("Mine"));
    }

    [Fact]
    public void Reset_progress_without_a_dialog_wipes_nothing()
    {
        SaveOwnLevel();
        var r = ResetProgressButton(withDialog: false);
        Click(r.button);
        Assert.True(LevelDatabase.HasLevelWithName("Mine"));
        // Without a dialog there is nobody to ask, so the click must end in a warning and leave
        // the data alone.
        Assert.Contains(logs, l => l.level == LogLevel.Warning && l.message.Contains("not reset"));
    }

    [Fact]
    public void A_question_left_open_by_a_hidden_reset_button_wipes_nothing()
    {
        SaveOwnLevel();
        var r = ResetProgressButton(withDialog: true);
        Click(r.button);
        r.button.gameObject.SetActive(false);         // the options page closed under the dialog
        Assert.False(r.dialog.isShown);
        // Brings the dialog back without a new question. Hiding the reset button must have dropped
        // the pending one, so Yes now has nothing to carry out.
        r.dialog.Show();
        Click(r.yes);
        Assert.True(LevelDatabase.HasLevelWithName("Mine"));
    }
}

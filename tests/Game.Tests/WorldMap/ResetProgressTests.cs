/*
 * Checks what relocking does to stored progress, first by calling the reset on the unlock
 * component, then by pressing the menu button that leads to it through a confirmation dialog. The
 * tests store records before Build makes the map, act, and read the database again. BuildButton
 * makes the button and dialog pair that the button tests share.
 */
namespace Game.Tests.WorldMapArea;

public class ResetProgressTests : WorldMapTestBase
{
    [Fact]
    public void Reset_relocks_by_unlocked_by_default_keeping_best_counts_of_shown_entries()
    {
        Store("W0E0", VemkaLevelWinStatus.Won, 7);
        Store("W0E1", VemkaLevelWinStatus.Won, 5);
        Store("W1E0", VemkaLevelWinStatus.Won, 6);
        Store("W2E0", VemkaLevelWinStatus.Won, 2);
        // Just W0E0 is open by default, so it goes back to Unlocked ("u" in the header) while W0E1
        // and W1E0 get "l". The -1 makes world 2 a secret world with one entry.
        var m = Build(new[] { 2, 1, -1 }, setUp: e => e.unlockedByDefault = e.level.levelName == "W0E0");
        m.man.SetActive(true); // world 0 shown since start; world 1 never
        m.man.SetActive(false);

        m.unlocks.SetAllLevelsToLocked();

        // The header keeps the best count of shown entries; unshown ones are written from the scene's record.
        Assert.StartsWith("du7 ", LevelDatabase.LoadLevel("W0E0"));
        Assert.StartsWith("dl5 ", LevelDatabase.LoadLevel("W0E1"));
        // W1E0 was stored with 6 moves, but its entry never took that record, so the entry's own
        // count of 0 is written.
        Assert.StartsWith("dl0 ", LevelDatabase.LoadLevel("W1E0"));
        Assert.Equal(VemkaLevelWinStatus.Won, Stored("W2E0").winStatus); // secret worlds stay
        Assert.Contains("Set Locked levels:\nW0E1\nW1E0\nSet Unlocked:\nW0E0\n", Infos);
    }

    (MenuResetGameProgress button, AreYouSureMenu dialog) BuildButton(bool withDialog)
    {
        var dialogGo = new GameObject("dialog");
        var dialog = dialogGo.AddComponent<AreYouSureMenu>();
        dialog.theMenuParent = new GameObject("dialog panel");
        dialog.theMenuParent.SetActive(false);
        dialogGo.SetActive(false);
        dialog.yes = new GameObject("yes").AddComponent<Button>();
        dialog.no = new GameObject("no").AddComponent<Button>();
        // Switching the dialog off and on again lets its enable-time code run with the panel and
        // both buttons set.
        dialogGo.SetActive(true);

        var go = new GameObject("reset progress");
        // The object stays inactive while it is put together, so its start-up code first runs with
        // the Button and the dialog in place.
        go.SetActive(false);
        go.AddComponent<Button>();
        var button = go.AddComponent<MenuResetGameProgress>();
        if (withDialog) button.areYouSure = dialog;
        go.SetActive(true);
        return (button, dialog);
    }

    [Theory]
    [InlineData("yes", true)]
    [InlineData("no", false)]
    public void The_reset_button_asks_first_and_only_yes_relocks(string answer, bool relocked)
    {
        Store("W0E0", VemkaLevelWinStatus.Won, 7);
        // A value other than 0 is needed here, or the check after "yes" could not tell a reset
        // from an untouched setting.
        Preferences.SetInt("FirstLaunch", 1);
        Build(new[] { 1 });
        var (button, dialog) = BuildButton(withDialog: true);

        button.button!.onClick.Invoke();
        Assert.True(dialog.isShown);
        Assert.Equal(VemkaLevelWinStatus.Won, Stored("W0E0").winStatus);

        (answer == "yes" ? dialog.yes! : dialog.no!).onClick.Invoke();
        Assert.Equal(relocked ? VemkaLevelWinStatus.LockedLevel : VemkaLevelWinStatus.Won, Stored("W0E0").winStatus);
        Assert.Equal(relocked ? 0 : 1, Preferences.GetInt("FirstLaunch"));
    }

    [Fact]
    public void Without_a_dialog_the_reset_button_resets_nothing_so_a_stray_press_loses_no_win()
    {
        Store("W0E0", VemkaLevelWinStatus.Won, 7);
        var mine = Record("mine", VemkaLevelWinStatus.Won, 3);
        // A user-made level is stored beside the built-in one, so a reset that touched either kind
        // would be noticed.
        mine.levelType = VemkaLevelType.UserMade;
        LevelDatabase.SaveLevel("mine", mine, true);
        Build(new[] { 1 });
        var (button, _) = BuildButton(withDialog: false);

        button.button!.onClick.Invoke();
        Assert.Equal(VemkaLevelWinStatus.Won, Stored("W0E0").winStatus);
        Assert.Equal(VemkaLevelWinStatus.Won, Stored("mine").winStatus);
        Assert.Contains(logs, l => l.message.Contains("No confirmation dialog set; progress is not reset"));
    }
}

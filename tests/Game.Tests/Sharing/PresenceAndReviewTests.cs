/*
 * Runs the game scene headless against recording substitutes for two OS services and checks what
 * reaches them. The constructor puts a NoPresence into the static OsServices before a test calls
 * StartGameScene. The tests that need a review request to stay open put in a SlowStore the same
 * way. Each test then changes menu pages, flips the options switch, prompts for a review or raises
 * the win event, runs frames where the code under test needs them, and reads back the connections,
 * activities, requests and launches.
 */
using Game.Tests.SceneSetup;

namespace Game.Tests.Sharing;

/// <summary>
/// Rich presence follows the pages only while the player has it switched on, and the review prompt, with no
/// store on the desktop, ends silently.
/// </summary>
public class PresenceAndReviewTests : GameSceneTestBase
{
    readonly NoPresence _presence = new();

    public PresenceAndReviewTests()
    {
        OsServices.presence = _presence;
    }

    protected override void ResetAfterScene()
    {
        base.ResetAfterScene();

    }

    [Fact]
    public void Switched_off_by_default_page_changes_connect_nothing_and_send_nothing()
    {
        StartGameScene();
        var menu = MenuUI.instance!;
        menu.SetPage(menu.mainMenu);
        menu.SetPage(menu.options);
        Frames(2);
        Assert.False(DiscordManager.instance!.DiscordActive);
        Assert.Empty(_presence.connections);
    }

    [Fact]
    public void The_options_switch_shows_the_page_follows_the_pages_and_when_off_clears_and_closes()
    {
        StartGameScene();
        var menu = MenuUI.instance!;
        menu.SetPage(menu.options);
        Frames(2);
        var toggle = menu.options!.GetComponentInChildren<PresenceOptionToggle>()!.toggle!;
        Assert.False(toggle.isOn);
        toggle.isOn = true;
        // No frame runs between the switch and this check, so connecting has to happen inside the
        // toggle's change, and the new connection must already show the page opened before it
        // existed.
        var c = Assert.Single(_presence.connections);
        Assert.Equal(DiscordManager.DefaultApplicationId, c.applicationId);
        Assert.Equal(("Options Menu", "So many choices"), c.activity);
        Assert.Equal(1, Preferences.GetInt(DiscordManager.PrefKey));

        menu.SetPage(menu.mainMenu);
        Assert.Equal(("Main Menu", "Pondering over what to do"), c.activity);

        menu.SetPage(menu.options);
        Frames(2);
        toggle.isOn = false;
        Assert.Null(c.activity);
        Assert.True(c.disposed);
        Assert.False(DiscordManager.instance!.DiscordActive);
        menu.SetPage(menu.mainMenu);
        // The closed connection stays in the list, so a count of one means the page change after
        // switching off opened no second one.
        Assert.Single(_presence.connections);
        Assert.Equal(0, Preferences.GetInt(DiscordManager.PrefKey));
    }

    [Fact]
    public void A_player_who_switched_it_on_gets_presence_from_the_start()
    {
        // The preference has to be stored before the scene starts, because the test changes no
        // page and touches no switch afterwards.
        Preferences.SetInt(DiscordManager.PrefKey, 1);
        StartGameScene();
        var c = Assert.Single(_presence.connections);
        Assert.Equal(("Start Menu", "Vemka!"), c.activity);
    }

    [Fact]
    public void Without_a_store_the_review_prompt_ends_at_once_with_nothing_stored_or_launched()
    {
        StartGameScene();
        var review = (NoStoreReview)OsServices.review;
        var google = GoogleManager.instance!;
        google.DisplayReviewPrompt();
        google.DisplayReviewPrompt();
        Frames(20);
        Assert.Equal(2, review.requests);
        Assert.Null(google.reviewInfo);
        Assert.Equal(0, google.launches);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Keeps each request pending until the test completes its task, so the test decides when the
    /// answers arrive. Launching finishes at once and is just counted.
    /// </summary>
    sealed class SlowStore : IReviewService
    {
        public readonly List<TaskCompletionSource<object>> requests = new();
        public int launched;

        public Task<object> RequestReviewFlow()
        {
            var t = new TaskCompletionSource<object>();
            requests.Add(t);
            return t.Task;
        }

        public Task LaunchReviewFlow(object reviewInfo)
        {
            launched++;
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void Two_quick_prompts_launch_at_most_once_per_request_that_succeeds()
    {
        var store = new SlowStore();
        OsServices.review = store;
        StartGameScene();
        var google = GoogleManager.instance!;
        google.DisplayReviewPrompt();
        Frames(1);
        google.DisplayReviewPrompt(); // restarts the request: the first one's answer is no longer waited for
        // Both answers are in before the next frame runs. Two requests succeed, but the first was
        // abandoned by the second prompt, so one launch is expected rather than two.
        store.requests[0].SetResult("first");
        store.requests[1].SetResult("second");
        Frames(30);
        Assert.Equal(1, store.launched);
        Assert.Null(google.reviewInfo);
    }

    [Fact]
    public void The_milestone_entry_asks_for_the_review_when_its_level_is_won()
    {
        var store = new SlowStore();
        OsServices.review = store;
        StartGameScene();
        Scene.active!.BeginBuild();
        var entry = new GameObject("milestone").AddComponent<WorldMapLevelComponent>();
        entry.steamAchieve_name = WorldMapLevelComponent.ReviewPromptAchievement;
        Scene.active!.EndBuild();
        // The win event is raised directly, so no level has to be played for the entry to react.
        Game.Tests.Shared.StaticEvents.Raise(typeof(WinMan), nameof(WinMan.OnWinne), new WinMan.WinEventArgs(new VemkaLevel(), false));
        Frames(2);
        Assert.Single(store.requests);
    }
}

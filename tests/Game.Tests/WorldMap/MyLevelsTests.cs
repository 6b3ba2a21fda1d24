namespace Game.Tests.WorldMapArea;

public class MyLevelsTests : WorldMapSceneTestBase
{
    public MyLevelsTests() => BuildGame();

    static void SaveOwn(string name)
    {
        var l = VemkaLevel.GetLevelFromString("#VemkaRobots " + name + "\nby Player\n" + Game.Tests.Levels.LevelFixture.Grid);
        l.levelType = VemkaLevelType.UserMade;
        LevelDatabase.SaveLevel(name, l, true);
    }

    MenuLevels Levels => game.myLevels.levels;

    string[] Cells() => Levels.spawnedButtons.Where(c => c.IsAlive()).Select(c => c.level.levelName).ToArray();

    [Fact]
    public void Six_own_levels_make_two_pages_with_the_make_new_cell_first_and_a_cell_opens_its_details()
    {
        foreach (var n in new[] { "A1", "A2", "A3", "A4", "A5", "A6" }) SaveOwn(n);
        Menu.SetPage(Menu.mainMenu);
        Frames(1);
        Click(Named("My Levels"));
        Frames(2);
        Assert.Equal(new[] { "A1", "A2", "A3", "A4", "A5" }, Cells());
        Click(Named("My Levels Next"));
        Assert.Equal(new[] { "A6" }, Cells());
        Assert.Equal("2/2", Levels.pageNumberDisplay!.text);
        Assert.False(Named("My Levels Next").gameObject.activeSelf);

        // A cell opens the details card over the grid; delete asks, names the level, and the grid follows. The page
        // button hides itself as it turns to the first page, and the cells it made take the very next click.
        Click(Named("My Levels Previous"));
        Assert.False(Named("My Levels Previous").gameObject.activeSelf);
        var cell = Levels.spawnedButtons[0];
        Click(cell.GetComponent<MenuMyLevelsDetailsCallerButton>()!.button!);
        var details = game.myLevels.detailsCard.card;
        Assert.True(details.gameObject.activeSelf);
        Assert.False(game.myLevels.grid.activeSelf);
        Assert.Equal("A1", details.level.levelName);
        Click(details.deleteButton!);
        Assert.True(game.myLevels.deleter.isVisible);
        Assert.Equal("A1", game.myLevels.deleter.reallyDeleteLevelName!.text);
        Click(Named("Delete Yes"));
        Assert.False(LevelDatabase.HasLevelWithName("A1"));
        Assert.Equal("1/1", Levels.pageNumberDisplay!.text);
        Assert.Equal(0, Levels.pageIndex);
        Assert.False(details.gameObject.activeSelf);
        Assert.Contains(game.menus.toasts.GetComponentsInChildren<Text>(true), t => t.text == "Deleted A1");
    }

    [Fact]
    public void Opened_by_keys_the_page_focuses_its_first_cell_on_every_page()
    {
        foreach (var n in new[] { "B1", "B2", "B3", "B4", "B5", "B6" }) SaveOwn(n);
        Menu.SetPage(Menu.mainMenu);
        Frames(2);
        Tap(KeyCode.DownArrow);   // the first key only brings the focus to Play
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.DownArrow);
        Assert.Equal("My Levels", EventSystem.current!.currentSelectedGameObject?.name);
        Tap(KeyCode.Return);
        Frames(3);
        Assert.Equal("myLevels", ShownPage());
        var selected = EventSystem.current!.currentSelectedGameObject;
        Assert.NotNull(selected);
        Assert.Same(Levels.makeNewLevelSpawnedBeginning!.GetComponentInChildren<Button>()!.gameObject, selected);

        // The next-page button pressed by keys hides itself on the last page and hands the focus to the other one.
        // There is no make-new cell there: the first level's cell is the page's focus.
        var next = Named("My Levels Next").gameObject;
        EventSystem.current!.SetSelectedGameObject(next);
        Tap(KeyCode.Return);
        Frames(2);
        Assert.Equal(1, Levels.pageIndex);
        Assert.False(next.activeInHierarchy);
        Assert.Same(Named("My Levels Previous").gameObject, EventSystem.current!.currentSelectedGameObject);
        Assert.Same(Levels.spawnedButtons[0].GetComponentInChildren<Button>()!.gameObject, Levels.pageFocus!.selectable!.gameObject);
    }

    [Fact]
    public void The_make_new_cell_and_its_key_open_the_editor_on_a_new_level()
    {
        Menu.SetPage(Menu.myLevels);
        Frames(2);
        Click(Levels.makeNewLevelSpawnedBeginning!.GetComponentInChildren<Button>()!);
        Assert.Equal("editMode", ShownPage());
        Assert.Equal(LevelDatabase.DefaultLevelTitle, game.area.levelMan.curLevelName);
        Menu.SetPage(Menu.myLevels);
        Frames(2);
        Input.SetKeyState(KeyCode.Insert, true);
        Frames(1);
        Input.SetKeyState(KeyCode.Insert, false);
        Frames(1);
        Assert.Equal("editMode", ShownPage());
    }
}

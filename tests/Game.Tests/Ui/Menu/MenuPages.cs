/*
 * Extends the level fixture with a full set of menu pages, so that page switching can be tested by
 * name. The constructor builds the level, adds the hub, touch object and stars, then creates or
 * reuses each page, stores it in the matching field of the menu and hides it. Afterwards Open
 * switches pages through the menu itself, while Showing reports what is really active and Current
 * what the menu believes.
 */
using Game.Tests.Levels;

namespace Game.Tests.Menus;

/// <summary>The level scene of the level tests with all ten pages, touch controls, decoration and an input hub.</summary>
sealed class MenuPages
{
    /// <summary>
    /// Each name must have a case in the switch of Page; one without would get an object that the
    /// menu does not know.
    /// </summary>
    public static readonly string[] Names =
        { "playMode", "startMenu", "mainMenu", "pauseMenu", "options", "worldMap", "myLevels", "editMode", "editorPlayMode", "tweetAutoRecordMode" };

    public readonly LevelFixture.Built b;
    public readonly MenuUI menu;
    public readonly GrandInputSystem hub;
    public readonly GameObject touch;
    public readonly GameObject menuStar, playStar;
    public readonly Dictionary<string, GameObject> pages = new();

    public MenuPages()
    {
        b = LevelFixture.Build();
        menu = b.menu;
        hub = new GameObject("hub").AddComponent<GrandInputSystem>();
        touch = new GameObject("touch");
        touch.AddComponent<TouchInputSystem>();
        menuStar = new GameObject("menu star");
        playStar = new GameObject("play star");
        menu.starsMenu = new GameObject?[] { menuStar };
        menu.starsPlayMode = new GameObject?[] { playStar };
        foreach (var name in Names)
        {
            var go = Page(name);
            go.SetActive(false);
            pages[name] = go;
        }
    }

    GameObject Page(string name)
    {
        // The two play pages are taken from the level fixture when it has them, so its links to
        // them stay valid. The others are new, empty objects.
        var go = name switch
        {
            "playMode" => menu.playMode,
            "editorPlayMode" => menu.editorPlayMode,
            _ => null,
        } ?? new GameObject(name);
        switch (name)
        {
            case "playMode": menu.playMode = go; break;
            case "startMenu": menu.startMenu = go; break;
            case "mainMenu": menu.mainMenu = go; break;
            case "pauseMenu": menu.pauseMenu = go; break;
            case "options": menu.options = go; break;
            case "worldMap": menu.worldMap = go; break;
            case "myLevels": menu.myLevels = go; break;
            case "editMode": menu.editMode = go; break;
            case "editorPlayMode": menu.editorPlayMode = go; break;
            case "tweetAutoRecordMode": menu.tweetAutoRecordMode = go; break;
        }
        return go;
    }

    public GameObject this[string name] => pages[name];

    /// <summary>
    /// An unknown name throws from the dictionary lookup before the menu is touched.
    /// </summary>
    public void Open(string name) => menu.SetPage(pages[name]);

    /// <summary>
    /// Gives null when no page is active, the name when there is one, and names joined by "+" when
    /// several are, so that an overlap shows up in the failure text.
    /// </summary>
    public string? Showing()
    {
        var shown = pages.Where(p => p.Value.activeSelf).Select(p => p.Key).ToList();
        return shown.Count == 1 ? shown[0] : shown.Count == 0 ? null : string.Join("+", shown);
    }

    /// <summary>
    /// Null when the menu has no current page; a current page outside the dictionary throws.
    /// </summary>
    public string? Current => menu.CurrentMenu == null ? null : pages.First(p => p.Value == menu.CurrentMenu).Key;

    public bool TilemapShown => b.tilemap.gameObject.GetComponent<TilemapRenderer>()!.enabled;

    /// <summary>
    /// Destroyed robots can still be in the spawned list, so they are filtered out into a new list.
    /// </summary>
    public List<RobotTag> LiveRobots() => b.robots.spawnedRobots.Where(r => r.IsAlive()).ToList();
}

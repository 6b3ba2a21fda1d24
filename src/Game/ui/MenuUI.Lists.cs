public partial class MenuUI
{
    /// <summary>
    /// BuildPageLists refills these lists in OnEnable and again at each SetPage, so values assigned
    /// elsewhere are lost.
    /// </summary>
    public GameObject?[] pagesToSaveAsPrevPage = Array.Empty<GameObject?>();
    public GameObject?[] pagesForTouchInputActive = Array.Empty<GameObject?>();
    public GameObject?[] inhibitInputOnMenus = Array.Empty<GameObject?>();
    public GameObject?[] menuNoTilemapPages = Array.Empty<GameObject?>();
    public GameObject?[] gameYesTilemapPages = Array.Empty<GameObject?>();
    public GameObject?[] starsPagesMenu = Array.Empty<GameObject?>();
    public GameObject?[] starsPagesPlayMode = Array.Empty<GameObject?>();
    public GameObject?[] starsPagesIgnore = Array.Empty<GameObject?>();

    /// <summary>The fixed page lists, from the page fields. editMode and tweetAutoRecordMode are never a page to go back to.</summary>
    void BuildPageLists()
    {
        // SetPage takes the first active page in this order, before it shows the new one. Leaving
        // editMode finds none, so GoBack then opens playMode.
        pagesToSaveAsPrevPage = new[] { playMode, mainMenu, pauseMenu, options, worldMap, myLevels, editorPlayMode, startMenu };
        pagesForTouchInputActive = new[] { playMode, editorPlayMode, tweetAutoRecordMode };
        inhibitInputOnMenus = new[] { mainMenu, pauseMenu, options, myLevels, worldMap, editMode, startMenu };
        // pauseMenu and options are in neither tilemap list, so the tilemap stays as it was: still
        // visible when pausing from playMode.
        gameYesTilemapPages = new[] { playMode, editorPlayMode, editMode, tweetAutoRecordMode };
        menuNoTilemapPages = new[] { mainMenu, worldMap, myLevels, startMenu };
        // Tested first: these pages leave both decorations unchanged. worldMap is in no stars
        // list, so both go off there.
        starsPagesIgnore = new[] { pauseMenu, options };
        starsPagesMenu = new[] { mainMenu, myLevels, startMenu };
        starsPagesPlayMode = new[] { playMode, editorPlayMode, editMode, tweetAutoRecordMode };
    }
}

public partial class MenuUI
{
    /// <summary>Tells the presence service which page is showing; only while presence runs. The recording page says nothing.</summary>
    public void SetDiscordStatus(GameObject? menu)
    {
        var discord = DiscordManager.instance;
        if (discord == null || !discord.DiscordActive || menu == null) return;
        var texts = PresenceTexts(menu);
        if (texts is var (state, details)) discord.ChangeActivity(state, details);
    }

    /// <summary>The presence state and details for a page, tested in a fixed order; none for pages that send nothing.</summary>
    public (string state, string details)? PresenceTexts(GameObject menu)
    {
        if (menu == startMenu) return ("Start Menu", "Vemka!");
        if (menu == mainMenu) return ("Main Menu", "Pondering over what to do");
        if (menu == pauseMenu) return ("Pause Menu", "Taking a break");
        if (menu == options) return ("Options Menu", "So many choices");
        if (menu == worldMap) return ("World Map", "Pondering over what level to play");
        if (menu == myLevels) return ("Custom Levels", "Spicy spicy levels");
        if (menu == editMode) return ("Level Editor", "Creating a rad level");
        if (menu == editorPlayMode) return ("Level Editor", "Playing a rad level");
        if (menu == playMode) return PlayModeTexts(LevelMan.GetCurVemkaLevel());
        return null;
    }

    public static (string state, string details) PlayModeTexts(VemkaLevel level)
    {
        string state = level.winMoves > 0 ? "Previous best score: " + level.winMoves : "No best score yet";
        return (state, "Solving \"" + level.levelName + "\" by " + level.creatorName);
    }
}

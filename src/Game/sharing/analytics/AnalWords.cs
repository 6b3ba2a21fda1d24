/// <summary>The names of the game's own analytics events and parameters.</summary>
public static class AnalWords
{
    /// <summary>
    /// This and the next are sent only for levels without a world map entry.
    /// </summary>
    public const string PlayImportedLevel = "play_imported_level";
    public const string PlayUserLevel = "play_user_level";
    /// <summary>
    /// Parameter keys, not events: this and the next go with both wins and give-ups.
    /// </summary>
    public const string MoveCount = "move_count";
    public const string LevelTime = "level_time";
    /// <summary>
    /// Parameter key of the level fail event, holding the count that hit a threshold.
    /// </summary>
    public const string FailResetCount = "reset_count";
    public const string GiveUpLevel = "give_up_level";
    public const string LevelLoadFail = "level_load_fail";
    public const string EditLevelWin = "editLevel_win";
    public const string EditLevelPlay = "editLevel_play";
    /// <summary>
    /// Saving again under a name already seen by the listener sends nothing.
    /// </summary>
    public const string EditLevelSavedUniqueLevelName = "editLevel_savedUniqueLevelName";
    public const string EditLevelShareLoad = "editLevel_share_load";
    public const string EditLevelSharePaste = "editLevel_share_paste";
    public const string EditLevelShareCopy = "editLevel_share_copy";
    public const string MenuNewRemix = "mainmenu_remix";
    public const string MenuPasteNPlay = "mainmenu_pasteNplay";
}

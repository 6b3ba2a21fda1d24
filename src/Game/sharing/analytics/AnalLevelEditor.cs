/// <summary>
/// Reports the editor and the share menu: the first of each kind of event in this component's life as a normal
/// custom event, every later one as a low-priority one; saves only once per level name.
/// </summary>
public partial class AnalLevelEditor : MonoBehaviour
{
    public readonly HashSet<string> levelsMade = new();
    public bool firstPlayLevel, firstWinEditorLevel, firstSaveLevel, firstShareCopy, firstSharePaste, firstShareLoad;

    static void Send(ref bool sentOnce, string eventName)
    {
        if (!sentOnce)
        {
            sentOnce = true;
            AnalyticsManager.AnalEvent(eventName);
        }
        else AnalyticsManager.BoringAnalEvent(eventName);
    }

    public void OnPlayLevel(VemkaLevel level) => Send(ref firstPlayLevel, AnalWords.EditLevelPlay);
    public void OnWinEditorLevel(VemkaLevel level) => Send(ref firstWinEditorLevel, AnalWords.EditLevelWin);

    public void OnSaveLevel(VemkaLevel level)
    {
        if (!levelsMade.Add(level.levelName)) return;
        Send(ref firstSaveLevel, AnalWords.EditLevelSavedUniqueLevelName);
    }

    public void OnShareLoad(VemkaLevel level) => Send(ref firstShareLoad, AnalWords.EditLevelShareLoad);
    public void OnSharePaste(VemkaLevel level) => Send(ref firstSharePaste, AnalWords.EditLevelSharePaste);
    public void OnShareCopy(VemkaLevel level) => Send(ref firstShareCopy, AnalWords.EditLevelShareCopy);
}

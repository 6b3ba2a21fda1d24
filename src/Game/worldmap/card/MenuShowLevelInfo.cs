/// <summary>
/// A label showing the current level's name (a built-in level's display name) or its creator: a UI text, or a text
/// drawn in the world where a camera films it (the share menu's card recording).
/// </summary>
public class MenuShowLevelInfo : MonoBehaviour
{
    public enum CanDisplay { LevelName = 0, CreatorName = 1 }

    Text? _text;
    TextLabel? _worldText;
    public CanDisplay displayWhat;

    public Text? text => this.Own(ref _text);
    public TextLabel? worldText => this.Own(ref _worldText);

    public override void OnEnable() => RefreshNames();

    public void RefreshNames() => RefreshNames(LevelMan.GetCurVemkaLevel());

    public void RefreshNames(VemkaLevel level)
    {
        string shown;
        // Plain labels draw no emoji, so the codes are left out.
        if (displayWhat == CanDisplay.CreatorName) shown = VemkaLevel.CreatorPrefix + VemkaLevel.GetCreatorNameWithoutEmojis(level.creatorName);
        else shown = level.levelType == VemkaLevelType.Dev ? WorldMapLevelComponent.GetDisplayName(level) : level.levelName;
        if (text != null) text.text = shown;
        if (worldText != null) worldText.text = shown;
    }
}

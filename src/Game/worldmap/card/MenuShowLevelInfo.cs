/// <summary>A label showing the current level's name (a built-in level's display name) or its creator.</summary>
public class MenuShowLevelInfo : MonoBehaviour
{
    public enum CanDisplay { LevelName = 0, CreatorName = 1 }

    Text? _text;
    public CanDisplay displayWhat;

    public Text? text => this.Own(ref _text);

    public override void OnEnable() => RefreshNames();

    public void RefreshNames() => RefreshNames(LevelMan.GetCurVemkaLevel());

    public void RefreshNames(VemkaLevel level)
    {
        if (displayWhat == CanDisplay.CreatorName)
        {
            // Plain labels draw no emoji, so the codes are left out.
            if (text != null) text.text = VemkaLevel.CreatorPrefix + VemkaLevel.GetCreatorNameWithoutEmojis(level.creatorName);
            return;
        }
        string name = level.levelType == VemkaLevelType.Dev ? WorldMapLevelComponent.GetDisplayName(level) : level.levelName;
        if (text != null) text.text = name;
    }
}

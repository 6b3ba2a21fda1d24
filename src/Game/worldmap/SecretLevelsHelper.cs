/// <summary>Shows the unlocked or the locked button object of a secret world's level by its stored status.</summary>
public class SecretLevelsHelper : MonoBehaviour
{
    public WorldMapLevelComponent? levelComponent;
    public GameObject? buttonLocked;
    public GameObject? buttonUnlocked;

    public override void OnEnable()
    {
        if (levelComponent == null) return;
        bool unlocked = LevelDatabase.LoadVemkaLevel(levelComponent.level.levelName).winStatus == VemkaLevelWinStatus.Unlocked;
        buttonLocked?.SetActive(!unlocked);
        buttonUnlocked?.SetActive(unlocked);
    }
}

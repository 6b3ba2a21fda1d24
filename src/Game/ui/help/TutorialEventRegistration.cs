/// <summary>
/// Wires every level tutorial below it to level starts, and brings back the tutorial of the level being played
/// whenever the play page shows again.
/// </summary>
public class TutorialEventRegistration : MonoBehaviour
{
    public EnableTutorialOnLevel[] enablersTutorials = Array.Empty<EnableTutorialOnLevel>();

    public override void Awake()
    {
        enablersTutorials = GetComponentsInChildren<EnableTutorialOnLevel>(true);
        foreach (var e in enablersTutorials) e.RegisterEvents();
    }

    public override void Update()
    {
        if (!TutorialPlayPage.isShown) return;
        var lm = LevelMan.instance;
        if (lm == null) return;
        foreach (var e in enablersTutorials)
        {
            if (!e.IsAlive() || e.gameObject.activeSelf) continue;
            if (TutorialPlayPage.IsEntryFor(e.levelCompo, lm.curLevelName)) e.gameObject.SetActive(true);
        }
    }
}

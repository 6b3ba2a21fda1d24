/// <summary>Shows a tutorial object while its world-map level is played, and hides it as soon as another page opens.</summary>
public class EnableTutorialOnLevel : MonoBehaviour
{
    public WorldMapLevelComponent? levelCompo;
    /// <summary>The tutorial object; its own object when nothing else is given.</summary>
    public GameObject? toEnableWhenLevelIsLoaded;

    public override void Awake()
    {
        if (toEnableWhenLevelIsLoaded == null) toEnableWhenLevelIsLoaded = gameObject;
    }

    /// <summary>Listens for level starts exactly once, however often it is called.</summary>
    public void RegisterEvents()
    {
        // The registration calls this before an inactive enabler has woken.
        if (toEnableWhenLevelIsLoaded == null) toEnableWhenLevelIsLoaded = gameObject;
        LevelMan.OnStartLevel -= OnStartLevel;
        LevelMan.OnStartLevel += OnStartLevel;
    }

    void OnStartLevel(VemkaLevel level)
    {
        // The subscription outlives a destroyed enabler; a gone one shows nothing.
        if (!this.IsAlive()) return;
        if (!toEnableWhenLevelIsLoaded.IsAlive()) return;
        // Another level started straight from this one (the next level after a win) takes its tutorial down.
        toEnableWhenLevelIsLoaded!.SetActive(levelCompo != null && TutorialPlayPage.IsEntryFor(levelCompo, level.levelName));
    }

    public override void Update()
    {
        if (!TutorialPlayPage.isShown && toEnableWhenLevelIsLoaded.IsAlive()) toEnableWhenLevelIsLoaded!.SetActive(false);
    }
}

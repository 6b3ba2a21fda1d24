/// <summary>The reset key: on the play pages, while the game runs and the keyboard is free, resets the level.</summary>
public class UndoInput : MonoBehaviour
{
    /// <summary>Name of the input action that resets.</summary>
    public string buttonReset = "Reset";
    public SmartSound? soundReset;

    public override void Update()
    {
        if (LevelMan.isGamePaused) return;
        if (!OnPlayPage()) return;
        if (!KeymapInputMan.canUseKeyboard) return;
        if (!KeymapInputMan.input.GetButtonDown(buttonReset)) return;
        LevelMan.ResetLevel(true);
        if (soundReset.IsAlive()) soundReset!.Play();
    }

    static bool OnPlayPage()
    {
        var menu = MenuUI.instance;
        if (menu == null) return false;
        return (menu.playMode != null && menu.playMode.activeInHierarchy)
            || (menu.editorPlayMode != null && menu.editorPlayMode.activeInHierarchy);
    }
}

/// <summary>The quit button: a click ends the game.</summary>
public class MenuQuit : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public Action quitApplication = Application.Quit;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    /// <summary>
    /// How the game is ended. The host sets it to close its window; headless, a quit is only logged.
    /// </summary>
    public static ref Action quitApplication => ref PerEngineNow.quitApplication;

    Button? _button;

    public Button? button => this.Own(ref _button);

    public override void OnEnable() => button?.onClick.AddListener(Quit);

    public override void OnDisable() => button?.onClick.RemoveListener(Quit);

    public void Quit() => quitApplication();
}

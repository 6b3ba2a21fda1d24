// Minimal form of the toast manager: only the call the input hub makes; the toasts bring the real one.
public class MenuUiFeedbackMan : MonoBehaviour
{
    static MenuUiFeedbackMan? _instance;
    public static MenuUiFeedbackMan? instance => SceneLookup.Find(ref _instance);

    public void Message(string message, float destroyDelay) => Log.Info(message, this);
}

// Minimal form of the focus-page component, present so the signal bus can name its payload;
// the UI focus code brings the real component.
public class UISelectedOnSceneObjectEnable : MonoBehaviour
{
}

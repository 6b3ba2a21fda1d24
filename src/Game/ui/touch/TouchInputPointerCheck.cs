/// <summary>
/// The full-screen catcher behind the touch controls: it tells them whether the present press began on the empty
/// background rather than on a button or panel above it.
/// </summary>
public class TouchInputPointerCheck : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>True from a pointer-down on the background until the next pointer-up.</summary>
    public bool clickedOnBG;

    public void OnPointerDown(PointerEventData eventData) => clickedOnBG = true;

    public void OnPointerUp(PointerEventData eventData) => clickedOnBG = false;

    // A hidden catcher hears no pointer-up; a press it saw must not outlive the hiding and let a later touch
    // that begins on a button drive the joystick.
    public override void OnDisable() => clickedOnBG = false;
}

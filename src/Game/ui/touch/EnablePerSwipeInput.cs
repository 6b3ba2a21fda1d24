/// <summary>Shows one set of objects for the d-pad and another for the joystick, as chosen in the options.</summary>
public class EnablePerSwipeInput : MonoBehaviour
{
    /// <summary>Shown while the d-pad is chosen.</summary>
    public GameObject?[] swipeOff = Array.Empty<GameObject?>();
    /// <summary>Shown while the joystick is chosen.</summary>
    public GameObject?[] swipeOn = Array.Empty<GameObject?>();

    public override void OnEnable()
    {
        bool clickUi = TouchInputSystem.useClickUi;
        foreach (var go in swipeOff) go?.SetActive(clickUi);
        foreach (var go in swipeOn) go?.SetActive(!clickUi);
    }
}

/// <summary>Turns a swipe in one direction into a click of one button (also when the button is not interactable).</summary>
public class MenuSwipeFakeButtonPress : MonoBehaviour
{
    public Vector2Int swipeDir;
    public Button? fakeButtonToPress;

    public override void OnEnable() => MenuSwipeControls.OnSwipe += HandleSwipe;

    public override void OnDisable() => MenuSwipeControls.OnSwipe -= HandleSwipe;

    void HandleSwipe(Vector2Int dir)
    {
        if (dir != swipeDir) return;
        if (!fakeButtonToPress.IsAlive() || !fakeButtonToPress!.isActiveAndEnabled) return;
        fakeButtonToPress.onClick.Invoke();
    }
}

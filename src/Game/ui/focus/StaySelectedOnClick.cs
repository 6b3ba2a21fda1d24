using System.Collections;

/// <summary>Keeps a control looking focused after a keyboard or gamepad submit, which flashes its pressed look.</summary>
public class StaySelectedOnClick : MonoBehaviour, ISubmitHandler
{
    public Selectable? _selectable;
    public float _delay = 0.05f;

    public void OnSubmit(BaseEventData eventData) => StartCoroutine(ReapplySelected());

    IEnumerator ReapplySelected()
    {
        yield return new WaitForSeconds(_delay);
        var s = _selectable;
        var es = EventSystem.current;
        // Only while it still holds the focus: a control the submit moved away from must not look focused.
        if (s.IsAlive() && es != null && es.currentSelectedGameObject == s!.gameObject) s.OnSelect(new BaseEventData(es));
    }
}

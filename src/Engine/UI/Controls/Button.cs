namespace VemkaRobots.Engine;

/// <summary>
/// A control that raises <see cref="onClick"/> on a left click (press and release on it) or a submit, while it is
/// active and interactable. A submit shows the pressed look for a moment.
/// </summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public SceneEvent onClick = new();

    Routine? _submitFlash;

    void Press()
    {
        if (!IsActive() || !IsInteractable()) return;
        onClick.Invoke();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Press();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        // The click may have hidden or disabled the button.
        if (!IsActive() || !IsInteractable()) return;
        DoStateTransition(SelectionState.Pressed, false);
        if (_submitFlash is { isDone: false }) StopCoroutine(_submitFlash);
        _submitFlash = StartCoroutine(FinishSubmit());
    }

    System.Collections.IEnumerator FinishSubmit()
    {
        yield return new WaitForSecondsRealtime(colors.fadeDuration);
        DoStateTransition(currentSelectionState, false);
    }
}

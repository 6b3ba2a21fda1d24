using System.Collections;

/// <summary>
/// The play page's undo button: a press undoes one step at once and, while held, again after a short delay and
/// then at a rate that rises over the hold. Shows as not interactable while there is nothing to undo and once
/// the win trigger has fired; a press still starts the hold, which refuses only an empty history.
/// </summary>
public class Menu_UndoButton : MonoBehaviour, IPointerHandler
{
    /// <summary>Seconds between the first undo of a press and the start of repeating.</summary>
    public float _holdDelay = 0.2f;
    /// <summary>Undos per second when repeating starts.</summary>
    public float _repeatRateMin = 6f;
    public float _repeatRateMax = 12f;
    /// <summary>Rise of the rate, in undos per second per second.</summary>
    public float _repeatRateAcceleration = 3f;

    /// <summary>Game time of the last undo this button did.</summary>
    public float _lastRepeat;
    public float _currentRepeatRate;
    public bool isWinning;
    public Routine? _repeatRoutine;
    public SceneEvent OnUndo = new();
    /// <summary>The button's own signal, for listeners that prefer a signal to the scene event; nothing raises it yet.</summary>
    public readonly Signal UndoSignal = new();

    Button? _button;

    public Button? button => this.Own(ref _button);

    public override void OnEnable() => GlobalSignals.OnInsideWinTrigger.Subscribe(OnInsideWinTrigger);

    public override void OnDisable() => GlobalSignals.OnInsideWinTrigger.Unsubscribe(OnInsideWinTrigger);

    void OnInsideWinTrigger(bool inside) => isWinning = inside;

    public override void Update()
    {
        var b = button;
        if (b != null) b.interactable = !isWinning && CanUndo();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // A second press while a hold runs (a click on top of the held key) replaces that hold; two holds
        // running side by side would undo twice as fast and the release would stop only one of them.
        StopHold();
        _repeatRoutine = StartCoroutine(HoldRoutine());
    }

    public void OnPointerUp(PointerEventData eventData) => ResetRepeatRate();

    public void OnPointerExit(PointerEventData eventData) => ResetRepeatRate();

    /// <summary>Stops the running hold and resets the rate state.</summary>
    public void ResetRepeatRate()
    {
        StopHold();
        _lastRepeat = 0;
        _currentRepeatRate = _repeatRateMin;
    }

    void StopHold()
    {
        if (_repeatRoutine != null) StopCoroutine(_repeatRoutine);
        _repeatRoutine = null;
    }

    public void Undo()
    {
        UndoOnce();
        _lastRepeat = Time.time;
        OnUndo.Invoke();
    }

    IEnumerator HoldRoutine()
    {
        if (!CanUndo()) yield break;
        Undo();
        yield return new WaitForSeconds(_holdDelay);
        _currentRepeatRate = _repeatRateMin;
        while (true)
        {
            if (!CanUndo()) yield break;
            if (_currentRepeatRate < _repeatRateMax)
                _currentRepeatRate = Mathf.Clamp(_currentRepeatRate + _repeatRateAcceleration * Time.deltaTime, _repeatRateMin, _repeatRateMax);
            if (Time.time > _lastRepeat + 1f / _currentRepeatRate) Undo();
            yield return null;
        }
    }

    /// <summary>The history is not empty.</summary>
    protected virtual bool CanUndo() => UndoMan.instance is { } undo && undo.canUndo;

    protected virtual void UndoOnce() => UndoMan.instance?.Undo();
}

using System.Globalization;

/// <summary>A label showing the running level's move count; it follows moves, undos and resets while enabled.</summary>
public class StepCounterViewer : MonoBehaviour
{
    public string prefix = "Steps: ";
    public string suffix = " steps";

    Text? _text;

    /// <summary>The label on this object, looked up on first use and kept.</summary>
    public Text? text
    {
        get
        {
            if (!_text.IsAlive()) _text = GetComponent<Text>();
            return _text;
        }
    }

    public override void OnEnable()
    {
        GlobalSignals.OnMove.Subscribe(SetCounter);
        GlobalSignals.OnUndo.Subscribe(SetCounter);
        GlobalSignals.OnResetLevel.Subscribe(OnResetLevel);
    }

    public override void OnDisable()
    {
        GlobalSignals.OnMove.Unsubscribe(SetCounter);
        GlobalSignals.OnUndo.Unsubscribe(SetCounter);
        GlobalSignals.OnResetLevel.Unsubscribe(OnResetLevel);
    }

    public void SetCounter(Vector2Int dir) => SetCounter();

    public void SetCounter()
    {
        int steps = UndoMan.instance?.stepCounter ?? 0;
        SetLabel(prefix + steps.ToString(CultureInfo.InvariantCulture) + suffix);
    }

    // A reset reads like any other count of zero: a bare "0" under the move label looked like a different display.
    public void OnResetLevel() => SetLabel(prefix + "0" + suffix);

    void SetLabel(string value)
    {
        var label = text;
        if (label != null) label.text = value;
    }
}

/// <summary>
/// The yes/no (and optional cancel) confirmation dialog. Each <see cref="Show(Action, Action, Action, string)"/>
/// asks one question for the caller that opened it: the answer goes once, to that caller's handlers only, and
/// the dialog hides itself. A dialog shared by several pages therefore never runs one page's action for
/// another's question.
/// </summary>
public class AreYouSureMenu : MonoBehaviour
{
    /// <summary>The dialog's root, shown and hidden as a whole.</summary>
    public GameObject? theMenuParent;
    public Button? yes;
    public Button? no;
    /// <summary>An optional third answer.</summary>
    public Button? cancel;
    /// <summary>Where the question is written, when the dialog has such a label.</summary>
    public Text? questionText;

    /// <summary>
    /// Raised on every answer, whoever asked: for listeners that follow the dialog itself (sounds, focus).
    /// An action that belongs to a question goes to Show's handlers instead.
    /// </summary>
    public event Action? OnYes;
    public event Action? OnNo;
    public event Action? OnCancel;

    Action? _answerYes, _answerNo, _answerCancel;
    int _question;

    public bool isShown => theMenuParent != null && theMenuParent.activeInHierarchy;

    public override void OnEnable()
    {
        yes?.onClick.AddListener(ClickYes);
        no?.onClick.AddListener(ClickNo);
        cancel?.onClick.AddListener(ClickCancel);
    }

    public override void OnDisable()
    {
        yes?.onClick.RemoveListener(ClickYes);
        no?.onClick.RemoveListener(ClickNo);
        cancel?.onClick.RemoveListener(ClickCancel);
    }

    /// <summary>Shows the dialog with no question of its own: only the answer events are raised.</summary>
    public void Show() => Show(null, null, null, null);

    /// <summary>
    /// Asks a question for one caller: exactly one of its handlers runs, once, on the answer. A question still
    /// open is replaced, and its caller hears nothing, as it was never answered.
    /// </summary>
    public void Show(Action? onYes, Action? onNo = null, Action? onCancel = null, string? question = null)
    {
        _question++;
        _answerYes = onYes;
        _answerNo = onNo;
        _answerCancel = onCancel;
        if (question != null && questionText != null) questionText.text = question;
        theMenuParent?.SetActive(true);
    }

    /// <summary>Hides the dialog; an open question is dropped unanswered.</summary>
    public void Hide()
    {
        ClearAnswer();
        theMenuParent?.SetActive(false);
    }

    /// <summary>
    /// Takes back a caller's open question (the caller is going away): when <paramref name="onYes"/> is the
    /// answer waiting, the dialog hides unanswered. Another caller's question stays.
    /// </summary>
    public void Withdraw(Action onYes)
    {
        if (_answerYes != null && _answerYes.Equals(onYes)) Hide();
    }

    void ClickYes() => Answer(OnYes, _answerYes);
    void ClickNo() => Answer(OnNo, _answerNo);
    void ClickCancel() => Answer(OnCancel, _answerCancel);

    void Answer(Action? notice, Action? callersAnswer)
    {
        int question = _question;
        // Taken before anything runs, so a second click or a handler's own click cannot answer twice.
        ClearAnswer();
        Run(notice);
        Run(callersAnswer);
        // A handler that asked a follow-up question keeps the dialog open for it.
        if (_question == question) theMenuParent?.SetActive(false);
    }

    void Run(Action? handler)
    {
        if (handler == null) return;
        try { handler(); }
        catch (Exception e) { Log.Exception(e, this); }
    }

    void ClearAnswer() => _answerYes = _answerNo = _answerCancel = null;
}

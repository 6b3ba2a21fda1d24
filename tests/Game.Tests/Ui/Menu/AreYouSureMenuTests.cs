/*
 * Checks a confirmation dialog that is given its answers by whoever calls Show and runs the
 * matching one when a button is clicked. Dialog builds a hidden instance with yes, no and
 * optionally cancel; a test then shows it, clicks and looks at the result. Callbacks made by Says
 * append a word to one shared list, so comparing that list proves which answers ran, how often and
 * in what order.
 */
namespace Game.Tests.Menus;

public class AreYouSureMenuTests : MenuTestBase
{
    AreYouSureMenu _dialog = null!;
    Button _yes = null!, _no = null!;
    /// <summary>
    /// Stays null when the dialog is built without a cancel button, which the dialog has to accept.
    /// </summary>
    Button? _cancel;
    readonly List<string> _heard = new();

    /// <summary>
    /// The root is both the dialog's own object and the parent it hides. It is switched off last,
    /// once the references are filled in, so every test starts with a closed dialog.
    /// </summary>
    AreYouSureMenu Dialog(bool withCancel)
    {
        Build(() =>
        {
            var root = new GameObject("dialog");
            _dialog = root.AddComponent<AreYouSureMenu>();
            _dialog.theMenuParent = root;
            _yes = Child(root, "yes");
            _no = Child(root, "no");
            if (withCancel) _cancel = Child(root, "cancel");
            _dialog.yes = _yes;
            _dialog.no = _no;
            _dialog.cancel = _cancel;
            root.SetActive(false);
        });
        return _dialog;
    }

    static Button Child(GameObject root, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        return go.AddComponent<Button>();
    }

    /// <summary>
    /// Every call returns a distinct delegate, even for the same word, so a test that withdraws a
    /// question must keep the one it passed to Show.
    /// </summary>
    Action Says(string what) => () => _heard.Add(what);

    [Fact]
    public void Yes_runs_only_the_action_of_the_caller_that_asked_and_only_once()
    {
        var dialog = Dialog(withCancel: false);
        dialog.Show(Says("delete level"));
        Click(_yes);
        Assert.Equal(new[] { "delete level" }, _heard);
        Assert.False(dialog.isShown);

        // Another caller opens the same dialog: the first caller's action is not run again.
        dialog.Show(Says("reset progress"));
        Click(_yes);
        Assert.Equal(new[] { "delete level", "reset progress" }, _heard);

        // Shown without any action, so the click must add nothing: the count stays at 2, and a
        // leftover "reset progress" would make it 3.
        dialog.Show();
        Click(_yes);
        Assert.Equal(2, _heard.Count);
    }

    [Fact]
    public void A_second_question_replaces_the_first_and_its_caller_hears_nothing()
    {
        var dialog = Dialog(withCancel: false);
        dialog.Show(Says("A yes"), Says("A no"));
        dialog.Show(Says("B yes"), Says("B no"));
        Click(_yes);
        Assert.Equal(new[] { "B yes" }, _heard);
    }

    [Theory]
    [InlineData("yes", "notice yes,caller yes")]
    [InlineData("no", "notice no,caller no")]
    [InlineData("cancel", "notice cancel,caller cancel")]
    public void Each_answer_raises_its_event_then_the_callers_answer_while_still_shown_then_hides(string answer, string expected)
    {
        var dialog = Dialog(withCancel: true);
        // The event handlers note whether the dialog was already closed. Hiding too early would
        // give "notice yes (hidden),caller yes" and miss the expected text.
        dialog.OnYes += () => _heard.Add("notice yes" + (dialog.isShown ? "" : " (hidden)"));
        dialog.OnNo += () => _heard.Add("notice no" + (dialog.isShown ? "" : " (hidden)"));
        dialog.OnCancel += () => _heard.Add("notice cancel" + (dialog.isShown ? "" : " (hidden)"));
        dialog.Show(Says("caller yes"), Says("caller no"), Says("caller cancel"));
        Click(answer == "yes" ? _yes : answer == "no" ? _no : _cancel!);
        Assert.Equal(expected, string.Join(",", _heard));
        Assert.False(dialog.isShown);
    }

    [Fact]
    public void No_to_a_caller_that_only_cares_about_yes_just_hides_and_a_dialog_without_cancel_works()
    {
        var dialog = Dialog(withCancel: false);
        dialog.Show(Says("yes"));
        // No action was passed for no, so the click has nothing to run and must only close the
        // dialog.
        Click(_no);
        Assert.Empty(_heard);
        Assert.False(dialog.isShown);
        dialog.Show(Says("yes"));
        Click(_yes);
        Assert.Equal(new[] { "yes" }, _heard);
    }

    [Fact]
    public void A_follow_up_question_asked_from_an_answer_stays_shown()
    {
        var dialog = Dialog(withCancel: false);
        // The answer reopens the dialog from inside the click. Hiding after the answer must not
        // close this new question, so the first click leaves it shown and only the second closes
        // it.
        dialog.Show(() => dialog.Show(Says("really yes")));
        Click(_yes);
        Assert.True(dialog.isShown);
        Click(_yes);
        Assert.Equal(new[] { "really yes" }, _heard);
        Assert.False(dialog.isShown);
    }

    [Fact]
    public void A_withdrawn_question_hides_unanswered_and_leaves_other_callers_questions_alone()
    {
        var dialog = Dialog(withCancel: false);
        Action a = Says("A"), b = Says("B");
        dialog.Show(a);
        // A question is recognised by its yes action. Withdrawing b, which was not asked, changes
        // nothing, while withdrawing a closes the dialog.
        dialog.Withdraw(b);
        Assert.True(dialog.isShown);
        dialog.Withdraw(a);
        Assert.False(dialog.isShown);
        // Reopening without an action and clicking yes shows that the withdrawn answer was
        // forgotten and not merely hidden.
        dialog.Show();
        Click(_yes);
        Assert.Empty(_heard);
    }

    [Fact]
    public void A_failing_answer_is_logged_and_the_dialog_still_hides()
    {
        var dialog = Dialog(withCancel: false);
        // The exception must not escape the click or skip the hiding; it ends up as an error entry
        // in the log.
        dialog.Show(() => throw new InvalidOperationException("boom"));
        Click(_yes);
        Assert.False(dialog.isShown);
        Assert.Contains(logs, l => l.level == LogLevel.Error && l.message.Contains("boom"));
    }

    [Fact]
    public void The_question_is_written_into_the_dialogs_label()
    {
        var dialog = Dialog(withCancel: false);
        var label = new GameObject("question").AddComponent<Text>();
        dialog.questionText = label;
        dialog.Show(Says("yes"), question: "Delete \"Tower\"?");
        Assert.Equal("Delete \"Tower\"?", label.text);
    }
}

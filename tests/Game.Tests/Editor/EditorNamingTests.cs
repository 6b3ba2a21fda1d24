namespace Game.Tests.Editor;

/// <summary>The naming rules of pasted levels and of editor saves, as tables.</summary>
public class EditorNamingTests
{
    [Theory]
    [InlineData("Level", "Level(1)")]
    [InlineData("Level(1)", "Level(2)")]
    [InlineData("Level (12)", "Level (13)")]
    [InlineData("Level(2)x", "Level(2)x(1)")]          // text after the group: the group stays
    [InlineData("A (remix)(1)", "A (remix)(2)")]       // an earlier bracket is kept as it is
    [InlineData("A (remix)", "A (remix)(1)")]          // ")" closing a group of no digits is plain text
    [InlineData("A(1)b)", "A(1)b)(1)")]                // ")" that closes no group is plain text, not a copy number
    [InlineData("A ()", "A ()(1)")]
    [InlineData("A(٣)", "A(٣)(1)")]                    // only ASCII digits count
    [InlineData("A(99999999999)", "A(99999999999)(1)")] // too large to count on: plain text
    [InlineData("A(2147483647)", "A(2147483647)(1)")]  // one more would overflow
    [InlineData("(7)", "(8)")]
    [InlineData("", "(1)")]
    public void A_taken_name_gets_its_next_copy_number(string name, string next) =>
        Assert.Equal(next, PasteNameDeriver.Next(name));

    [Fact]
    public void The_free_name_search_skips_taken_names_and_gives_up_at_its_bound()
    {
        var taken = new HashSet<string> { "L", "L(1)", "L(2)" };
        Assert.Equal("L(3)", PasteNameDeriver.FreeName("L", taken.Contains));
        Assert.Null(PasteNameDeriver.FreeName("L", _ => true));
    }

    static VemkaLevel Baseline(string name, VemkaLevelType type) => new() { levelName = name, creatorName = "", levelType = type };

    static Func<string, VemkaLevelType?> Store(params (string name, VemkaLevelType type)[] levels) =>
        n => levels.Where(l => l.name == n).Select(l => (VemkaLevelType?)l.type).FirstOrDefault();

    public static TheoryData<string, VemkaLevelType, string, bool, EditorSaveNaming.Outcome, string, string?> SaveCases => new()
    {
        // typed, baseline type, baseline name, ask for own baseline, outcome, final name, old name removed after
        { "  ", VemkaLevelType.UserMade, "Mine", true, EditorSaveNaming.Outcome.Refused, "", null },
        { "New", VemkaLevelType.UserMade, "Mine", true, EditorSaveNaming.Outcome.Save, "New", "Mine" },      // rename of an own level
        { "Mine", VemkaLevelType.UserMade, "Mine", true, EditorSaveNaming.Outcome.AskOverwrite, "Mine", null },
        { "Mine", VemkaLevelType.UserMade, "Mine", false, EditorSaveNaming.Outcome.Save, "Mine", null },     // play / leave: own level, no question
        { "Other", VemkaLevelType.UserMade, "Mine", false, EditorSaveNaming.Outcome.AskOverwrite, "Other", "Mine" },
        { "Built", VemkaLevelType.Dev, "Built", true, EditorSaveNaming.Outcome.Save, "Built (remix 2)", null }, // "(remix)" is taken
        { "Pasted", VemkaLevelType.Imported, "Pasted", true, EditorSaveNaming.Outcome.Save, "Pasted (remix)", null },
        { "Fresh", VemkaLevelType.Dev, "Built", true, EditorSaveNaming.Outcome.Save, "Fresh", null },         // the built-in level is never removed
    };

    [Theory]
    [MemberData(nameof(SaveCases))]
    public void Every_save_is_named_by_one_routine(string typed, VemkaLevelType type, string baselineName, bool askOwn,
        EditorSaveNaming.Outcome outcome, string name, string? deleteAfter)
    {
        var store = Store(("Mine", VemkaLevelType.UserMade), ("Other", VemkaLevelType.UserMade), ("Built", VemkaLevelType.Dev),
            ("Built (remix)", VemkaLevelType.UserMade), ("Pasted", VemkaLevelType.Imported));
        var plan = EditorSaveNaming.PlanSave(typed, Baseline(baselineName, type), store, askOwn);
        Assert.Equal((outcome, name, deleteAfter), (plan.outcome, plan.name, plan.deleteAfter));
        if (outcome == EditorSaveNaming.Outcome.Refused) Assert.Equal(EditorSaveNaming.BlankNameMessage, plan.message);
    }

    [Theory]
    [InlineData(" New \n", EditorSaveNaming.Outcome.Save, "New", null)]
    [InlineData("", EditorSaveNaming.Outcome.Refused, "", EditorSaveNaming.BlankNameMessage)]
    [InlineData("Mine", EditorSaveNaming.Outcome.Refused, "Mine", "Mine already exists! Please rename.")]
    [InlineData("Built", EditorSaveNaming.Outcome.Refused, "Built", "Built already exists! Please rename.")] // never a remix name
    public void Save_as_plans_a_new_level_only_and_removes_nothing(string typed, EditorSaveNaming.Outcome outcome, string name, string? message)
    {
        var plan = EditorSaveNaming.PlanSaveAs(typed, Store(("Mine", VemkaLevelType.UserMade), ("Built", VemkaLevelType.Dev)));
        Assert.Equal((outcome, name, (string?)null, message, true), (plan.outcome, plan.name, plan.deleteAfter, plan.message, plan.asNew));
    }
}

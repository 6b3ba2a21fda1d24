/// <summary>A scripted mover for driver tests: steps and resolve answers as the test sets them, every call counted.</summary>
sealed class TestMover : IGridSystemMover
{
    public GameObject gameObject { get; }
    public int tier { get; set; }
    public bool justSpawned { get; set; }
    public Collider2D[] cols => Array.Empty<Collider2D>();
    public bool canReceiveInput { get; set; } = true;

    /// <summary>Steps left per tier; each performed step uses one.</summary>
    public readonly Dictionary<int, int> steps = new();
    public bool alwaysRevertStatic;
    public readonly List<string> calls = new();
    public readonly List<Vector2Int> commands = new();
    public int checks;

    public TestMover(string name = "TestMover") => gameObject = new GameObject(name);

    public void OnMoveCommand(Vector2Int move) => commands.Add(move);
    public bool HasMoreSteps(int t) => steps.TryGetValue(t, out int n) && n > 0;
    public void PerformOneStep(int t)
    {
        calls.Add("perform " + t);
        if (HasMoreSteps(t)) steps[t]--;
    }
    public void ConflictCheck(int t) => checks++;
    public bool ConflictResolveStatic(int t) => alwaysRevertStatic;
    public bool ConflictResolve(int t) => false;
    public void EndTier(int t) => calls.Add("end " + t);
    public void EndPerformOneStep() { }
}

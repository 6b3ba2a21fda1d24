/// <summary>
/// Tests that change what the whole process shares (environment variables) run in this collection: alone, after the
/// parallel ones, so no other test's engine reads the value they set.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide state";
}

/// <summary>
/// Tests that wait on real clocks and threads (network replies with timeouts of a second) run in this collection:
/// alone, after the parallel ones, so a busy machine does not make them miss their time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealTime
{
    public const string Name = "Real time";
}

/*
 * Levels come from ShippedLevels.Entries, and two theories run once per level file: one replays
 * the stored solution through LevelReplay, the other searches the level text with LayoutSolver.
 * Both compare with the same par, so a wrong par, a broken solution or a changed game rule shows
 * up as a failure of that level. The facts take the whole set at once and check what depends on
 * several levels together: counts per world, new kinds, turns and the unlock graph. Grid and Turns
 * reduce a level text and a move string to what those facts compare.
 */
namespace Game.Tests.Content;

/// <summary>
/// The proof of the built-in level set: every stored solution wins in exactly par moves when the level runner plays
/// it at the normal frame; the solver, searching through the game's own simulation, finds no shorter win; and the
/// world data holds together (titles, kinds, unlocks, solutions).
/// </summary>
public class BuiltInLevelTests : EngineTest
{
    /// <summary>
    /// Rows hold only the file name, so a failing case shows which level it was; Entry looks the
    /// rest up again.
    /// </summary>
    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        foreach (var e in ShippedLevels.Entries()) data.Add(e.file);
        return data;
    }

    /// <summary>
    /// Single throws when no entry or more than one has the name, so file names have to be unique
    /// in the set.
    /// </summary>
    static ShippedLevels.Entry Entry(string file) => ShippedLevels.Entries().Single(e => e.file == file);

    [Theory]
    [MemberData(nameof(Files))]
    public void The_stored_solution_wins_in_par(string file)
    {
        var e = Entry(file);
        // Carriage returns are dropped first, so the header lines compare equal whichever line
        // ending the text was stored with.
        var lines = e.text.Replace("\r", "").Split('\n');
        Assert.Equal("#VemkaRobots " + e.title, lines[0]);
        Assert.Equal("by VemkaRobots", lines[1]);

        // Load reports a bad level by returning null with the reason in error, so the next check
        // has to come before replay is used.
        using var replay = LevelReplay.Load(e.text, out var error);
        Assert.True(replay != null, file + ": " + error);
        var outcome = replay!.PlayUntilWon(e.solution);
        Assert.True(outcome != null, file + ": " + replay.error);
        Assert.True(outcome!.Value.won, file + " is not won by its solution");
        Assert.Equal(e.par, outcome.Value.steps);
        // Steps played and stored length are checked apart: a solution with spare moves at its end
        // could still win in par steps, but fails here.
        Assert.Equal(e.par, e.solution.Length);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void The_solver_proves_par_is_the_shortest_win(string file)
    {
        var e = Entry(file);
        // The search is capped at 400,000 states. A result with any verdict but Solved fails, with
        // the verdict in the message.
        var result = LayoutSolver.Solve(e.text, out var error, maxStates: 400_000);
        Assert.True(result != null, file + ": " + error);
        Assert.True(result!.verdict == LayoutSolver.Verdict.Solved, file + ": " + result.verdict);
        Assert.Equal(e.par, result.moves.Length);
        Assert.Equal(0, result.deadStates);
    }

    [Fact]
    public void Four_worlds_or_more_of_ten_levels_with_unique_titles_and_solutions()
    {
        var entries = ShippedLevels.Entries(out var worlds);
        Assert.True(worlds.Count >= 4, worlds.Count + " worlds");
        for (int w = 0; w < worlds.Count; w++)
            Assert.True(entries.Count(e => e.world == w) >= 10, worlds[w] + " has fewer than ten levels");
        // A distinct count equal to the full count means no duplicates. Titles need this because
        // the unlock test keys a dictionary by them.
        Assert.Equal(entries.Count, entries.Select(e => e.title).Distinct().Count());
        Assert.Equal(entries.Count, entries.Select(e => e.solution).Distinct().Count());
        Assert.Equal(worlds.Count, worlds.Distinct().Count());
    }

    [Fact]
    public void Every_robot_kind_of_the_code_table_stars_in_some_level()
    {
        var used = ShippedLevels.Entries().SelectMany(e => Grid(e.text)).ToHashSet();
        foreach (var kind in RobotTemplates.Kinds)
            Assert.True(used.Contains(kind.id), "no level holds the kind '" + kind.id + "' (" + kind.name + ")");
    }

    [Fact]
    public void Each_world_brings_new_kinds_and_its_first_level_holds_one()
    {
        var entries = ShippedLevels.Entries(out var worlds);
        var seen = new HashSet<char>();
        for (int w = 0; w < worlds.Count; w++)
        {
            var kinds = entries.Where(e => e.world == w).SelectMany(e => Grid(e.text)).ToHashSet();
            // Kinds of this world that no earlier world held: with a and b seen, a world of b and
            // c gives only c.
            var fresh = kinds.Except(seen).ToList();
            Assert.True(fresh.Count > 0, worlds[w] + " brings no kind the earlier worlds did not have");
            var first = Grid(entries.First(e => e.world == w).text).ToHashSet();
            Assert.True(first.Overlaps(fresh), worlds[w] + ": its first level shows none of the world's new kinds");
            // Added last, since a world's own kinds would otherwise count as seen and leave
            // nothing fresh.
            seen.UnionWith(kinds);
        }
    }

    [Fact]
    public void No_level_is_won_by_one_held_direction_or_one_turn_but_a_world_opener()
    {
        foreach (var e in ShippedLevels.Entries())
        {
            // The level at index 0 of a world is exempt and may be won with fewer than two turns.
            if (e.index == 0) continue;
            Assert.True(Turns(e.solution) >= 2, e.title + " is won by " + e.solution);
        }
        var all = ShippedLevels.Entries();
        // Doubling the count asks for strictly more than half without division: of 40 levels, 20
        // long ones fail and 21 pass.
        Assert.True(all.Count(e => e.par >= 15) * 2 > all.Count, "most levels need 15 moves or more");
    }

    [Fact]
    public void Every_level_can_be_reached_from_the_levels_open_at_the_start()
    {
        var entries = ShippedLevels.Entries();
        var byTitle = entries.ToDictionary(e => e.title);
        // A breadth-first walk over the unlock graph, starting from each level that is open by
        // default.
        var open = new Queue<ShippedLevels.Entry>(entries.Where(e => e.unlockedByDefault));
        Assert.NotEmpty(open);
        var reached = new HashSet<string>(open.Select(e => e.title));
        while (open.Count > 0)
        {
            var e = open.Dequeue();
            // A null unlocks list means the next index in the same world, which yields nothing for
            // a world's last level. An empty list is not null and so unlocks nothing.
            IEnumerable<string> next = e.unlocks ?? entries.Where(x => x.world == e.world && x.index == e.index + 1).Select(x => x.title);
            foreach (var t in next)
            {
                Assert.True(byTitle.ContainsKey(t), e.title + " unlocks the unknown level " + t);
                // Add is false for a title already reached, so levels that unlock each other
                // cannot keep the loop running.
                if (reached.Add(t)) open.Enqueue(byTitle[t]);
            }
        }
        Assert.Equal(entries.Select(e => e.title).OrderBy(t => t), reached.OrderBy(t => t));
    }

    [Fact]
    public void Every_level_tutorial_names_a_shipped_level()
    {
        var titles = ShippedLevels.Entries().Select(e => e.title).ToHashSet();
        foreach (var (level, _) in LevelTutorialsScene.Tutorials)
            Assert.True(titles.Contains(level), "the tutorial of \"" + level + "\" names no shipped level");
    }

    /// <summary>
    /// Yields the characters of the first ten parsed rows except '0' and '1', repeats included;
    /// callers put them in a set.
    /// </summary>
    static IEnumerable<char> Grid(string text)
    {
        return LevelText.Parse(text).rows.Take(10).SelectMany(l => l).Where(c => c != '0' && c != '1');
    }

    /// <summary>
    /// Counts the places where a move differs from the one before: RRUR gives 2, RRR gives 0, and
    /// so does an empty string.
    /// </summary>
    static int Turns(string moves)
    {
        int t = 0;
        for (int i = 1; i < moves.Length; i++) if (moves[i] != moves[i - 1]) t++;
        return t;
    }
}

/*
 * Checks the level browser's page arithmetic and the click sequences that set off a cheat. The
 * paging half calls static functions directly; the cheat half builds a counting handler and one
 * clicker per letter, then clicks through a string.
 */
using Game.Tests.Shared;

namespace Game.Tests.WorldMapArea;

public class PagingAndCheatTests : FreshStateTestBase
{
    // n levels, c cells a page, make-new cell first (b) / last (e): pages, then each page's first..last level index.
    [Theory]
    [InlineData(5, 6, 1, 0, 1, "0-4")]
    [InlineData(6, 6, 1, 0, 2, "0-4|5-5")]
    [InlineData(11, 6, 0, 1, 2, "0-5|6-10")]
    [InlineData(12, 6, 0, 1, 3, "0-5|6-11|12-11")]
    [InlineData(12, 6, 0, 0, 2, "0-5|6-11")]
    [InlineData(13, 6, 1, 1, 3, "0-4|5-10|11-12")]
    [InlineData(0, 6, 0, 0, 0, "")]
    [InlineData(0, 6, 1, 0, 1, "0--1")]
    public void Page_count_and_level_indexes_with_the_make_new_cell_first_last_or_absent(int n, int c, int b, int e, int pages, string ranges)
    {
        // Make-new cells take up room too: 12 levels and one such cell need three pages of six.
        // The third page then holds no level, which shows as a last index below the first, 12-11.
        Assert.Equal(pages, MenuLevelsPaging.PageCount(n, c, b, e));
        var got = Enumerable.Range(0, pages).Select(p => MenuLevelsPaging.FirstIndex(p, c, b) + "-" + MenuLevelsPaging.LastIndex(p, c, b, n));
        Assert.Equal(ranges, string.Join("|", got));
        // With no pages at all both clamps must still give 0, not -1.
        Assert.Equal(0, MenuLevelsPaging.Clamp(-3, pages));
        Assert.Equal(Math.Max(0, pages - 1), MenuLevelsPaging.Clamp(99, pages));
    }

    sealed class Counter : ImageCheatClickerHandlerBase
    {
        public int fired;
        protected override void CheatImplementation(string cheatId) => fired++;
    }

    /// <summary>
    /// The latest clicks count, so a false start does no harm: "ababc" ends in "abc" and fires. An
    /// empty sequence is complete after every click.
    /// </summary>
    [Theory]
    [InlineData("abc", "ababc", 1)]
    [InlineData("abc", "abbc", 0)]
    [InlineData("aa", "aa", 1)]
    [InlineData("aa", "abaa", 1)]
    [InlineData("", "xyz", 3)]
    [InlineData("abc", "abcabc", 2)]
    public void A_cheat_fires_once_per_completed_sequence(string sequence, string clicks, int fires)
    {
        var handler = new GameObject("h").AddComponent<Counter>();
        handler.cheatSequence = sequence.Select(ch => ch.ToString()).ToList();
        var clickers = clicks.Distinct().ToDictionary(ch => ch, ch =>
        {
            var c = new GameObject("c" + ch).AddComponent<ImageCheatClicker>();
            c.cheatId = ch.ToString();
            return c;
        });
        foreach (var ch in clicks) clickers[ch].Click();
        Assert.Equal(fires, handler.fired);
    }
}

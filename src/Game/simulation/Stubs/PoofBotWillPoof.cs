using System.Reflection;

// Minimal form of the crumbling block's prediction as the grid movers read it. The block's own component is
// still a stand-in without the flag; once it carries its willPoof field this reads that field, and the
// conflict check should then read block.willPoof directly and this file go.
[MinimalStandIn]
public static class PoofBotWillPoof
{
    static readonly FieldInfo? WillPoofField = typeof(PoofBot).GetField("willPoof", BindingFlags.Public | BindingFlags.Instance);

    public static bool WillPoof(this PoofBot block) => WillPoofField?.GetValue(block) is true;
}

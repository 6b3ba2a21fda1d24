// Minimal form of the crumbling block's prediction as the grid movers read it: no block is predicted to
// vanish until the block itself keeps the prediction (its willPoof flag).
public static class PoofBotWillPoof
{
    public static bool WillPoof(this PoofBot block) => false;
}

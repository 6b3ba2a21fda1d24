using Game.Tests.Shared;

namespace Game.Tests.Help;

/// <summary>A fresh scene with the input mapping, an event system and the default platform; frames of 1/2 s add up exactly.</summary>
public abstract class HelpTestBase : FreshStateTestBase
{
    public const float Dt = 0.5f;

    protected HelpTestBase()
    {
    }

    protected override void ResetAfterScene()
    {
    }

    /// <summary>Runs frames until the unscaled clock reads <paramref name="seconds"/>.</summary>
    protected static void RunUntil(double seconds)
    {
        while (Time.unscaledTimeAsDouble < seconds - 1e-9) EngineLoop.Frame(Dt);
    }
}

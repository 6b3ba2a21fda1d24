namespace VemkaRobots.Engine;

public enum PlatformKind { Desktop, Mobile, Console }

/// <summary>What kind of machine the game runs on.</summary>
public interface IPlatformInfo
{
    PlatformKind kind { get; }
}

public sealed class FixedPlatformInfo : IPlatformInfo
{
    public FixedPlatformInfo(PlatformKind kind) { this.kind = kind; }
    public PlatformKind kind { get; }
}

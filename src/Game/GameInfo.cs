using System.Runtime.CompilerServices;

/// <summary>Names that identify the game, and the game's own data the engine is handed.</summary>
public static class GameInfo
{
    public const string Title = "VemkaRobots";
    /// <summary>The folder under the user's data and config folders.</summary>
    public const string AppFolderName = "VemkaRobots";

    // The engine knows no action names and no folder of its own. The game, its tools and its tests must all see the
    // game's from the first line of game code on, so they are handed over as soon as the game's code is loaded.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    public static void Install()
    {
        AppPaths.appFolderName = AppFolderName;
        InputMapping.SetDefaultBindings(DefaultInputBindings.Create);
    }
}

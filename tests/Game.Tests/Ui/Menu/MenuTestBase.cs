using Game.Tests.Levels;
using Game.Tests.Shared;

namespace Game.Tests.Menus;

/// <summary>A fresh scene, time, input, UI registry and private store folder for each menu test.</summary>
public abstract class MenuTestBase : FreshStateTestBase
{
    public const float Dt = 1f / 64f; // exact in binary, so game times compare exactly

    protected MenuTestBase()
    {
    }

    protected override void ResetAfterScene()
    {
    }

    protected static void Frame(int n = 1) => EngineLoop.Frames(n, Dt);

    /// <summary>A left click as the pointer gives it.</summary>
    protected static void Click(Button b) => b.OnPointerClick(new PointerEventData(EventSystem.current) { button = PointerEventData.InputButton.Left });

    protected static void Build(Action build)
    {
        var scene = Scene.active!;
        scene.BeginBuild();
        try { build(); }
        finally { scene.EndBuild(); }
    }
}

/// <summary>The menu pages as the game builds them, over a level fixture whose own page controller they replace.</summary>
public abstract class BuiltMenuTestBase : MenuTestBase
{
    private protected readonly LevelFixture.Built _level;
    private protected readonly MenuScene.Parts _parts;

    protected BuiltMenuTestBase()
    {
        Input.SetMousePresent(true);
        _level = LevelFixture.Build();
        foreach (var go in new[] { _level.menu.playMode, _level.menu.editorPlayMode, _level.menu.gameObject })
            EngineObject.DestroyImmediate(go);
        new GameObject("input").AddComponent<KeymapInputMan>();
        var canvas = DefaultControls.CreateCanvas();
        _parts = MenuScene.Build(canvas.transform);
        Frame();
    }

    protected MenuUI Menu => _parts.menu;
}

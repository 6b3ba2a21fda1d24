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

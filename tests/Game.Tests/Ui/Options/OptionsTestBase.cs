using Game.Tests.Shared;

namespace Game.Tests.Options;

/// <summary>A fresh scene, private preferences, a 1920x1080 screen and no frame pacing asked for yet.</summary>
public abstract class OptionsTestBase : FreshStateTestBase
{
    protected const float Dt = 1f / 60f;
    protected OptionsPageControls.Controls c = null!;
    protected GameObject page = null!;

    protected OptionsTestBase()
    {
        ResetStatics();

    }

    protected override void ResetAfterScene()
    {
        ResetStatics();

    }

    static void ResetStatics()
    {
    }

    /// <summary>The options column on a page that starts hidden, as the menu builds it, and one frame run.</summary>
    protected void BuildPage(Action? beforeWake = null)
    {
        var scene = Scene.active!;
        scene.BeginBuild();
        var canvas = DefaultControls.CreateCanvas();
        page = DefaultControls.CreateUIObject("options", canvas.transform);
        c = OptionsPageControls.Build(page, canvas.transform, new Vector2(0, 350), Color.white);
        page.SetActive(false);
        beforeWake?.Invoke();
        scene.EndBuild();
        Frame(); // the game's first frame, with the page still hidden
    }

    protected void OpenPage()
    {
        page.SetActive(true);
        Frame();
    }

    protected static void Frame(int n = 1) => EngineLoop.Frames(n, Dt);

    protected void Apply() => c.apply.onClick.Invoke();
}

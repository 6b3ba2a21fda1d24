namespace VemkaRobots.Engine;

/// <summary>
/// Drives one frame of the active scene: starts, updates, routines, late updates, trigger notices,
/// destroy hooks, the layout of canvases whose tree changed, then any pending scene load. The host and the tests call <see cref="Frame"/>.
/// </summary>
public static class EngineLoop
{
    /// <summary>Runs after time advances and before any hook (input edge detection hangs here).</summary>
    public static event Action? BeforeFrame;
    /// <summary>Runs after the late hooks, before trigger notices.</summary>
    public static event Action? AfterLateUpdate;

    public static void Frame(float realDelta)
    {
        var scene = Scene.active;
        Time.Advance(realDelta);
        if (EngineHost.current.searchFramesOn) AudioSystem.EndAllVoices();
        else
        {
            Input.BeginFrame();
            BeforeFrame?.Invoke();
        }
        if (scene != null)
        {
            scene.RunStarts();
            scene.RunUpdates();
            scene.RunRoutines();
            scene.RunLateUpdates();
            AfterLateUpdate?.Invoke();
            Physics2D.ProcessTriggers(scene);
            scene.FlushDestroyed();
            // A search frame has no one to show the UI to.
            if (!EngineHost.current.searchFramesOn) Canvas.UpdateCanvasesIfTreeChanged();
        }
        SceneManager.ProcessPendingLoad();
    }

    /// <summary>Steps n frames of the given real delta (tests and headless tools).</summary>
    public static void Frames(int n, float realDelta = 1f / 60f)
    {
        for (int i = 0; i < n; i++) Frame(realDelta);
    }
}

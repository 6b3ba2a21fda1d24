using System.Runtime.CompilerServices;

namespace VemkaRobots.Engine;

/// <summary>
/// One engine: its scene, time, input, physics world, preferences and storage root, and the per-engine state of every
/// class that keeps some (<see cref="HostLocal{T}"/>). The static entry points (<see cref="Time"/>, <see cref="Input"/>,
/// <see cref="Scene.active"/>, the managers' <c>instance</c> properties) reach the current engine of the calling
/// thread, so engines can run side by side, one per thread. A thread that has not entered an engine of its own
/// uses the process's main engine, which is what the desktop game runs on.
/// </summary>
public class EngineHost : IDisposable
{
    [ThreadStatic] static EngineHost? t_current;
    // Work an engine hands to the thread pool or to threads of its own (HTTP replies, encoders) runs under it too.
    static readonly AsyncLocal<EngineHost?> s_flow = new();
    static EngineHost? s_main;
    static readonly object s_lock = new();
    static int s_slotCount;

    object?[] _locals = new object?[64];
    EngineHost? _previous, _previousFlow;
    Thread? _thread;
    bool _disposed;

    internal Scene? activeScene;
    /// <summary>Where data, config and documents go; none for the user's real folders.</summary>
    internal string? storageRoot;
    /// <summary>The folder this engine keeps data, config and documents in; none for the user's real folders.</summary>
    public string? storageFolder => storageRoot;
    /// <summary>Frames without device input, input mapping or audio (see <see cref="HeadlessHost.searchFrames"/>).</summary>
    internal bool searchFramesOn;

    /// <summary>The engine of the calling thread.</summary>
    public static EngineHost current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => t_current ?? s_flow.Value ?? Main();
    }

    static EngineHost Main()
    {
        lock (s_lock) return s_main ??= new EngineHost();
    }

    /// <summary>This engine's scene (the active scene while it is current).</summary>
    public Scene? scene => activeScene;

    /// <summary>Makes this engine the calling thread's current one until it is disposed.</summary>
    protected void Enter()
    {
        if (_thread != null) throw new InvalidOperationException("This engine is already entered");
        _previous = t_current;
        _previousFlow = s_flow.Value;
        _thread = Thread.CurrentThread;
        t_current = this;
        s_flow.Value = this;
    }

    internal static int NewSlot() => Interlocked.Increment(ref s_slotCount) - 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal T Local<T>(int slot) where T : class, new()
    {
        var a = _locals;
        if ((uint)slot < (uint)a.Length)
        {
            var o = a[slot];
            if (o != null) return Unsafe.As<T>(o);
        }
        return CreateLocal<T>(slot);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    T CreateLocal<T>(int slot) where T : class, new()
    {
        // Only the main engine is ever reached from two threads at once (workers that log, say).
        lock (_locals.SyncRoot)
        {
            if (slot >= _locals.Length) Array.Resize(ref _locals, Math.Max(slot + 1, _locals.Length * 2));
            if (_locals[slot] is T made) return made;
        }
        var fresh = new T();
        lock (_locals.SyncRoot)
        {
            if (slot >= _locals.Length) Array.Resize(ref _locals, Math.Max(slot + 1, _locals.Length * 2));
            if (_locals[slot] is T other) return other;
            _locals[slot] = fresh;
            return fresh;
        }
    }

    /// <summary>Destroys the scene (its destroy hooks run with this engine current) and leaves the engine.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        var before = t_current;
        t_current = this;
        try
        {
            activeScene?.DestroyAll(includePersistent: true);
            activeScene = null;
            OnDispose();
        }
        finally
        {
            if (_thread == Thread.CurrentThread && before == this) t_current = _previous;
            else t_current = before;
            if (s_flow.Value == this) s_flow.Value = _previousFlow;
            _thread = null;
            GC.SuppressFinalize(this);
        }
    }

    /// <summary>What an engine kind lets go of after its scene is gone.</summary>
    protected virtual void OnDispose() { }
}

/// <summary>
/// State of one engine: each engine has its own <typeparamref name="T"/>, made when first asked for. Classes whose
/// statics belong to the engine keep them in one such state object, so a new engine starts them afresh.
/// </summary>
public static class HostLocal<T> where T : class, new()
{
    static readonly int Slot = EngineHost.NewSlot();

    /// <summary>The current engine's state.</summary>
    public static T value
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => EngineHost.current.Local<T>(Slot);
    }
}

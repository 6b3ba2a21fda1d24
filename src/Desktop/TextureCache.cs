/*
 * Keeps GPU objects in step with engine textures and render targets by comparing version numbers.
 * Get and GetTarget create or refresh an entry on demand, and ReadBack copies a drawn target into
 * its engine object. Each kind has a weak table for lookup and a list for clean-up, and both hold
 * the same entry. BeginFrame is to be called once a frame, since it resets the upload count and
 * times the sweep. Everything here makes graphics calls, so it needs the window open and its
 * thread.
 */
using System.Runtime.CompilerServices;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace VemkaRobots.Desktop;

/// <summary>
/// GPU copies of the engine's textures and render targets. A texture is uploaded when first drawn and again whenever
/// its version moves; copies of textures the game has dropped are freed by a periodic sweep.
/// </summary>
sealed class TextureCache : IDisposable
{
    const int SweepEveryFrames = 120;

    sealed class Entry
    {
        public Rl.Texture2D gpu;
        /// <summary>
        /// Starting at -1 makes the first request upload, as long as engine versions never take
        /// that value.
        /// </summary>
        public int version = -1, width, height;
        public FilterMode filter;
    }

    sealed class TargetEntry
    {
        public Rl.RenderTexture2D gpu;
        public int version = -1;
        public FilterMode filter;
    }

    /// <summary>
    /// Keys are held weakly, so caching a texture does not keep it alive.
    /// </summary>
    readonly ConditionalWeakTable<Texture2D, Entry> _textures = new();
    /// <summary>
    /// Holds the entry strongly beside a weak owner, so the GPU handle can still be found and freed
    /// after the owner is collected.
    /// </summary>
    readonly List<(WeakReference<Texture2D> owner, Entry entry)> _textureList = new();
    readonly ConditionalWeakTable<RenderTexture, TargetEntry> _targets = new();
    readonly List<(WeakReference<RenderTexture> owner, TargetEntry entry)> _targetList = new();
    int _frames;

    public int uploadsThisFrame { get; private set; }

    public void BeginFrame()
    {
        uploadsThisFrame = 0;
        if (++_frames % SweepEveryFrames == 0) Sweep();
    }

    /// <summary>The GPU texture for an engine texture, uploaded now if it changed.</summary>
    public unsafe Rl.Texture2D Get(Texture2D tex)
    {
        if (!_textures.TryGetValue(tex, out var e))
        {
            e = new Entry();
            _textures.Add(tex, e);
            _textureList.Add((new WeakReference<Texture2D>(tex), e));
        }
        if (e.version != tex.version)
        {
            // Pins the pixel array so the garbage collector cannot move it while the library reads
            // from the pointer.
            fixed (Color32* p = tex.rawPixels)
            {
                // An upload of the same size reuses the GPU texture; a new size needs a new one,
                // and the old is freed first.
                if (e.gpu.Id != 0 && e.width == tex.width && e.height == tex.height)
                    UpdateTexture(e.gpu, p);
                else
                {
                    if (e.gpu.Id != 0) UnloadTexture(e.gpu);
                    var img = new Rl.Image { Data = p, Width = tex.width, Height = tex.height, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
                    e.gpu = LoadTextureFromImage(img);
                    e.width = tex.width;
                    e.height = tex.height;
                    // A new GPU texture has default sampling, so an impossible filter value forces
                    // the settings below to be applied.
                    e.filter = (FilterMode)(-1);
                }
            }
            e.version = tex.version;
            uploadsThisFrame++;
        }
        if (e.filter != tex.filterMode)
        {
            SetTextureFilter(e.gpu, tex.filterMode == FilterMode.Point ? Rl.TextureFilter.Point : Rl.TextureFilter.Bilinear);
            SetTextureWrap(e.gpu, tex.wrapMode == TextureWrapMode.Repeat ? Rl.TextureWrap.Repeat : Rl.TextureWrap.Clamp);
            e.filter = tex.filterMode;
        }
        return e.gpu;
    }

    /// <summary>The GPU target for a render texture, made again after a resize.</summary>
    public Rl.RenderTexture2D GetTarget(RenderTexture rt)
    {
        if (!_targets.TryGetValue(rt, out var e))
        {
            e = new TargetEntry();
            _targets.Add(rt, e);
            _targetList.Add((new WeakReference<RenderTexture>(rt), e));
        }
        if (e.version != rt.version)
        {
            // A changed version replaces the whole target, so its earlier contents are lost and
            // must be drawn again.
            if (e.gpu.Id != 0) UnloadRenderTexture(e.gpu);
            e.gpu = LoadRenderTexture(rt.width, rt.height);
            e.version = rt.version;
            e.filter = (FilterMode)(-1);
        }
        if (e.filter != rt.filterMode)
        {
            SetTextureFilter(e.gpu.Texture, rt.filterMode == FilterMode.Point ? Rl.TextureFilter.Point : Rl.TextureFilter.Bilinear);
            e.filter = rt.filterMode;
        }
        return e.gpu;
    }

    /// <summary>Copies the target's image back into the engine object. The GPU keeps rows bottom to top, as the engine does.</summary>
    public unsafe void ReadBack(RenderTexture rt)
    {
        // There is nothing to read until GetTarget has made the GPU side.
        if (!_targets.TryGetValue(rt, out var e) || e.gpu.Id == 0) return;
        var img = LoadImageFromTexture(e.gpu.Texture);
        try
        {
            // If format or size differs, the engine object keeps its previous pixels. The span
            // points into the image's own memory, which is freed straight after, so StoreFrame
            // must not hold on to it.
            if (img.Format == Rl.PixelFormat.UncompressedR8G8B8A8 && img.Width == rt.width && img.Height == rt.height)
                rt.StoreFrame(new ReadOnlySpan<Color32>(img.Data, img.Width * img.Height));
        }
        finally { UnloadImage(img); }
    }

    /// <summary>
    /// An entry goes only once the garbage collector has taken its owner, so GPU memory can outlive
    /// the last use by more than one interval. Running from BeginFrame keeps the unloading on the
    /// drawing thread, which a finalizer would not.
    /// </summary>
    void Sweep()
    {
        _textureList.RemoveAll(x =>
        {
            if (x.owner.TryGetTarget(out _)) return false;
            if (x.entry.gpu.Id != 0) UnloadTexture(x.entry.gpu);
            return true;
        });
        _targetList.RemoveAll(x =>
        {
            if (x.owner.TryGetTarget(out _)) return false;
            if (x.entry.gpu.Id != 0) UnloadRenderTexture(x.entry.gpu);
            return true;
        });
    }

    /// <summary>
    /// Call this before the window closes, while the graphics context still exists. The lookup
    /// tables keep their entries, so the cache must not be used afterwards.
    /// </summary>
    public void Dispose()
    {
        foreach (var (_, e) in _textureList) if (e.gpu.Id != 0) UnloadTexture(e.gpu);
        foreach (var (_, e) in _targetList) if (e.gpu.Id != 0) UnloadRenderTexture(e.gpu);
        _textureList.Clear();
        _targetList.Clear();
    }
}

/*
 * Paints a scene through its cameras using the window library's 2D calls. Render collects the
 * drawable items once, then runs each camera under Guard, so a failure in one does not stop the
 * next. For each camera a View fixes the mapping from world units to pixels, and RenderCamera
 * walks the shared queue and sends each visible item to the draw method for its type. Those
 * methods convert positions through the View and take GPU textures from the cache and glyphs from
 * the font set. Drawing must happen on the thread that owns the window, inside a frame.
 */
using static Raylib_cs.Raylib;
using NVec = System.Numerics.Vector2;
using Rl = Raylib_cs;

namespace VemkaRobots.Desktop;

/// <summary>
/// Draws the scene: every enabled camera in depth order (cameras with a render target first), each clearing its
/// viewport and drawing tilemaps, sprites, lines, particles and world text in sorting order.
/// </summary>
sealed class SceneRenderer
{
    readonly TextureCache _textures;
    readonly FontSet _fonts;
    readonly RenderQueue _queue = new();
    /// <summary>
    /// Counts failures over the renderer's whole life, not per frame, so a fault repeated each
    /// frame cannot flood the log.
    /// </summary>
    int _errors;
    const int MaxReportedErrors = 5;

    public SceneRenderer(TextureCache textures, FontSet fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    /// <summary>Where one camera draws: its viewport in target pixels (top-left origin) and the world-to-pixel mapping.</summary>
    readonly struct View
    {
        /// <summary>
        /// The first four are pixels; ppu is pixels per world unit; left and top are the world
        /// coordinates of the viewport's top-left corner.
        /// </summary>
        public readonly float vx, vy, vw, vh, ppu, left, top;
        public View(Camera cam, float targetX, float targetY, float targetW, float targetH)
        {
            var r = cam.rect;
            float x0 = Mathf.Clamp01(r.xMin), x1 = Mathf.Clamp01(r.xMax), y0 = Mathf.Clamp01(r.yMin), y1 = Mathf.Clamp01(r.yMax);
            vx = targetX + x0 * targetW;
            vw = (x1 - x0) * targetW;
            vh = (y1 - y0) * targetH;
            // The camera's rectangle measures y from the bottom and pixels count from the top, so
            // the upper edge y1 gives the start. For a 720 pixel target and a y range of 0 to 0.5,
            // vy is 360 and vh is 360.
            vy = targetY + (1f - y1) * targetH;
            float size = cam.orthographicSize > 0 ? cam.orthographicSize : 1f;
            // The orthographic size is half the visible height: 720 pixels at size 5 gives 72
            // pixels per unit.
            ppu = vh / (2f * size);
            var c = cam.transform.position;
            float halfW = vh > 0 ? size * vw / vh : 0f;
            left = c.x - halfW;
            top = c.y + size;
        }
        /// <summary>
        /// World y grows upwards and pixel y downwards, hence top minus y.
        /// </summary>
        public NVec ToPixels(Vector3 world) => new(vx + (world.x - left) * ppu, vy + (top - world.y) * ppu);
        /// <summary>
        /// Compares in world units, where vw / ppu is the visible width. Bounds that only touch an
        /// edge count as overlapping.
        /// </summary>
        public bool Overlaps(Bounds b) =>
            b.max.x >= left && b.min.x <= left + vw / ppu && b.max.y >= top - vh / ppu && b.min.y <= top;
    }

    public void Render(Scene? scene, GameArea area)
    {
        if (scene == null) return;
        _queue.Collect(scene);
        var cams = Camera.allCameras;
        // Render targets go first, so an image read back from one is up to date before the window
        // cameras draw.
        foreach (var cam in cams)
            if (cam.targetTexture != null) Guard(() => RenderToTarget(cam));
        foreach (var cam in cams)
            if (cam.targetTexture == null) Guard(() => RenderCamera(cam, new View(cam, area.x, area.y, area.width, area.height)));
    }

    void Guard(Action a)
    {
        try { a(); }
        catch (Exception e)
        {
            // An exception leaves RenderCamera before its own EndScissorMode, and without this
            // call the clipping would carry over to later drawing.
            EndScissorMode();
            if (_errors++ < MaxReportedErrors) Log.Exception(e);
        }
    }

    void RenderToTarget(Camera cam)
    {
        var rt = cam.targetTexture!;
        var gpu = _textures.GetTarget(rt);
        BeginTextureMode(gpu);
        RenderCamera(cam, new View(cam, 0, 0, rt.width, rt.height));
        EndTextureMode();
        // Ending texture mode flushes the batched drawing into the target, so the read-back has to
        // come after it.
        if (rt.readable) _textures.ReadBack(rt);
    }

    void RenderCamera(Camera cam, View v)
    {
        // Besides skipping invisible viewports, this keeps ppu above zero, which Overlaps divides
        // by.
        if (v.vw < 1 || v.vh < 1) return;
        BeginScissorMode((int)v.vx, (int)v.vy, (int)MathF.Ceiling(v.vw), (int)MathF.Ceiling(v.vh));
        // Filling a rectangle limits the clear to this viewport. With other clear flags the
        // earlier pixels stay.
        if (cam.clearFlags == CameraClearFlags.SolidColor) DrawRectangleRec(new Rl.Rectangle(v.vx, v.vy, v.vw, v.vh), ToRl(cam.backgroundColor));
        // Items are painted in queue order, so a later one covers an earlier one.
        foreach (var it in _queue.items)
        {
            if (!RenderQueue.Sees(cam, it)) continue;
            switch (it)
            {
                case SpriteRenderer s: DrawSprite(s, v); break;
                case TilemapRenderer t: DrawTilemap(t, v); break;
                case LineRenderer l: DrawLine(l, v); break;
                case TextLabel label: DrawLabel(label, v); break;
                case ParticleSystem ps: DrawParticles(ps, v); break;
            }
        }
        EndScissorMode();
    }

    void DrawSprite(SpriteRenderer s, View v)
    {
        var sprite = s.sprite!;
        // Only an unrotated sprite is skipped by its bounds; a rotated one is drawn even when they
        // miss the view.
        if (!v.Overlaps(s.bounds) && s.transform.rotationZ == 0) return;
        var size = s.size;
        DrawSpriteAt(sprite, s.transform.position, size, s.drawnPivot, s.mirroredX, s.mirroredY, s.transform.rotationZ, s.color, v);
    }

    void DrawSpriteAt(Sprite sprite, Vector3 pivotWorld, Vector2 worldSize, Vector2 pivot, bool mirrorX, bool mirrorY, float rotation, Color tint, View v)
    {
        var gpu = _textures.Get(sprite.texture);
        var r = sprite.rect;
        // Texture rows are stored bottom to top; a negative source height draws them upright.
        var src = new Rl.Rectangle(r.x, r.y, mirrorX ? -r.width : r.width, mirrorY ? r.height : -r.height);
        float w = worldSize.x * v.ppu, h = worldSize.y * v.ppu;
        var at = v.ToPixels(pivotWorld);
        var dest = new Rl.Rectangle(at.X, at.Y, w, h);
        // The pivot is a fraction from the bottom-left, while the library wants pixels from the
        // top-left. A pivot of (0.5, 0) on a 64 by 32 pixel sprite gives (32, 32), its bottom
        // centre.
        var origin = new NVec(pivot.x * w, (1f - pivot.y) * h);
        // The library turns clockwise for positive angles and the engine the other way, so the
        // angle is negated.
        DrawTexturePro(gpu, src, dest, origin, -rotation, ToRl(tint));
    }

    void DrawTilemap(TilemapRenderer tr, View v)
    {
        var map = tr.tilemap;
        if (map == null || !map.isActiveAndEnabled) return;
        var scale = map.transform.lossyScale;
        foreach (var (cell, tile) in map.AllTiles())
        {
            var sprite = tile.sprite;
            if (sprite == null) continue;
            var center = map.GetCellCenterWorld(cell);
            // Size takes the scale without its sign, and the sign becomes mirroring in the draw
            // call: a scale of -2 doubles the tile and flips it.
            var size = new Vector2(sprite.size.x * MathF.Abs(scale.x), sprite.size.y * MathF.Abs(scale.y));
            var b = new Bounds(center, size);
            if (!v.Overlaps(b)) continue;
            // The tile's picture is centred on its cell, whatever the sprite's own pivot.
            DrawSpriteAt(sprite, center, size, new Vector2(0.5f, 0.5f), scale.x < 0, scale.y < 0, map.transform.rotationZ, map.color * tile.color, v);
        }
    }

    void DrawLine(LineRenderer line, View v)
    {
        int n = line.positionCount;
        // A loop adds a segment from the last point back to the first: four points give four
        // segments instead of three. An open line with fewer than two points draws nothing.
        int segments = line.loop ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            // Width and colour are constant along a segment and sampled so that the first gets 0
            // and the last 1; three segments use 0, 0.5 and 1.
            float t = segments > 1 ? (float)i / (segments - 1) : 0f;
            float thick = MathF.Max(1f, line.WidthAt(t) * v.ppu);
            var a = v.ToPixels(line.GetWorldPosition(i));
            var b = v.ToPixels(line.GetWorldPosition((i + 1) % n));
            var col = ToRl(line.ColorAt(t));
            DrawLineEx(a, b, thick, col);
            // Round joints keep thick bends closed.
            if (thick > 3f && (i > 0 || line.loop)) DrawCircleV(a, thick * 0.5f, col);
        }
    }

    /// <summary>Each particle at its size, colour and angle: the system's sprite, or a filled square without one.</summary>
    void DrawParticles(ParticleSystem ps, View v)
    {
        if (!v.Overlaps(ps.bounds)) return;
        var sprite = ps.sprite;
        // A particle's size is its width, and the height follows the sprite's proportions: a 2 by
        // 1 sprite gives 0.5.
        float aspect = sprite != null && sprite.size.x > 0 ? sprite.size.y / sprite.size.x : 1f;
        foreach (ref readonly var p in ps.particles)
        {
            float size = ps.SizeOf(p);
            if (size <= 0f) continue;
            var tint = ps.ColorOf(p);
            if (sprite != null)
            {
                DrawSpriteAt(sprite, p.position, new Vector2(size, size * aspect), new Vector2(0.5f, 0.5f), false, false, p.rotation, tint, v);
                continue;
            }
            // Tiny particles are kept at one pixel so they do not vanish when zoomed out.
            float px = MathF.Max(1f, size * v.ppu);
            var at = v.ToPixels(p.position);
            DrawRectanglePro(new Rl.Rectangle(at.X, at.Y, px, px), new NVec(px * 0.5f, px * 0.5f), -p.rotation, ToRl(tint));
        }
    }

    void DrawLabel(TextLabel label, View v)
    {
        float px = label.worldLineHeight * v.ppu;
        if (px < 1f) return;
        var lines = label.lines;
        float gap = label.lineSpacing * px;
        // Gaps lie only between lines: three lines of 20 pixels with gaps of 4 make 68.
        float blockH = lines.Length * px + (lines.Length - 1) * gap;
        var widths = new float[lines.Length];
        float blockW = 0;
        // All lines are measured before any is drawn, because alignment and pivot need the widest
        // one.
        for (int i = 0; i < lines.Length; i++) { widths[i] = _fonts.Measure(lines[i], px).X; blockW = MathF.Max(blockW, widths[i]); }
        var pivot = label.anchorPivot;
        var at = v.ToPixels(label.transform.position);
        float rot = -label.transform.rotationZ;
        var col = ToRl(label.color);
        for (int i = 0; i < lines.Length; i++)
        {
            float lx = label.alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => blockW - widths[i],
                _ => (blockW - widths[i]) * 0.5f,
            };
            float ly = i * (px + gap);
            // The origin is the label's position seen from the line's top-left corner, so rotation turns about it.
            var origin = new NVec(pivot.x * blockW - lx, (1f - pivot.y) * blockH - ly);
            DrawTextPro(_fonts.font, lines[i], at, origin, rot, px, px * FontSet.Spacing, col);
        }
    }

    public static Rl.Color ToRl(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
    /// <summary>
    /// Clamping first keeps the cast from wrapping outside 0 to 255; 0.5 becomes 128.
    /// </summary>
    static byte ToByte(float v) => (byte)MathF.Round(Mathf.Clamp01(v) * 255f);
}

using static Raylib_cs.Raylib;
using NVec = System.Numerics.Vector2;
using Rl = Raylib_cs;

namespace VemkaRobots.Desktop;

/// <summary>
/// Draws the UI canvases over the world, inside the game area: every graphic of the engine's drawing list in order
/// (canvases by sorting order, graphics in hierarchy order), clipped by masks and faded by canvas groups. Images
/// without a sprite are rounded colour panels; labels use the host's font, which also measures UI text for layout.
/// A focused text field shows its selection and blinking caret; a toggle's plain check mark is drawn as a tick.
/// </summary>
sealed class UiRenderer
{
    /// <summary>Outline around the focused control, so keyboard and pad users see where they are.</summary>
    public static bool focusOutline = true;
    public static Color focusOutlineColor = new(1f, 0.8f, 0.15f, 1f);
    public const float FocusOutlineWidth = 3f;
    const int RoundedSegments = 8;
    const int MaxReportedErrors = 5;

    static UiRenderer? _instance;

    readonly TextureCache _textures;
    readonly FontSet _fonts;
    readonly Dictionary<Text, InputField> _fieldOfLabel = new();
    readonly HashSet<Graphic> _checkMarks = new();
    int _errors;

    // This frame's mapping from engine screen points (y up) to window pixels (y down).
    GameArea _area;
    float _sx = 1, _sy = 1;
    Rect? _clip;
    bool _clipSet;

    UiRenderer(TextureCache textures, FontSet fonts)
    {
        _textures = textures;
        _fonts = fonts;
        // Layout measures UI text with the font it is drawn with (widths scale with the size).
        TextMetrics.measureWidth = (s, size) => _fonts.Measure(s, size).X;
    }

    /// <summary>Draws every canvas of the active scene into the game area (called once per frame, after the world).</summary>
    public static void Draw(TextureCache textures, FontSet fonts, GameArea area)
    {
        _instance ??= new UiRenderer(textures, fonts);
        _instance.Render(area);
    }

    // The draw list is rebuilt into this one list every frame.
    readonly List<UiDrawItem> _items = new();

    void Render(GameArea area)
    {
        if (Scene.active == null) return;
        _area = area;
        _sx = Screen.width > 0 ? area.width / (float)Screen.width : 1f;
        _sy = Screen.height > 0 ? area.height / (float)Screen.height : 1f;
        List<UiDrawItem> items;
        try
        {
            Canvas.ForceUpdateCanvases();
            UiDrawList.BuildInto(_items);
            items = _items;
            CollectSpecials();
        }
        catch (Exception e)
        {
            Report(e);
            return;
        }
        _clipSet = false;
        SetClip(null);
        // The ring goes round the focused control's whole rectangle (a toggle's box and label, a slider's track and
        // handle), drawn right after the last of its graphics so its own parts never cover it.
        var focused = focusOutline ? Selectable.focusRingTarget : null;
        int ringAfter = -1;
        if (focused != null)
            for (int i = 0; i < items.Count; i++)
                if (items[i].visible && items[i].graphic.transform.IsChildOf(focused.transform)) ringAfter = i;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            try
            {
                SetClip(it.clip);
                DrawItem(it);
                if (i == ringAfter) DrawFocus(focused!, it.groupAlpha);
            }
            catch (Exception e)
            {
                Report(e);
            }
        }
        EndScissorMode();
    }

    void Report(Exception e)
    {
        if (_errors++ < MaxReportedErrors) Log.Exception(e);
    }

    void CollectSpecials()
    {
        _fieldOfLabel.Clear();
        _checkMarks.Clear();
        var scene = Scene.active!;
        foreach (var f in scene.LiveBehaviours<InputField>())
            if (f.textComponent.IsAlive()) _fieldOfLabel[f.textComponent!] = f;
        foreach (var t in scene.LiveBehaviours<Toggle>())
            if (t.graphic is Image { hasSprite: false } mark) _checkMarks.Add(mark);
    }

    // ---- coordinates ----

    NVec ToWindow(Vector2 screen) => new(_area.x + screen.x * _sx, _area.y + _area.height - screen.y * _sy);

    /// <summary>Window rectangle of a rectangle in an element's own space (axis-aligned maps only).</summary>
    Rl.Rectangle ToWindowRect(UiMatrix m, Rect local)
    {
        var a = ToWindow(m.MultiplyPoint(local.min));
        var b = ToWindow(m.MultiplyPoint(local.max));
        return new Rl.Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    static bool IsAxisAligned(UiMatrix m) => MathF.Abs(m.b) < 1e-4f && MathF.Abs(m.c) < 1e-4f;

    void SetClip(Rect? clip)
    {
        if (_clipSet && Nullable.Equals(clip, _clip)) return;
        if (_clipSet) EndScissorMode();
        _clip = clip;
        _clipSet = true;
        // Always within the game area; a mask narrows it further.
        float x0 = _area.x, y0 = _area.y, x1 = _area.x + _area.width, y1 = _area.y + _area.height;
        if (clip is Rect c)
        {
            var a = ToWindow(new Vector2(c.xMin, c.yMax));
            var b = ToWindow(new Vector2(c.xMax, c.yMin));
            x0 = MathF.Max(x0, a.X); y0 = MathF.Max(y0, a.Y);
            x1 = MathF.Min(x1, b.X); y1 = MathF.Min(y1, b.Y);
        }
        int ix = (int)MathF.Floor(x0), iy = (int)MathF.Floor(y0);
        BeginScissorMode(ix, iy, Math.Max(0, (int)MathF.Ceiling(x1) - ix), Math.Max(0, (int)MathF.Ceiling(y1) - iy));
    }

    // ---- graphics ----

    void DrawItem(in UiDrawItem it)
    {
        if (!it.visible || it.groupAlpha <= 0) return;
        var g = it.graphic;
        var col = g.drawColor;
        col.a *= it.groupAlpha;
        switch (g)
        {
            case Text t: DrawText(t, it.groupAlpha); break;
            case Image img:
                if (col.a <= 0) return;
                if (_checkMarks.Contains(img)) DrawTick(img, col);
                else DrawImage(img, col, it.canvas);
                break;
            case RawImage raw:
                if (col.a > 0) DrawRaw(raw, col);
                break;
        }
    }

    void DrawImage(Image img, Color col, Canvas canvas)
    {
        var rt = img.rectTransform;
        var m = rt.localToScreenMatrix;
        var local = img.GetDrawRect();
        if (local.width <= 0 || local.height <= 0) return;
        var sprite = img.activeSprite;
        if (sprite != null)
        {
            var uv = img.GetSpriteUv();
            var r = sprite.rect;
            var src = new Rect(r.x + uv.x * r.width, r.y + uv.y * r.height, uv.width * r.width, uv.height * r.height);
            DrawTextureIn(_textures.Get(sprite.texture), src, m, local, col);
            return;
        }
        float radius = img.cornerRadius * MathF.Abs(m.a) * _sx;
        DrawPanel(m, local, col, radius);
    }

    void DrawRaw(RawImage raw, Color col)
    {
        var rt = raw.rectTransform;
        var m = rt.localToScreenMatrix;
        var local = rt.rect;
        if (local.width <= 0 || local.height <= 0) return;
        var uv = raw.uvRect;
        switch (raw.texture)
        {
            case Texture2D t:
                DrawTextureIn(_textures.Get(t), new Rect(uv.x * t.width, uv.y * t.height, uv.width * t.width, uv.height * t.height), m, local, col);
                break;
            case RenderTexture r:
                DrawTextureIn(_textures.GetTarget(r).Texture, new Rect(uv.x * r.width, uv.y * r.height, uv.width * r.width, uv.height * r.height), m, local, col);
                break;
            default:
                DrawPanel(m, local, col, 0);
                break;
        }
    }

    /// <summary>Draws part of a texture (rows stored bottom to top, as the engine keeps them) over a local rectangle.</summary>
    void DrawTextureIn(Rl.Texture2D tex, Rect src, UiMatrix m, Rect local, Color col)
    {
        // A negative source height draws bottom-up rows upright.
        if (IsAxisAligned(m))
        {
            bool flipX = m.a < 0, flipY = m.d < 0;
            var upright = new Rl.Rectangle(src.x, src.y, flipX ? -src.width : src.width, flipY ? src.height : -src.height);
            DrawTexturePro(tex, upright, ToWindowRect(m, local), NVec.Zero, 0, ToRl(col));
            return;
        }
        // Turned: the angle carries the x axis's direction, so only a mirrored map (negative determinant) flips,
        // never the signs of the near-zero terms of a quarter turn.
        bool mirrored = m.determinant < 0;
        var source = new Rl.Rectangle(src.x, src.y, src.width, mirrored ? src.height : -src.height);
        Rotated(m, local, out var dest, out var origin, out float rot);
        DrawTexturePro(tex, source, dest, origin, rot, ToRl(col));
    }

    void DrawPanel(UiMatrix m, Rect local, Color col, float radiusPx)
    {
        if (IsAxisAligned(m))
        {
            var rec = ToWindowRect(m, local);
            float shorter = MathF.Min(rec.Width, rec.Height);
            if (radiusPx >= 0.5f && shorter > 1)
                DrawRectangleRounded(rec, Mathf.Clamp01(2 * radiusPx / shorter), RoundedSegments, ToRl(col));
            else DrawRectangleRec(rec, ToRl(col));
            return;
        }
        Rotated(m, local, out var dest, out var origin, out float rot);
        DrawRectanglePro(dest, origin, rot, ToRl(col));
    }

    /// <summary>A rotated local rectangle as raylib's centre-origin rectangle and angle (clockwise degrees in window space).</summary>
    void Rotated(UiMatrix m, Rect local, out Rl.Rectangle dest, out NVec origin, out float rotation)
    {
        var centre = ToWindow(m.MultiplyPoint(local.center));
        var scale = m.lossyScale;
        float w = local.width * scale.x * _sx, h = local.height * scale.y * _sy;
        dest = new Rl.Rectangle(centre.X, centre.Y, w, h);
        origin = new NVec(w / 2, h / 2);
        rotation = -m.rotationDegrees;
    }

    void DrawTick(Image mark, Color col)
    {
        var m = mark.rectTransform.localToScreenMatrix;
        var r = mark.GetDrawRect();
        var a = ToWindow(m.MultiplyPoint(new Vector2(r.xMin + r.width * 0.1f, r.yMin + r.height * 0.5f)));
        var b = ToWindow(m.MultiplyPoint(new Vector2(r.xMin + r.width * 0.4f, r.yMin + r.height * 0.15f)));
        var c = ToWindow(m.MultiplyPoint(new Vector2(r.xMin + r.width * 0.9f, r.yMin + r.height * 0.85f)));
        float thick = MathF.Max(2f, MathF.Min(r.width, r.height) * MathF.Abs(m.a) * _sx * 0.16f);
        var rc = ToRl(col);
        DrawLineEx(a, b, thick, rc);
        DrawLineEx(b, c, thick, rc);
        DrawCircleV(b, thick / 2, rc);
    }

    void DrawText(Text t, float groupAlpha)
    {
        var layout = t.GetLayout();
        if (layout.lines.Count == 0) return;
        var lines = t.VisibleLines(layout);
        var m = t.rectTransform.localToScreenMatrix;
        float scaleY = m.lossyScale.y * _sy, scaleX = m.lossyScale.x * _sx;
        float px = layout.fontSize * scaleY;
        _fieldOfLabel.TryGetValue(t, out var field);
        if (field != null && field.isFocused) DrawSelection(field, m);
        var tint = t.tintColor;
        if (px >= 1f)
        {
            float rot = IsAxisAligned(m) ? 0 : -m.rotationDegrees;
            float pad = (layout.lineHeight - layout.fontSize) * 0.5f;
            bool bold = t.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
            for (int i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                var origin = t.LineOrigin(layout, line, i, lines.Count);
                float x = origin.x;
                foreach (var run in line.runs)
                {
                    if (run.text.Length == 0) continue;
                    var baseColor = run.color ?? t.color;
                    var c = baseColor * tint;
                    c.a *= groupAlpha;
                    if (c.a > 0)
                    {
                        var at = ToWindow(m.MultiplyPoint(new Vector2(x, origin.y - pad)));
                        DrawTextPro(_fonts.font, run.text, at, NVec.Zero, rot, px, px * FontSet.Spacing, ToRl(c));
                        // The font has no bold face; a second pass a hair to the right thickens the strokes.
                        if (bold || run.bold)
                            DrawTextPro(_fonts.font, run.text, at + new NVec(MathF.Max(1f, px / 28f), 0), NVec.Zero, rot, px, px * FontSet.Spacing, ToRl(c));
                    }
                    x += _fonts.Measure(run.text, layout.fontSize).X;
                }
            }
        }
        if (field != null && field.caretVisible && field.GetCaretLocalRect(out var caret))
        {
            var cc = field.customCaretColor ? field.caretColor : t.color;
            cc.a *= groupAlpha;
            var rect = new Rect(caret.x, caret.y, MathF.Max(1f / MathF.Max(scaleX, 1e-3f), field.caretWidth), caret.height);
            DrawPanel(m, rect, cc, 0);
        }
    }

    void DrawSelection(InputField field, UiMatrix m)
    {
        foreach (var r in field.GetSelectionLocalRects())
            if (r.width > 0) DrawPanel(m, r, field.selectionColor, 0);
    }

    void DrawFocus(Selectable sel, float groupAlpha)
    {
        var rt = sel.rectTransform;
        var m = rt.localToScreenMatrix;
        if (!IsAxisAligned(m)) return;
        var rec = ToWindowRect(m, rt.rect);
        float grow = FocusOutlineWidth + 2;
        rec = new Rl.Rectangle(rec.X - grow, rec.Y - grow, rec.Width + 2 * grow, rec.Height + 2 * grow);
        var c = focusOutlineColor;
        c.a *= groupAlpha;
        float radius = sel.targetGraphic is Image img && !img.hasSprite ? img.cornerRadius * MathF.Abs(m.a) * _sx + grow : grow;
        float shorter = MathF.Min(rec.Width, rec.Height);
        if (shorter > 1)
            DrawRectangleRoundedLinesEx(rec, Mathf.Clamp01(2 * radius / shorter), RoundedSegments, FocusOutlineWidth, ToRl(c));
        else DrawRectangleLinesEx(rec, FocusOutlineWidth, ToRl(c));
    }

    static Rl.Color ToRl(Color c) => SceneRenderer.ToRl(c);
}

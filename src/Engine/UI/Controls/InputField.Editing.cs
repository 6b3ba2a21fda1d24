/*
 * Turns key presses and pasted text into changes of the field's text, caret and anchor, and
 * measures the label's lines to place the caret, the selection and clicks. OnUpdateSelected runs
 * an editing frame: ending keys first, then clipboard, deletion and caret keys, then typed
 * characters. The editing helpers change the shared text and indexes silently, and
 * OnUpdateSelected compares the text at its end to refresh the label and notify once. Caret and
 * anchor must stay within 0 and the text length, and they are equal when nothing is selected.
 */
namespace VemkaRobots.Engine;

public partial class InputField
{
    static readonly KeyCode[] RepeatKeys = { KeyCode.Backspace, KeyCode.Delete, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow };
    /// <summary>
    /// Unscaled time at which each held key fires next; the entry goes once the key is polled and
    /// found up.
    /// </summary>
    readonly Dictionary<KeyCode, float> _nextRepeat = new();

    /// <summary>Pressed this frame, or held long enough to repeat (real time).</summary>
    bool KeyPressed(KeyCode k)
    {
        float now = Time.unscaledTime;
        if (Input.GetKeyDown(k)) { _nextRepeat[k] = now + keyRepeatDelay; return true; }
        if (!Input.GetKey(k)) { _nextRepeat.Remove(k); return false; }
        if (_nextRepeat.TryGetValue(k, out float next) && now >= next)
        {
            // At most one repeat fires per call, and the schedule may lag by only one interval.
            // With an interval of 0.05, next 1.00 and now 1.40 give 1.35, not 1.05, so a long
            // frame doesn't leave a burst of overdue repeats.
            _nextRepeat[k] = MathF.Max(next + keyRepeatInterval, now - keyRepeatInterval);
            return true;
        }
        return false;
    }

    static bool ctrl => Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
    static bool shift => Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);

    /// <summary>Each frame while focused: editing keys, then typed characters. Uses the event up while editing.</summary>
    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!isFocused) return;
        eventData.Use();
        if (!IsActive() || !IsInteractable()) { DeactivateInputField(); return; }
        // Kept so that several edits in one frame raise a single change event.
        string before = _text;

        if (Input.GetKeyDown(KeyCode.Escape))
        {
            // Set before deactivating, because DeactivateInputField reads it to decide whether to
            // restore the starting text.
            wasCanceled = true;
            DeactivateInputField();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
        {
            // A read-only field can't take the line break, so there Enter ends editing even on a
            // MultiLineNewline field. onEndEdit is raised before onSubmit.
            if (lineType == LineType.MultiLineNewline && !readOnly) Insert("\n");
            else
            {
                DeactivateInputField();
                onSubmit.Invoke(_text);
                return;
            }
        }

        if (ctrl)
        {
            if (Input.GetKeyDown(KeyCode.A)) { _anchor = 0; _caret = _text.Length; ResetBlink(); }
            if (Input.GetKeyDown(KeyCode.C) && hasTextSelection && contentType != ContentType.Password) CopyToClipboard(selectedText);
            if (Input.GetKeyDown(KeyCode.X) && hasTextSelection && contentType != ContentType.Password && !readOnly)
            {
                CopyToClipboard(selectedText);
                DeleteSelection();
            }
            if (Input.GetKeyDown(KeyCode.V) && !readOnly)
            {
                string? pasted = null;
                // A clipboard failure is logged and leaves pasted null, so nothing is inserted and
                // the frame goes on.
                try { pasted = OsServices.clipboard.GetText(); }
                catch (Exception e) { Log.Exception(e, this); }
                if (!string.IsNullOrEmpty(pasted)) Insert(pasted);
            }
        }

        if (KeyPressed(KeyCode.Backspace) && !readOnly)
        {
            if (hasTextSelection) DeleteSelection();
            else if (_caret > 0) { _text = _text.Remove(_caret - 1, 1); _caret = _anchor = _caret - 1; }
        }
        if (KeyPressed(KeyCode.Delete) && !readOnly)
        {
            if (hasTextSelection) DeleteSelection();
            else if (_caret < _text.Length) _text = _text.Remove(_caret, 1);
        }
        // Without Shift, an arrow collapses a selection to its edge instead of stepping: with
        // anchor 2 and caret 5, Left goes to 2 and Right to 5. With Shift the caret steps on and
        // the anchor stays.
        if (KeyPressed(KeyCode.LeftArrow)) MoveCaret(hasTextSelection && !shift ? Math.Min(_caret, _anchor) : _caret - 1);
        if (KeyPressed(KeyCode.RightArrow)) MoveCaret(hasTextSelection && !shift ? Math.Max(_caret, _anchor) : _caret + 1);
        if (Input.GetKeyDown(KeyCode.Home)) MoveCaret(multiLine ? LineStart(_caret) : 0);
        if (Input.GetKeyDown(KeyCode.End)) MoveCaret(multiLine ? LineEnd(_caret) : _text.Length);
        if (multiLine && KeyPressed(KeyCode.UpArrow)) MoveCaret(VerticalMove(-1));
        if (multiLine && KeyPressed(KeyCode.DownArrow)) MoveCaret(VerticalMove(+1));

        // Letters pressed with Ctrl are shortcuts, so they are not typed as well.
        if (!readOnly && !ctrl)
            foreach (char c in Input.inputString)
            {
                if (char.IsControl(c)) continue;
                TypeChar(c);
            }

        if (_text != before)
        {
            ResetBlink();
            UpdateLabel();
            onValueChanged.Invoke(_text);
        }
    }

    void CopyToClipboard(string s)
    {
        try { OsServices.clipboard.SetText(s); }
        catch (Exception e) { Log.Exception(e, this); }
    }

    /// <summary>
    /// Clamps the target, so callers may pass one step beyond either end; with Shift held the
    /// anchor stays and the selection stretches.
    /// </summary>
    void MoveCaret(int to)
    {
        _caret = Math.Clamp(to, 0, _text.Length);
        if (!shift) _anchor = _caret;
        ResetBlink();
    }

    void DeleteSelection()
    {
        int a = Math.Min(_caret, _anchor), n = Math.Abs(_caret - _anchor);
        _text = _text.Remove(a, n);
        _caret = _anchor = a;
    }

    /// <summary>
    /// Checks run against the text as it would be without the selection, so a full field still lets
    /// a selection be replaced: with limit 5 and "cd" selected in "abcde", the test sees "abe" and
    /// index 2. The selection is deleted only after every check passes, so a refused character
    /// leaves it intact.
    /// </summary>
    void TypeChar(char c)
    {
        int at = Math.Min(_caret, _anchor);
        string without = hasTextSelection ? _text.Remove(at, Math.Abs(_caret - _anchor)) : _text;
        if (characterLimit > 0 && without.Length >= characterLimit) return;
        if (!Accepts(without, at, c)) return;
        if (onValidateInput != null)
        {
            try { c = onValidateInput(without, at, c); }
            catch (Exception e) { Log.Exception(e, this); return; }
            if (c == '\0') return;
        }
        if (hasTextSelection) DeleteSelection();
        _text = _text.Insert(_caret, c.ToString());
        _caret = _anchor = _caret + 1;
    }

    /// <summary>Inserts a pasted or typed string at the caret, as far as the field takes it.</summary>
    void Insert(string s)
    {
        // Folding "\r\n" first makes it one line break; a lone "\r" is dropped below as a control
        // character. "a\r\nb" becomes "ab" on a single-line field.
        foreach (char c in s.Replace("\r\n", "\n"))
        {
            if (c == '\n') { if (multiLine) InsertRaw('\n'); continue; }
            if (c == '\t' || char.IsControl(c)) continue;
            TypeChar(c);
        }
    }

    /// <summary>
    /// Line breaks come here rather than through TypeChar, so neither the content type nor
    /// onValidateInput is asked. Removing the selection first frees its room under the limit.
    /// </summary>
    void InsertRaw(char c)
    {
        if (hasTextSelection) DeleteSelection();
        if (characterLimit > 0 && _text.Length >= characterLimit) return;
        _text = _text.Insert(_caret, c.ToString());
        _caret = _anchor = _caret + 1;
    }

    /// <summary>
    /// The search starts before i, so a caret just in front of a line break belongs to the line it
    /// ends: in "ab\ncd", 2 gives 0 and 4 gives 3.
    /// </summary>
    int LineStart(int i) { int nl = i > 0 ? _text.LastIndexOf('\n', i - 1) : -1; return nl + 1; }
    int LineEnd(int i) { int nl = _text.IndexOf('\n', i); return nl < 0 ? _text.Length : nl; }

    /// <summary>
    /// Keeps the column counted in characters between line breaks, not in wrapped lines or widths.
    /// In "abcd\nef", Down from 3 aims at 5 + 3 and is cut to 7, the end of "ef". Up on the first
    /// line goes to 0, Down on the last to the text's end.
    /// </summary>
    int VerticalMove(int dir)
    {
        int start = LineStart(_caret), col = _caret - start;
        if (dir < 0)
        {
            if (start == 0) return 0;
            int prevStart = LineStart(start - 1);
            return Math.Min(prevStart + col, start - 1);
        }
        int end = LineEnd(_caret);
        if (end >= _text.Length) return _text.Length;
        int nextStart = end + 1;
        return Math.Min(nextStart + col, LineEnd(nextStart));
    }

    // ---- caret geometry, for drawing and clicking ----

    /// <summary>The caret's rectangle in the label's own space (x at the caret, a line high); false without a label.</summary>
    public bool GetCaretLocalRect(out Rect caret) => GetIndexLocalRect(_caret, out caret);

    /// <summary>Rectangles of the selected text in the label's own space, one per line.</summary>
    public List<Rect> GetSelectionLocalRects()
    {
        var list = new List<Rect>();
        if (!hasTextSelection || !textComponent.IsAlive()) return list;
        int a = Math.Min(_caret, _anchor), b = Math.Max(_caret, _anchor);
        var t = textComponent!;
        var layout = t.GetLayout();
        var lines = t.VisibleLines(layout);
        string shown = layout.shownText;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // Cuts the selection to this line: 3 to 8 on a line starting at 5 with length 4 gives
            // 5 to 8. Lines it doesn't touch, and empty ones, come out with s >= e.
            int s = Math.Max(a, line.start), e = Math.Min(b, line.start + line.length);
            if (s >= e) continue;
            var origin = t.LineOrigin(layout, line, i, lines.Count);
            float x0 = origin.x + TextMetrics.MeasureWidth(shown.Substring(line.start, s - line.start), layout.fontSize);
            float x1 = origin.x + TextMetrics.MeasureWidth(shown.Substring(line.start, e - line.start), layout.fontSize);
            list.Add(new Rect(x0, origin.y - layout.lineHeight, x1 - x0, layout.lineHeight));
        }
        return list;
    }

    bool GetIndexLocalRect(int index, out Rect r)
    {
        r = default;
        if (!textComponent.IsAlive()) return false;
        var t = textComponent!;
        var layout = t.GetLayout();
        var lines = t.VisibleLines(layout);
        if (lines.Count == 0) return false;
        // The label may lay out fewer characters than the text holds, so the index is capped to
        // what is shown.
        int vis = Math.Min(index, layout.shownText.Length);
        int li = lines.Count - 1;
        for (int i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            // The first line whose end reaches the index wins, so an index where one line ends and
            // the next begins is drawn at the end of the earlier one.
            if (vis <= l.start + l.length) { li = i; break; }
        }
        var line = lines[li];
        // An index falling between two lines' ranges would give a negative column; it becomes 0.
        int col = Math.Clamp(vis - line.start, 0, line.length);
        var origin = t.LineOrigin(layout, line, li, lines.Count);
        // An empty line is centred on its alignment point, so the caret sits there.
        float x = origin.x + TextMetrics.MeasureWidth(layout.shownText.Substring(line.start, col), layout.fontSize);
        r = new Rect(x, origin.y - layout.lineHeight, MathF.Max(1, caretWidth), layout.lineHeight);
        return true;
    }

    /// <summary>The character index nearest a screen point (where a click puts the caret).</summary>
    public int GetCharacterIndexFromPosition(Vector2 screenPoint)
    {
        if (!textComponent.IsAlive() || !textComponent!.rectTransform.ScreenPointToLocalPoint(screenPoint, out var p)) return _text.Length;
        var t = textComponent;
        var layout = t.GetLayout();
        var lines = t.VisibleLines(layout);
        if (lines.Count == 0) return 0;
        int li = lines.Count - 1;
        for (int i = 0; i < lines.Count; i++)
        {
            var o = t.LineOrigin(layout, lines[i], i, lines.Count);
            // Lines run from top to bottom with y upwards, so the first whose bottom edge is not
            // above the point is taken. Points above the text get the first line, points below it
            // the last.
            if (p.y >= o.y - layout.lineHeight) { li = i; break; }
        }
        var line = lines[li];
        var origin = t.LineOrigin(layout, line, li, lines.Count);
        string s = layout.shownText;
        int best = 0;
        float bestD = float.MaxValue;
        for (int col = 0; col <= line.length; col++)
        {
            // On any line but the last, the position after a trailing space is not offered, so a
            // click far right of "ab " lands before the space.
            if (col == line.length && line.length > 0 && s[line.start + col - 1] == ' ' && li < lines.Count - 1) break;
            float x = origin.x + TextMetrics.MeasureWidth(s.Substring(line.start, col), layout.fontSize);
            float d = MathF.Abs(x - p.x);
            if (d < bestD) { bestD = d; best = col; }
        }
        // The label's text can differ in length from the field's, so the result is clamped to a
        // valid caret index.
        return Math.Clamp(line.start + best, 0, _text.Length);
    }
}

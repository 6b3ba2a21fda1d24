namespace VemkaRobots.Engine;

/// <summary>
/// An editable text. Focusing it (a click, navigation, submit, <see cref="ActivateInputField"/>) starts editing:
/// typed characters (<see cref="Input.inputString"/>) go in at the caret up to <see cref="characterLimit"/>,
/// Backspace/Delete remove, arrows/Home/End move the caret (Shift selects), Ctrl+A/C/X/V select all and use the
/// system clipboard. Enter ends editing on a single line (a new line on a multi-line field); Escape ends it and, by
/// default, puts back the text it started with; losing the focus ends it too. Each change raises
/// <see cref="onValueChanged"/>; the end raises <see cref="onEndEdit"/>, and Enter also <see cref="onSubmit"/>.
/// While editing, the field uses up the focused-object update, so navigation and submit keys stay with it.
/// </summary>
public partial class InputField : Selectable, IUpdateSelectedHandler, ISubmitHandler
{
    public enum LineType { SingleLine, MultiLineSubmit, MultiLineNewline }
    public enum ContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric, Password }

    public Text? textComponent;
    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder;
    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit;
    public LineType lineType = LineType.SingleLine;
    public ContentType contentType = ContentType.Standard;
    public bool readOnly;
    /// <summary>Focusing the field selects its whole text, so typing replaces it.</summary>
    public bool onFocusSelectAll = true;
    public bool restoreOriginalTextOnEscape = true;
    /// <summary>Caret blinks per second; 0 keeps it lit.</summary>
    public float caretBlinkRate = 0.85f;
    public int caretWidth = 1;
    public Color caretColor = new(50f / 255f, 50f / 255f, 50f / 255f);
    public bool customCaretColor;
    public Color selectionColor = new(168f / 255f, 206f / 255f, 1f, 192f / 255f);
    /// <summary>Seconds a held editing key waits before repeating, and seconds between repeats.</summary>
    public float keyRepeatDelay = 0.5f, keyRepeatInterval = 0.05f;

    public SceneEvent<string> onValueChanged = new();
    public SceneEvent<string> onEndEdit = new();
    public SceneEvent<string> onSubmit = new();
    /// <summary>Checks each typed character: (text, index, char) to the char to insert, or '\0' to refuse it.</summary>
    public Func<string, int, char, char>? onValidateInput;

    string _text = "";
    string _originalText = "";
    int _caret, _anchor;
    float _blinkStart;

    public string text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>True while the field takes typing.</summary>
    public bool isFocused { get; private set; }
    public bool wasCanceled { get; private set; }
    public bool multiLine => lineType != LineType.SingleLine;

    public int caretPosition
    {
        get => _caret;
        set { _caret = _anchor = Math.Clamp(value, 0, _text.Length); ResetBlink(); }
    }

    public int selectionAnchorPosition { get => _anchor; set { _anchor = Math.Clamp(value, 0, _text.Length); ResetBlink(); } }
    public int selectionFocusPosition { get => _caret; set { _caret = Math.Clamp(value, 0, _text.Length); ResetBlink(); } }
    public bool hasTextSelection => _caret != _anchor;
    public string selectedText => _text.Substring(Math.Min(_caret, _anchor), Math.Abs(_caret - _anchor));

    /// <summary>Whether the caret is lit at this moment (it blinks while editing, lit right after each change).</summary>
    public bool caretVisible
    {
        get
        {
            if (!isFocused) return false;
            if (caretBlinkRate <= 0) return true;
            float period = 1f / caretBlinkRate;
            return (Time.unscaledTime - _blinkStart) % period < period * 0.5f;
        }
    }

    void ResetBlink() => _blinkStart = Time.unscaledTime;

    /// <summary>Puts the caret at the end of the text; with <paramref name="shift"/> the text between is selected.</summary>
    public void MoveTextEnd(bool shift)
    {
        _caret = _text.Length;
        if (!shift) _anchor = _caret;
        ResetBlink();
    }

    public void MoveTextStart(bool shift)
    {
        _caret = 0;
        if (!shift) _anchor = _caret;
        ResetBlink();
    }

    public override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    public override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    public override void Update()
    {
        base.Update();
        UpdateLabel();
    }

    // ---- text ----

    void SetText(string? value, bool notify)
    {
        value ??= "";
        value = Sanitize(value);
        if (value == _text) return;
        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        _anchor = Math.Clamp(_anchor, 0, _text.Length);
        UpdateLabel();
        if (notify) onValueChanged.Invoke(_text);
    }

    /// <summary>Line breaks out of a single line, characters the content type refuses out, then the length limit.</summary>
    string Sanitize(string value)
    {
        if (!multiLine) value = value.Replace("\r", "").Replace("\n", "").Replace("\t", "");
        if (contentType is ContentType.IntegerNumber or ContentType.DecimalNumber or ContentType.Alphanumeric)
        {
            var sb = new System.Text.StringBuilder();
            foreach (char c in value)
                if (Accepts(sb.ToString(), sb.Length, c)) sb.Append(c);
            value = sb.ToString();
        }
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        return value;
    }

    bool Accepts(string current, int index, char c) => contentType switch
    {
        ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && index == 0 && !current.Contains('-')),
        ContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && index == 0 && !current.Contains('-')) || (c == '.' && !current.Contains('.')),
        ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
        _ => true,
    };

    /// <summary>The text as the label shows it (dots for a password).</summary>
    public string shownText => contentType == ContentType.Password ? new string('*', _text.Length) : _text;

    /// <summary>
    /// While not editing, the label shows the text through this, as markup (colours) when it gives any; the field's
    /// text itself stays as typed, and editing shows it plain. A field given one shows plain text without markup.
    /// </summary>
    public Func<string, string?>? richLabel;

    /// <summary>What the label shows now, and whether as markup.</summary>
    (string text, bool rich) labelText =>
        richLabel != null && !isFocused && contentType != ContentType.Password && richLabel(_text) is { } markup
            ? (markup, true) : (shownText, false);

    /// <summary>Writes the text into the label and shows the placeholder while the text is empty.</summary>
    public void ForceLabelUpdate() => UpdateLabel();

    void UpdateLabel()
    {
        if (textComponent.IsAlive())
        {
            var (shown, rich) = labelText;
            if (textComponent!.text != shown) textComponent.text = shown;
            // Only a field given a rich label switches its label's markup; others keep the label's own setting.
            if (richLabel != null) textComponent.supportRichText = rich;
        }
        if (placeholder.IsAlive())
        {
            bool show = _text.Length == 0;
            if (placeholder!.enabled != show) placeholder.enabled = show;
        }
    }

    // ---- editing state ----

    /// <summary>Starts editing (the field must also hold the focus to receive keys; this takes it).</summary>
    public void ActivateInputField()
    {
        if (!IsActive() || !IsInteractable()) return;
        var es = EventSystem.current;
        if (es != null && es.currentSelectedGameObject != gameObject && !es.alreadySelecting) es.SetSelectedGameObject(gameObject);
        if (isFocused) return;
        isFocused = true;
        wasCanceled = false;
        _originalText = _text;
        if (onFocusSelectAll) { _anchor = 0; _caret = _text.Length; }
        else _caret = _anchor = _text.Length;
        ResetBlink();
    }

    /// <summary>Ends editing (restoring the starting text after Escape when so set) and raises <see cref="onEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        if (wasCanceled && restoreOriginalTextOnEscape) SetText(_originalText, true);
        _anchor = _caret;
        onEndEdit.Invoke(_text);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    /// <summary>Submit on a focused field that is not being edited starts editing again.</summary>
    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        if (!isFocused) ActivateInputField();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        bool wasEditing = isFocused;
        base.OnPointerDown(eventData);
        if (eventData.button != PointerEventData.InputButton.Left || !isFocused) return;
        // The first click focuses (and selects all); clicks while editing place the caret.
        if (wasEditing) caretPosition = GetCharacterIndexFromPosition(eventData.position);
    }
}

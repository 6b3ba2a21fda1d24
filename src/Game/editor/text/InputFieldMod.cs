using System.Text.RegularExpressions;

/// <summary>
/// A multi-line field's companion: the field grows with its text, and when editing ends its keywords and operators
/// are coloured. The colours are the label's only: the field's text stays as typed, so what the game reads from the
/// field (a level text to copy or load) never carries colour tags; typing again shows it plain.
/// </summary>
public class InputFieldMod : UIBehaviour
{
    /// <summary>Least height, in text rows, when there is no scroll area.</summary>
    public int textRows = 1;
    public ScrollRect? scrollRect;
    RectTransform? _scrollRectTransform;
    public RectTransform? scrollRectTransform => _scrollRectTransform ??= scrollRect != null ? scrollRect.rectTransform : null;
    public LayoutGroup? parentLayout => transform.parent?.gameObject.GetComponent<LayoutGroup>();
    public LayoutElement? inputElement;
    public InputField? inputField;
    public RectTransform rect => rectTransform;
    /// <summary>The field's caret object, when it has one of its own.</summary>
    public Graphic? caret;
    public Regex colorTags = new("<[^>]*>");
    public Regex keyWords = new("and |assert |break |class |continue |def |del |elif |else |except |exec |finally |for |from |global |if |import |in |is |lambda |not |or |pass |print |raise |return |try |while |yield |None |True |False ");
    public Regex operators = new("<=|>=|!=");
    /// <summary>Further words to colour, set by other components; none by default.</summary>
    public Regex? definedTriggers { get; set; }

    InputField? target => inputField ??= GetComponent<InputField>();
    // The coloured label and the text it was made for: any other text shows plain.
    string? _markup, _markupFor;

    public override void Awake() => inputElement ??= GetComponent<LayoutElement>();

    public override void Start()
    {
        var f = target;
        if (f == null) return;
        f.richLabel = t => t == _markupFor ? _markup : null;
        f.onValueChanged.AddListener(t => { ResizeInput(t); RemoveTags(t); });
        f.onEndEdit.AddListener(Highlight);
        ResizeInput();
    }

    public override void Update()
    {
        if (caret != null || target == null) return;
        var c = transform.Find(target.gameObject.name + " Input Caret");
        if (c == null) return;
        caret = c.gameObject.GetComponent<Graphic>();
        if (caret == null)
        {
            var img = c.gameObject.AddComponent<Image>();
            img.color = new Color(0, 0, 0, 0);
            caret = img;
        }
    }

    /// <summary>The text without any colour tag; the label shows the field's text plain again.</summary>
    public string RemoveTags(string text)
    {
        _markup = _markupFor = null;
        return colorTags.Replace(text ?? "", "");
    }

    /// <summary>Colours keywords blue, operators red and the defined triggers green in the label; the caret goes to the end.</summary>
    public void Highlight(string text)
    {
        string plain = RemoveTags(text);
        _markup = Markup(plain);
        _markupFor = target?.text;
        target?.MoveTextEnd(false);
    }

    /// <summary>The tagged text the label shows for a plain text.</summary>
    public string Markup(string plain)
    {
        string s = keyWords.Replace(plain, "<color=blue>$&</color>");
        s = operators.Replace(s, "<color=red>$&</color>");
        if (definedTriggers != null) s = definedTriggers.Replace(s, "<color=green>$&</color>");
        return s;
    }

    /// <summary>The markup the label shows now, none while it shows the text plain.</summary>
    public string? shownMarkup => target != null && target.text == _markupFor ? _markup : null;

    public void ResizeInput() => ResizeInput(target?.text ?? "");

    /// <summary>
    /// Fits the field's height to its text: at least the scroll area's height, or <see cref="textRows"/> rows.
    /// Text is measured in canvas units, so no scale factor enters.
    /// </summary>
    public void ResizeInput(string text)
    {
        var f = target;
        var label = f?.textComponent;
        if (f == null || label == null) return;
        var area = label.rectTransform.rect;
        float offset = VerticalOffset(f);
        float needed = TextLayout.Layout(text ?? "", label.fontSize, area.width, label.horizontalOverflow == HorizontalWrapMode.Wrap, false, label.lineSpacing).height + offset;
        float minimum = scrollRectTransform != null
            ? scrollRectTransform.rect.height
            : TextMetrics.LineHeight(label.fontSize, label.lineSpacing) * textRows + offset;
        float current = area.height;
        float height = current != needed && needed > minimum ? needed : minimum;

        if (parentLayout != null)
        {
            inputElement ??= gameObject.AddComponent<LayoutElement>();
            inputElement.preferredHeight = height;
        }
        else rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
        if (scrollRect != null && isActiveAndEnabled) StartCoroutine(ScrollToBottom());
    }

    /// <summary>The room the field keeps above and below its text: the placeholder's insets.</summary>
    static float VerticalOffset(InputField f) =>
        f.placeholder is { } p ? p.rectTransform.offsetMin.y - p.rectTransform.offsetMax.y : 0;

    System.Collections.IEnumerator ScrollToBottom()
    {
        yield return new WaitForEndOfFrame();
        if (scrollRect != null) scrollRect.verticalNormalizedPosition = 0;
    }
}

/// <summary>The toast look used when the scene gives the toast manager none: a dark rounded strip with white text.</summary>
public static class MenuToastLook
{
    public static readonly Vector2 Size = new(900, 72);
    public const int FontSize = 34, MinFontSize = 16;
    public static readonly Color Background = new(0.08f, 0.08f, 0.12f, 0.85f);

    public static readonly Template Plain = new("Toast", root =>
    {
        var rt = RectTransform.Of(root);
        rt.sizeDelta = Size;
        var bg = root.AddComponent<Image>();
        bg.color = Background;
        bg.cornerRadius = 16;
        bg.raycastTarget = false;
        var text = DefaultControls.CreateText(root.transform, "", "Text", FontSize);
        text.rectTransform.Stretch();
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        text.raycastTarget = false;
        // A message of two lines (a saved file's place under its heading) shrinks to fit instead of losing a line.
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = MinFontSize;
        text.resizeTextMaxSize = FontSize;
    });
}

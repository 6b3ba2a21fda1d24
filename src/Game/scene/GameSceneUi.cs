/// <summary>
/// The scene's screen-space UI: one canvas scaled from 1920 x 1080, the toasts at its top, and the page controller
/// with its page objects.
/// </summary>
public static class GameSceneUi
{
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);
    /// <summary>Distance of the first toast below the top edge, in canvas units.</summary>
    public const float ToastTopMargin = 40f;
    public const float ToastSpacing = 12f;

    public sealed class Parts
    {
        public Canvas canvas = null!;
        public MenuUI menu = null!;
        public MenuUiFeedbackMan toasts = null!;
    }

    public static Parts Build()
    {
        var p = new Parts();
        var canvasGo = new GameObject("[Canvas]");
        RectTransform.Of(canvasGo);
        p.canvas = canvasGo.AddComponent<Canvas>();
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = 0.5f;

        var toastsGo = new GameObject("[Toasts]");
        toastsGo.transform.SetParent(canvasGo.transform, false);
        var rt = RectTransform.Of(toastsGo);
        rt.anchorMin = new Vector2(0.5f, 1f);
        rt.anchorMax = new Vector2(0.5f, 1f);
        rt.pivot = new Vector2(0.5f, 1f);
        rt.sizeDelta = new Vector2(MenuToastLook.Size.x, ReferenceResolution.y * 0.5f);
        rt.anchoredPosition = new Vector2(0, -ToastTopMargin);
        var layout = toastsGo.AddComponent<VerticalLayoutGroup>();
        layout.spacing = ToastSpacing;
        layout.childAlignment = TextAnchor.UpperCenter;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        p.toasts = toastsGo.AddComponent<MenuUiFeedbackMan>();

        p.menu = new GameObject("[MenuUI]").AddComponent<MenuUI>();
        return p;
    }

    /// <summary>
    /// The pages the scene has so far: the play page, which the controller opens first (its first page is unnamed).
    /// </summary>
    public static void BuildPages(Parts p)
    {
        var play = new GameObject("playMode");
        play.transform.SetParent(p.canvas.transform, false);
        RectTransform.Of(play).Stretch();
        p.menu.playMode = play;
    }
}

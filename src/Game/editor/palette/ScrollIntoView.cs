/// <summary>Scrolls the palette so that this button shows (the gamepad's robot cycling moves the choice off screen).</summary>
public class ScrollIntoView : MonoBehaviour
{
    public ScrollRect? scrollRect;

    public void Scroll()
    {
        var sr = scrollRect;
        if (sr == null || sr.content == null) return;
        var content = sr.content;
        var view = sr.viewRect;
        float contentH = content.rect.height, viewH = view.rect.height;
        if (contentH <= viewH) return;
        var rt = RectTransform.Of(gameObject);
        // Distance of the button's centre below the content's top, in content units.
        float below = -(rt.anchoredPosition.y) ;
        float top = Mathf.Clamp(below - viewH * 0.5f, 0, contentH - viewH);
        sr.verticalNormalizedPosition = 1f - top / (contentH - viewH);
    }
}

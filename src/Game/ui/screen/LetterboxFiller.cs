using System.Collections;

/// <summary>Places decorative panels in the bars beside and around the 16:9 picture, once the layout has settled.</summary>
public class LetterboxFiller : MonoBehaviour
{
    /// <summary>Game seconds to wait after a bar change so the same frame's layout changes have settled.</summary>
    public const float SettleSeconds = 0.2f;

    public Camera? mainCamera;
    public Camera? fillerCamera;
    public RectTransform? rightFiller, leftFiller, upperFiller, lowerFiller;
    public RectTransform? rightPosition, leftPosition;
    public Vector3 rightPos, leftPos;
    public bool linkedToEvents;
    Routine? _placing;

    public override void OnEnable() => SubscribeToEvents();
    public override void OnDisable() => UnsubscribeFromEvents();

    public override void Start()
    {
        RecordMarkers();
        PlaceFillers();
    }

    public void SubscribeToEvents()
    {
        if (linkedToEvents) return;
        linkedToEvents = true;
        GlobalSignals.OnCameraResize.Subscribe(OnCameraResize);
        GlobalSignals.OnPillarboxSet.Subscribe(OnBarsSet);
        GlobalSignals.OnLetterboxSet.Subscribe(OnBarsSet);
    }

    public void UnsubscribeFromEvents()
    {
        if (!linkedToEvents) return;
        linkedToEvents = false;
        GlobalSignals.OnCameraResize.Unsubscribe(OnCameraResize);
        GlobalSignals.OnPillarboxSet.Unsubscribe(OnBarsSet);
        GlobalSignals.OnLetterboxSet.Unsubscribe(OnBarsSet);
    }

    // The bars already follow the camera through the bar signals; a resize alone moves nothing.
    void OnCameraResize() { }

    void OnBarsSet()
    {
        RecordMarkers();
        if (fillerCamera != null && mainCamera != null) fillerCamera.orthographicSize = mainCamera.orthographicSize;
        if (_placing != null) StopCoroutine(_placing);
        _placing = isActiveAndEnabled ? StartCoroutine(PlaceLater()) : null;
    }

    IEnumerator PlaceLater()
    {
        yield return new WaitForSeconds(SettleSeconds);
        RecordMarkers();
        PlaceFillers();
        _placing = null;
    }

    void RecordMarkers()
    {
        if (rightPosition != null) rightPos = rightPosition.position;
        if (leftPosition != null) leftPos = leftPosition.position;
    }

    public void PlaceFillers()
    {
        MoveTo(rightFiller, rightPos);
        MoveTo(leftFiller, leftPos);
        float h = mainCamera != null ? mainCamera.rect.height : 1f;
        if (upperFiller != null)
            upperFiller.anchoredPosition = new Vector2(upperFiller.position.x, h * upperFiller.rect.height);
        if (lowerFiller != null)
            lowerFiller.anchoredPosition = new Vector2(lowerFiller.position.x, lowerFiller.rect.height - h * lowerFiller.rect.height);
    }

    static void MoveTo(RectTransform? panel, Vector3 worldPosition)
    {
        if (panel == null) return;
        // Laid out once first, so the move is taken into its anchored position instead of being laid over.
        panel.Refresh();
        panel.position = worldPosition;
    }
}

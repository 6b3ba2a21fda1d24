/// <summary>
/// A panel that slides between a shown and a hidden place. <see cref="UIManager"/> says when; a focused field of
/// the panel, a resting pointer inside <see cref="keepOnRect"/> or a moving mouse keep it shown.
/// </summary>
public class UIMovement : MonoBehaviour
{
    public Transform? _interfaceTransform;
    public Transform? _finalIT, _initIT;
    public float _animDuration = 0.5f;
    public List<GameObject> _onlyShowWhenVisible = new();
    public List<InputField> inputFieldsToKeepInterfaceOn = new();
    /// <summary>Screen fractions; y counts from the top edge.</summary>
    public Rect keepOnRect = new(0, 0.55f, 0.68f, 0.45f);
    public float firstVisibilityDuration = 3f;
    public float maxTimeForInterfaceVisible = 1f;
    public bool visibleOnMouseMove = true;
    public bool visibleOnStart = true;
    public bool locked;
    public float lastInterfaceVisibilityTime = float.MinValue;
    public bool interfaceVisible;

    Routine? _slide;

    public override void Awake()
    {
        var own = GetComponentsInChildren<InputField>(true).ToList();
        own.AddRange(inputFieldsToKeepInterfaceOn.Where(f => !own.Contains(f)));
        inputFieldsToKeepInterfaceOn = own;
    }

    public override void Start()
    {
        interfaceVisible = visibleOnStart;
        if (interfaceVisible) lastInterfaceVisibilityTime = Time.time;
        Slide(0f);
    }

    /// <summary>A panel whose page goes away comes back to its shown place, so it is never left out of view.</summary>
    public override void OnDisable()
    {
        if (_slide != null) StopCoroutine(_slide);
        _slide = null;
        if (interfaceVisible || locked) return;
        interfaceVisible = true;
        foreach (var go in _onlyShowWhenVisible) go?.SetActive(true);
        if (_interfaceTransform != null && _finalIT != null) _interfaceTransform.position = _finalIT.position;
    }

    public void SetInterfaceVisibility(bool visible)
    {
        if (locked) return;
        interfaceVisible = visible;
        if (_slide != null) StopCoroutine(_slide);
        _slide = null;
        if (isActiveAndEnabled) Slide(_animDuration);
    }

    void Slide(float duration)
    {
        foreach (var go in _onlyShowWhenVisible) go?.SetActive(interfaceVisible);
        var panel = _interfaceTransform;
        if (panel == null) return;
        var start = panel.position;
        var target = interfaceVisible ? _finalIT : _initIT;
        if (target == null) return;
        void Step(float t)
        {
            float s = Mathf.Clamp01(t * t * (3f - 2f * t));
            panel.position = start + (target.position - start) * s;
        }
        if (duration <= 0f) { Step(1f); return; }
        _slide = StartCoroutine(pTween.To(duration, 0f, 1f, Step));
    }
}

/// <summary>
/// The older window-size list: one button per listed size, made each time the list is shown and linked in a
/// column below the full-screen switch. A click resizes the window at once, keeping the screen mode; nothing is
/// stored, unlike the stepper's Apply.
/// </summary>
public class ResolutionShit : MonoBehaviour
{
    [Serializable]
    public class ResClass
    {
        public string name = "";
        public Vector2Int resolution = new(1024, 768);
    }

    public List<ResClass> resolutions = new();
    public Selectable? fullscreenToggle;
    public Template? resButtonTemplate;
    public List<ResolutionButton> spawnedButtons = new();
    public Transform? resButtonsParent;

    public override void OnEnable()
    {
        DestroyButtons();
        if (resButtonTemplate == null) return;
        var parent = resButtonsParent != null ? resButtonsParent : transform;
        foreach (var entry in resolutions)
        {
            var go = resButtonTemplate.InstantiateSmart(Vector3.zero, parent);
            go.transform.localPosition = Vector3.zero;
            var button = go.GetComponent<ResolutionButton>() ?? go.AddComponent<ResolutionButton>();
            button.Set(entry);
            spawnedButtons.Add(button);
        }
        LinkNavigation();
    }

    public override void OnDisable() => DestroyButtons();

    void DestroyButtons()
    {
        foreach (var b in spawnedButtons)
            if (b.IsAlive()) Destroy(b.gameObject);
        spawnedButtons.Clear();
    }

    /// <summary>Full-screen switch down to the first button; each button up to the one before, down to the next.</summary>
    void LinkNavigation()
    {
        var buttons = spawnedButtons.Select(b => b.button).ToList();
        if (fullscreenToggle != null && buttons.Count > 0 && buttons[0] != null)
        {
            var nav = fullscreenToggle.navigation;
            nav.mode = Navigation.Mode.Explicit;
            nav.selectOnDown = buttons[0];
            fullscreenToggle.navigation = nav;
        }
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] == null) continue;
            buttons[i]!.navigation = new Navigation
            {
                mode = Navigation.Mode.Explicit,
                selectOnUp = i == 0 ? fullscreenToggle : buttons[i - 1],
                selectOnDown = i + 1 < buttons.Count ? buttons[i + 1] : null,
            };
        }
    }

    /// <summary>Authoring: names every entry by its size.</summary>
    public void SetNamesToResss()
    {
        foreach (var r in resolutions) r.name = r.resolution.x + "x" + r.resolution.y;
    }

    /// <summary>Authoring: tallest first, equal heights widest first.</summary>
    public void SortByHeightThenWidth() =>
        resolutions = resolutions.OrderByDescending(r => r.resolution.y).ThenByDescending(r => r.resolution.x).ToList();
}

/// <summary>The robot tool's side of the palette: the chosen robot button, cycling, the selected marks and drags.</summary>
public partial class MenuEditorRobotPlacement
{
    public Button_SpawnRobotDragger? curRobotButton;

    public override void OnEnable()
    {
        GlobalSignals.OnLevelPlaying.Trigger(false);
        TaskUIDraggableBase<Button_SpawnRobotDragger>.OnDragEvent += OnButtonDrag;
        TaskUIDraggableBase<Button_SpawnRobotDragger>.OnEndDragEvent += OnButtonEndDrag;
    }

    public override void OnDisable()
    {
        GlobalSignals.OnLevelPlaying.Trigger(true);
        TaskUIDraggableBase<Button_SpawnRobotDragger>.OnDragEvent -= OnButtonDrag;
        TaskUIDraggableBase<Button_SpawnRobotDragger>.OnEndDragEvent -= OnButtonEndDrag;
    }

    public override void Update()
    {
        // A palette rebuilt under the tool leaves it holding a button that is gone.
        if (isRobotToolSelected && chosenRobotId == null && !curRobotButton.IsAlive()) DeselectRobotButton();
    }

    void OnButtonDrag(Button_SpawnRobotDragger button, PointerEventData e) => PlaceRobot_SpawnOrUpdate(button.id, ScreenToWorld(e.position));
    void OnButtonEndDrag(Button_SpawnRobotDragger button, PointerEventData e) => EndPlacingRobot(ScreenToWorld(e.position));

    public void SelectRobot(Button_SpawnRobotDragger? button)
    {
        if (button == null) { DeselectRobotButton(); return; }
        curRobotButton = button;
        chosenRobotId = null;
        isRobotToolSelected = true;
        RefreshSelectedRobotFeedback();
        GlobalSignals.RobotToolSelected.Trigger();
    }

    /// <summary>A palette click on a robot button: the kind is chosen, or the tool let go when it was already the chosen one.</summary>
    public void ClickedBot(Button_SpawnRobotDragger button)
    {
        var pad = TilemapPainterJoystick.instance;
        if (!isRobotToolSelected || curRobotButton != button)
        {
            SelectRobot(button);
            pad?.soundOnBotToggleOn?.Play();
        }
        else
        {
            DeselectRobotButton();
            pad?.soundOnBotToggleOff?.Play();
        }
    }

    static List<Button_SpawnRobotDragger> RobotButtons()
    {
        var list = new List<Button_SpawnRobotDragger>();
        var ui = TilemapPainterUI.instance;
        if (ui == null) return list;
        foreach (var go in ui.spawnedRobotButtons)
        {
            var b = go != null ? go.GetComponent<Button_SpawnRobotDragger>() : null;
            if (b != null) list.Add(b);
        }
        return list;
    }

    /// <summary>The robot button <paramref name="dir"/> places on in the palette, wrapping at both ends.</summary>
    public void NextTool(int dir)
    {
        if (!isRobotToolSelected) return;
        var buttons = RobotButtons();
        if (buttons.Count == 0) return;
        int at = curRobotButton != null ? buttons.IndexOf(curRobotButton) : -1;
        if (at < 0 && chosenRobotId != null) at = buttons.FindIndex(b => b.id == chosenRobotId);
        int next = ((at < 0 ? 0 : at + dir) % buttons.Count + buttons.Count) % buttons.Count;
        curRobotButton = buttons[next];
        chosenRobotId = null;
        GlobalSignals.OnPainterRobotSelected.Trigger();
        RefreshSelectedRobotFeedback();
    }

    public void RefreshSelectedRobotFeedback()
    {
        foreach (var b in RobotButtons())
        {
            bool current = isRobotToolSelected && b == curRobotButton;
            b.SetRobotSelectedGraphics(current);
            if (current) b.gameObject.GetComponent<ScrollIntoView>()?.Scroll();
        }
    }

    /// <summary>Every collider under a screen point; true when one belongs to a robot.</summary>
    public bool FoundRobotAt(Vector3 screenPos, out List<Collider2D> hits)
    {
        hits = new List<Collider2D>();
        return FoundRobotAtWorld(ScreenToWorld(screenPos), hits);
    }
}

public partial class MenuEditorRobotPlacement
{
    /// <summary>
    /// Takes a robot out of the level at once and destroys it at the frame's end: the change check and the saves
    /// that follow in the same frame must already see the level without it.
    /// </summary>
    public static void RemoveNow(GameObject go)
    {
        go.SetActive(false);
        Destroy(go);
    }
}

/// <summary>The cursor's frame: the mouse and pad moves, the two previews and what hides them.</summary>
public partial class LevelEditTileSelectGizmoController
{
    /// <summary>
    /// The cursor is moved first, by MoveStep, and only then are the previews switched, so what is
    /// shown or hidden follows from the position reached in this frame.
    /// </summary>
    public override void Update()
    {
        // Returning here changes nothing, so an inhibited cursor keeps the position and look it
        // had when the inhibitor was added.
        if (inhibited || !editPageShown) return;
        var tm = tilemap ??= LevelMan.instance?.tilemap;
        var cam = CameraNow();
        var mouseWorld = cam != null ? cam.ScreenToWorldPoint(Input.mousePosition) : (Vector3)Input.mousePosition;
        mouseWorld.z = 0;
        var mouseCell = tm != null ? tm.WorldToCell(mouseWorld) : Floor(mouseWorld);
        // Worked out afresh each frame and set only for the mouse; MouseMovementDetector reads it
        // before it switches the cursor on.
        foundOutside = false;
        var source = lastSource;
        bool mouse = source == KeymapInputMan.InputSource.Mouse;

        if (mouse) foundOutside = OverOutsideObject(mouseWorld) || OverButton(Input.mousePosition);
        if (source == KeymapInputMan.InputSource.Touch)
        {
            isActive = false;
            ShowFrame(false);
            SetRobotPreview(false, null);
            SetTilePreviewRenderer(false);
            return;
        }

        // This may switch the cursor off when the mouse has left the level, so isActive has to be
        // read again below.
        MoveStep(tm, mouseWorld, mouseCell);

        bool mouseInside = IsCellInside(tm, mouseCell);
        if (mouse)
        {
            // While a UI object is selected the ghost wall stays hidden, even with the mouse over
            // a free cell.
            bool uiSelected = EventSystem.current?.currentSelectedGameObject != null;
            if (!mouseInside || foundOutside || uiSelected) SetTilePreviewRenderer(false);
            else if (!robotToolOn && !levelIsPlaying) SetTilePreviewRenderer(true);
        }

        // Only the mouse wakes the cursor here, by being inside the level. SetActive refuses while
        // a level plays or an inhibitor is held, hence the second test of isActive before going
        // on.
        if (!isActive)
        {
            if (mouse && mouseInside)
            {
                if (robotToolOn) SetActive(true);
                else if (!foundOutside && !levelIsPlaying) { SetActive(true); SetTilePreviewRenderer(true); }
            }
            if (!isActive) { SetRobotPreview(false, null); return; }
        }
        if (mouse && !mouseInside) { SetActive(false); SetRobotPreview(false, null); return; }

        var placement = MenuEditorRobotPlacement.instance;
        // Clears the UI selection each frame while robot placement is enabled. uiSelected was read
        // earlier, so the ghost wall notices the cleared selection only in the next frame.
        if (placement != null && placement.isActiveAndEnabled) EventSystem.current?.SetSelectedGameObject(null);

        bool dragging = TilemapPainterPointerControls.instance is { foundDragable: true };
        if (robotToolOn)
        {
            // Called every frame: the same robot kind keeps its preview, another kind replaces it,
            // and no chosen button removes it. robotToolOn is true only with a placement instance,
            // so placement is not null here.
            SetRobotPreview(true, placement!.curRobotButton);
            // The preview is only hidden, not destroyed, over a real robot, over an outside object
            // or during a drag, so it can return without a new spawn.
            if (robotPreviewSpawned != null)
                robotPreviewSpawned.gameObject.SetActive(!(FoundBotUnderPreview() || foundOutside) && !dragging);
        }
        else
        {
            // This switches the preview's object, while SetTilePreviewRenderer switches its
            // renderer; the ghost wall is seen only when both are on. During a drag with no robot
            // beneath, the object keeps its state.
            if (FoundBotUnderPreview()) SetTilePreviewObject(false);
            else if (TilemapPainterPointerControls.instance is { isActiveAndEnabled: true } && !dragging) SetTilePreviewObject(true);
            SetRobotPreview(false, null);
        }
    }

    Camera? CameraNow()
    {
        // Looks the camera up again once the kept one is destroyed or disabled. The result can
        // still be null, and Update then uses the raw mouse position as the world position.
        if (!mainCamera.IsAlive() || !mainCamera!.isActiveAndEnabled) mainCamera = Camera.main;
        return mainCamera;
    }

    /// <summary>The cell's centre lies in the level area (a corner on the right or top edge would already be outside).</summary>
    static bool IsCellInside(Tilemap? tm, Vector3Int cell)
    {
        var area = MainLevelTilemapCollider.instance;
        // Without a level area no cell counts as inside, so the mouse can't wake the cursor.
        if (area == null) return false;
        var centre = tm != null ? tm.GetCellCenterWorld(cell) : new Vector3(cell.x + 0.5f, cell.y + 0.5f, 0);
        return area.IsInsideBounds(centre);
    }

    /// <summary>
    /// The hit buffer is shared with RealRobotAt and FoundBotUnderPreview, so each query must be
    /// read to its end before the next one starts. It holds 16 colliders; only the first n entries
    /// belong to this query.
    /// </summary>
    static bool OverOutsideObject(Vector3 world)
    {
        int n = Physics2D.OverlapPoint(new Vector2(world.x, world.y), ContactFilter2D.NoFilter(), _pointBuffer);
        for (int i = 0; i < n; i++)
            if (_pointBuffer[i] != null && _pointBuffer[i].gameObject.GetComponent<OutsideBounds>() != null) return true;
        return false;
    }

    /// <summary>The UI under a screen point holds an active button (a hackable button or any selectable).</summary>
    public static bool OverButton(Vector2 screen)
    {
        _uiHits.Clear();
        UiHitTest.RaycastAll(screen, _uiHits);
        foreach (var h in _uiHits)
        {
            var go = h.gameObject;
            if (go == null) continue;
            // The hit graphic may be a child of the button, such as its label, so the parents are
            // searched too. A disabled button doesn't count.
            var hack = go.GetComponentInParent<ButtonHackableScript>();
            if (hack != null && hack.isActiveAndEnabled) return true;
            var sel = go.GetComponentInParent<Selectable>();
            if (sel != null && sel.isActiveAndEnabled) return true;
        }
        return false;
    }

    void MoveStep(Tilemap? tm, Vector3 mouseWorld, Vector3Int mouseCell)
    {
        if (!isActive || !editPageShown) return;
        var source = lastSource;
        if (source != KeymapInputMan.InputSource.Mouse)
        {
            // Update has already returned for touch, so this is keyboard or gamepad input.
            if (KeymapInputMan.canUseKeyboard) PadStep();
            return;
        }
        usedMouseLastInput = true;
        if (!IsCellInside(tm, mouseCell))
        {
            SetRobotPreview(false, null);
            SetActive(false);
            // Sent after the cursor is off; it resets MouseMovementDetector, which may then switch
            // the cursor on again when the mouse returns.
            GlobalSignals.OnMouseLeftBounds.Trigger();
            return;
        }
        ShowFrame(false);
        var p = tm != null ? tm.CellToWorld(mouseCell) : new Vector3(mouseCell.x, mouseCell.y, 0);
        // CellToWorld gives the cell's corner; rounding keeps the cursor on whole units, so 2.9999
        // becomes 3.
        transform.position = new Vector3(MathF.Round(p.x), MathF.Round(p.y), 0);
        if (robotPreviewSpawned != null && RealRobotAt(mouseWorld)) robotPreviewSpawned.gameObject.SetActive(false);
    }

    /// <summary>One step per repeated press of a direction, clamped to the cursor's box.</summary>
    public void PadStep()
    {
        var input = KeymapInputMan.input;
        // Rounding drops a weak tilt: 0.4 gives 0 and no step, 0.6 gives 1. The repeat tests below
        // keep a held direction from stepping every frame.
        int dx = (int)MathF.Round(input.GetAxis(keymapHoriz));
        int dy = (int)MathF.Round(input.GetAxis(keymapVerti));
        bool stepX = dx != 0 && (input.GetButtonRepeating(keymapHoriz) || input.GetNegativeButtonRepeating(keymapHoriz));
        bool stepY = dy != 0 && (input.GetButtonRepeating(keymapVerti) || input.GetNegativeButtonRepeating(keymapVerti));
        if (!stepX && !stepY) return;
        var p = transform.position;
        var target = new Vector3(Mathf.Clamp(p.x + dx, minPos.x, maxPos.x), Mathf.Clamp(p.y + dy, minPos.y, maxPos.y), p.z);
        // At the limit the clamp returns the old position, for example x 8 plus 1 stays 8 with the
        // default box, and the step is silent unless the flag asks for sound.
        if (giveSoundFeedbackWhenAtMapLimit || (target - p).sqrMagnitude >= 1e-10f) soundOnMove?.Play();
        ShowFrame(true);
        // The mouse can leave the cursor above the top row allowed for stepping. The first press
        // is then spent on bringing it down: from y 6 it lands on 5, with x unchanged.
        if (usedMouseLastInput && p.y > ClampTopY)
        {
            transform.position = new Vector3(p.x, ClampTopY, 0);
            usedMouseLastInput = false;
            return;
        }
        usedMouseLastInput = false;
        transform.position = target;
    }

    bool RealRobotAt(Vector3 world)
    {
        int n = Physics2D.OverlapPoint(new Vector2(world.x, world.y), ContactFilter2D.NoFilter(), _pointBuffer);
        for (int i = 0; i < n; i++)
        {
            var r = _pointBuffer[i]?.gameObject.GetComponentInParent<RobotTag>();
            if (r != null && r != robotPreviewSpawned) return true;
        }
        return false;
    }

    /// <summary>Shows, changes or removes the preview robot under the cursor.</summary>
    public void SetRobotPreview(bool previewMode, Button_SpawnRobotDragger? button)
    {
        if (button != null && previewMode)
        {
            if (robotPreviewSpawned != null)
            {
                if (robotPreviewSpawned.id == button.id)
                {
                    robotPreviewSpawned.gameObject.GetComponent<RobotPreviewHandler>()?.SetPreviewMode(true);
                    return;
                }
                DestroyPreview();
            }
            var parent = robotPreviewParent != null ? robotPreviewParent : transform;
            var spawned = RobotManager.instance?.SpawnRobot(button.id, parent.position, LevelMan.instance?.tilemap);
            // With nothing spawned the field stays null, so the next call tries again.
            if (spawned == null) return;
            spawned.name = button.id + "Preview";
            spawned.transform.SetParent(parent, true);
            // MouseHighlightLevelEditor skips robots with this mark.
            spawned.IsPreview = true;
            spawned.gameObject.GetComponent<RobotPreviewHandler>()?.SetPreviewMode(true);
            robotPreviewSpawned = spawned;
            return;
        }
        DestroyPreview();
    }

    void DestroyPreview()
    {
        if (robotPreviewSpawned == null) return;
        // Gone at once: the same frame's serialisation and hit tests must not see it.
        robotPreviewSpawned.gameObject.SetActive(false);
        Destroy(robotPreviewSpawned.gameObject);
        robotPreviewSpawned = null;
    }

    /// <summary>A robot stands at the tile preview's position.</summary>
    public bool FoundBotUnderPreview()
    {
        // Tests the ghost wall's position even while its object is switched off, or the click
        // point when there is no ghost wall. The cursor's own preview robot is not counted.
        var at = tilePreview != null ? tilePreview.transform.position : GetPosition();
        int n = Physics2D.OverlapPoint(new Vector2(at.x, at.y), ContactFilter2D.NoFilter(), _pointBuffer);
        for (int i = 0; i < n; i++)
        {
            var r = _pointBuffer[i]?.gameObject.GetComponentInParent<RobotTag>();
            if (r != null && r != robotPreviewSpawned) return true;
        }
        return false;
    }
}

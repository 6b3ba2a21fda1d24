/// <summary>The options page's switches for the outside services, after the game's own in the switches column.</summary>
public static class OptionsPageExtras
{
    public const string AnalyticsNote = "kept on this computer";

    public sealed class Controls
    {
        public Toggle analytics = null!, presence = null!;
    }

    /// <summary>
    /// Takes the page that OptionsPageControls.Build returned and slips two rows into its switches
    /// column. It uses only the switches column and the Apply button, so both must exist by then.
    /// </summary>
    public static Controls AddTo(OptionsPageControls.Controls controls, Color textColor)
    {
        var c = new Controls();
        var column = controls.switches.transform;
        // Before Apply, so the display choices and their Apply stay together above the services.
        int at = controls.apply.transform.parent!.GetSiblingIndex();
        c.analytics = OptionsPageControls.ToggleRow(column, "Analytics", textColor);
        // ToggleRow appends its row below Apply, so the row is moved to the index Apply held,
        // pushing Apply down one. With the five rows Build makes, Apply is at 4: analytics takes
        // 4, presence 5, and Apply ends at 6.
        c.analytics.transform.parent!.SetSiblingIndex(at);
        c.analytics.gameObject.AddComponent<AnalyticsOptionToggle>().toggle = c.analytics;
        var note = DefaultControls.CreateText(c.analytics.transform.parent!, AnalyticsNote, "Note", OptionsPageControls.NoteFontSize,
            new Vector2(OptionsPageControls.ControlSize.x / 2, OptionsPageControls.RowSize.y));
        note.alignment = TextAnchor.MiddleRight;
        note.color = textColor;
        note.raycastTarget = false;
        // 880 / 2 - 480 / 4 = 320, so the 240 wide note ends flush with the row at 440.
        note.rectTransform.anchoredPosition = new Vector2(OptionsPageControls.RowSize.x / 2 - OptionsPageControls.ControlSize.x / 4, 0);

        c.presence = OptionsPageControls.ToggleRow(column, "Presence", textColor, isOn: false);
        c.presence.transform.parent!.SetSiblingIndex(at + 1);
        c.presence.gameObject.AddComponent<PresenceOptionToggle>().toggle = c.presence;
        return c;
    }
}

/// <summary>A control with explicit navigation targets per side; a side left empty navigates as usual.</summary>
public class CustomSelectable : Selectable
{
    /// <summary>
    /// A destroyed target counts as empty, because the overrides test IsAlive at each call.
    /// </summary>
    public Selectable? upSelectable;
    public Selectable? downSelectable;
    public Selectable? leftSelectable;
    public Selectable? rightSelectable;

    /// <summary>
    /// A live target wins whatever the control's navigation mode, which only the base call
    /// consults; with leftSelectable empty, a left move follows that mode.
    /// </summary>
    public override Selectable? FindSelectableOnLeft() => leftSelectable.IsAlive() ? leftSelectable : base.FindSelectableOnLeft();
    public override Selectable? FindSelectableOnRight() => rightSelectable.IsAlive() ? rightSelectable : base.FindSelectableOnRight();
    public override Selectable? FindSelectableOnUp() => upSelectable.IsAlive() ? upSelectable : base.FindSelectableOnUp();
    public override Selectable? FindSelectableOnDown() => downSelectable.IsAlive() ? downSelectable : base.FindSelectableOnDown();
}

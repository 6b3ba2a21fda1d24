namespace VemkaRobots.Engine;

/// <summary>
/// An on/off control: a click or submit flips <see cref="isOn"/> and raises <see cref="onValueChanged"/>;
/// <see cref="graphic"/> (the check mark) fades in while on. In a <see cref="ToggleGroup"/> at most one is on,
/// and unless the group allows it, the last one on cannot be switched off.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    public enum ToggleTransition { None, Fade }

    public ToggleTransition toggleTransition = ToggleTransition.Fade;
    /// <summary>The check mark.</summary>
    public Graphic? graphic;
    public SceneEvent<bool> onValueChanged = new();

    /// <summary>Seconds the check mark takes to fade.</summary>
    public const float FadeDuration = 0.1f;

    bool _isOn;
    ToggleGroup? _group;

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the state without raising <see cref="onValueChanged"/> (for showing a stored setting).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public ToggleGroup? group
    {
        get => _group;
        set => SetToggleGroup(value, true);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        SetToggleGroup(_group, false);
        PlayEffect(true);
    }

    public override void OnDisable()
    {
        SetToggleGroup(null, false);
        base.OnDisable();
    }

    void SetToggleGroup(ToggleGroup? newGroup, bool setMember)
    {
        _group?.UnregisterToggle(this);
        if (setMember) _group = newGroup;
        if (newGroup != null && IsActive())
        {
            newGroup.RegisterToggle(this);
            if (_isOn) newGroup.NotifyToggleOn(this);
        }
    }

    void Set(bool value, bool sendCallback)
    {
        if (_isOn == value) return;
        _isOn = value;
        if (_group != null && _group.isActiveAndEnabled && IsActive())
        {
            if (_isOn || (!_group.AnyTogglesOn() && !_group.allowSwitchOff))
            {
                _isOn = true;
                _group.NotifyToggleOn(this, sendCallback);
            }
        }
        PlayEffect(toggleTransition == ToggleTransition.None);
        // A switch-off the group refused leaves the toggle as it was: nothing changed, nothing to tell.
        if (sendCallback && _isOn == value) onValueChanged.Invoke(_isOn);
    }

    void PlayEffect(bool instant)
    {
        graphic?.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : FadeDuration, true);
    }

    void InternalToggle()
    {
        if (!IsActive() || !IsInteractable()) return;
        isOn = !isOn;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        InternalToggle();
    }

    public virtual void OnSubmit(BaseEventData eventData) => InternalToggle();
}

namespace VemkaRobots.Engine;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="allowSwitchOff"/>).</summary>
public class ToggleGroup : UIBehaviour
{
    public bool allowSwitchOff;

    readonly List<Toggle> _toggles = new();

    public override void Start() => EnsureValidState();
    public override void OnEnable() => EnsureValidState();

    internal void RegisterToggle(Toggle t) { if (!_toggles.Contains(t)) _toggles.Add(t); }
    internal void UnregisterToggle(Toggle t) => _toggles.Remove(t);

    /// <summary>Switches every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        if (!_toggles.Contains(toggle))
        {
            Log.Error($"Toggle {toggle.name} is not part of ToggleGroup {name}", this);
            return;
        }
        foreach (var t in _toggles.ToArray())
        {
            if (t == toggle) continue;
            if (sendCallback) t.isOn = false; else t.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn() => _toggles.Any(t => t.isOn);
    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn).ToList();
    public Toggle? GetFirstActiveToggle() => _toggles.FirstOrDefault(t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool old = allowSwitchOff;
        allowSwitchOff = true;
        foreach (var t in _toggles.ToArray())
            if (sendCallback) t.isOn = false; else t.SetIsOnWithoutNotify(false);
        allowSwitchOff = old;
    }

    /// <summary>With switch-off not allowed, the first toggle comes on when none is; when several are on, only the first stays.</summary>
    public void EnsureValidState()
    {
        if (!allowSwitchOff && !AnyTogglesOn() && _toggles.Count != 0) _toggles[0].isOn = true;
        var on = ActiveToggles().ToList();
        if (on.Count > 1)
            foreach (var t in on.Skip(1)) t.isOn = false;
    }
}

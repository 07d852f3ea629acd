namespace Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on, and exactly one unless <see cref="AllowSwitchOff"/> is set: turning one on
/// turns the others off, and the last one on cannot be turned off. When none is on, the first toggle registered is
/// turned on.
/// </summary>
public sealed class ToggleGroup : Component
{
    private List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.IsOn);

    public bool AnyTogglesOn() => toggles.Any(t => t.IsOn);

    /// <summary>Turns every toggle off; only honoured when <see cref="AllowSwitchOff"/> is set.</summary>
    public void SetAllTogglesOff()
    {
        if (!AllowSwitchOff)
        {
            return;
        }
        foreach (var toggle in toggles.ToArray())
        {
            toggle.IsOn = false;
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
        EnsureValidState();
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle toggle) => toggles.Any(t => t != toggle && t.IsOn);

    internal void TurnOthersOff(Toggle on, bool notify)
    {
        foreach (var toggle in toggles.ToArray())
        {
            if (toggle != on && toggle.IsOn)
            {
                if (notify)
                {
                    toggle.IsOn = false;
                }
                else
                {
                    toggle.SetIsOnWithoutNotify(false);
                }
            }
        }
    }

    protected override void OnCloned() => toggles = [];

    /// <summary>Keeps the first toggle that is on (in joining order) and turns the others off; turns the first on if none is.</summary>
    private void EnsureValidState()
    {
        var on = toggles.Where(t => t.IsOn).ToList();
        if (on.Count == 0 && !AllowSwitchOff)
        {
            toggles[0].IsOn = true;
        }
        foreach (var extra in on.Skip(1))
        {
            extra.IsOn = false;
        }
    }
}

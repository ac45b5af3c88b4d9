using Easel.Scenes;

namespace Easel.UI;

/// <summary>Keeps at most one of its toggles on; unless <see cref="AllowSwitchOff"/>, the one that is on cannot be switched off.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    public bool AnyTogglesOn() => _toggles.Any(t => t.IsOn);

    internal bool AnyOtherOn(Toggle toggle) => _toggles.Any(t => !ReferenceEquals(t, toggle) && t.IsOn);

    internal void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Switches every other toggle off, telling their listeners when <paramref name="sendCallback"/>.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        foreach (Toggle other in _toggles.ToArray())
        {
            if (ReferenceEquals(other, toggle) || !other.IsOn)
                continue;
            bool allow = AllowSwitchOff;
            AllowSwitchOff = true; // the new one is on already
            if (sendCallback)
                other.IsOn = false;
            else
                other.SetIsOnWithoutNotify(false);
            AllowSwitchOff = allow;
        }
    }

    /// <summary>Switches every toggle off, also when switching off is not allowed.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (Toggle toggle in _toggles.ToArray())
        {
            if (sendCallback)
                toggle.IsOn = false;
            else
                toggle.SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = allow;
    }

    /// <summary>A group that must keep one on switches on its first toggle when none is.</summary>
    protected override void Start()
    {
        if (!AllowSwitchOff && !AnyTogglesOn() && _toggles.Count > 0)
            _toggles[0].IsOn = true;
    }
}

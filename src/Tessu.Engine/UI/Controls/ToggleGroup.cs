namespace Tessu.Engine.UI;

/// <summary>Keeps at most one of its toggles on. The one that goes off reports before the one that goes on.</summary>
public class ToggleGroup : Widget
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether the toggle that is on may be switched off without another taking its place.</summary>
    public bool AllowsNoneOn { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? Active => toggles.Find(static toggle => toggle.IsOn && !toggle.SceneObject.IsDoomed);

    /// <summary>Switches every toggle off, even where the player could not.</summary>
    public void SwitchAllOff(bool notify = true) => SwitchOffOthers(null, notify);

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal void SwitchOffOthers(Toggle? chosen, bool notify)
    {
        foreach (var toggle in toggles.FindAll(toggle => toggle.IsOn && toggle != chosen))
        {
            toggle.Force(false, notify);
        }
    }
}

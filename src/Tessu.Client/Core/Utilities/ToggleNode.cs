namespace Tessu.Core;

/// <summary>A toggle in a <see cref="ToggleManager"/>.</summary>
public sealed class ToggleNode(int id, Toggle menu)
{
    public int Id => id;

    public Toggle Menu => menu;

    /// <summary>The manager's listener on the toggle; null once the node is removed.</summary>
    public Action<bool>? Callback { get; internal set; }
}

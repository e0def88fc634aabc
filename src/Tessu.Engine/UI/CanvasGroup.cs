namespace Tessu.Engine.UI;

/// <summary>Fades, disables or makes untouchable everything on and under its object.</summary>
public sealed class CanvasGroup : Widget
{
    /// <summary>Multiplies the alpha of the groups above. A group that cannot be seen still blocks input.</summary>
    public float Alpha { get; set => field = MathUtil.Clamp01(value); } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksInput { get; set; } = true;

    internal static float AlphaOf(SceneObject? target) =>
        target is null ? 1 : (On(target)?.Alpha ?? 1) * AlphaOf(target.Parent);

    internal static bool AllowsInteraction(SceneObject? target) =>
        target is null || (On(target) is not { Interactable: false } && AllowsInteraction(target.Parent));

    internal static bool AllowsInput(SceneObject? target) =>
        target is null || (On(target) is not { BlocksInput: false } && AllowsInput(target.Parent));

    internal static CanvasGroup? On(SceneObject target) => target.GetComponent<CanvasGroup>() is { Enabled: true } group ? group : null;
}

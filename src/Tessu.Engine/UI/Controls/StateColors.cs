namespace Tessu.Engine.UI;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>The tints by which a control shows its state. A channel above 1 lightens.</summary>
public sealed record StateColors
{
    public static StateColors Default { get; } = new();

    public Color Normal { get; init; } = Color.White;

    public Color Hovered { get; init; } = new(1.2f, 1.2f, 1.2f);

    public Color Pressed { get; init; } = new(0.82f, 0.82f, 0.82f);

    public Color Selected { get; init; } = Color.White;

    public Color Disabled { get; init; } = Color.White;

    /// <summary>Fades the whole control, its caption included, while it is switched off.</summary>
    public float DisabledAlpha { get; init; } = 0.4f;

    public float FadeSeconds { get; init; } = 0.08f;

    public Color this[ControlState state] => state switch
    {
        ControlState.Hovered => Hovered,
        ControlState.Pressed => Pressed,
        ControlState.Selected => Selected,
        ControlState.Disabled => Disabled,
        _ => Normal,
    };
}

namespace Tessu.UI;

/// <summary>How long an object takes to come in or go, and the curves of its fade and of its growth.</summary>
public sealed record AppearanceMotion(float Seconds, Ease Fade, Ease Growth)
{
    /// <summary>The windows' pop in.</summary>
    public static AppearanceMotion In { get; } = new(Appearance.Seconds, Ease.OutQuad, Ease.OutQuad);

    /// <summary>The windows' fade out.</summary>
    public static AppearanceMotion Out { get; } = new(Appearance.Seconds, Ease.InQuad, Ease.InQuad);
}

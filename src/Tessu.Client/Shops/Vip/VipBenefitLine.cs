/*
 * Draws one line of a rank's description beside a sparkle; VIPPanel creates it in its benefits
 * column and calls Init once with the text.
 */
namespace Tessu.Shops;

/// <summary>One benefit of a VIP rank.</summary>
public sealed class VipBenefitLine : Template
{
    public Label BenefitText { get; private set; } = null!;

    public void Init(string line) => BenefitText.Text = line;

    protected override Widget Layout() =>
        Row(Gap.Medium, Glyph(Glyphs.Sparkle, 28).Colored(Theme.Highlight), BenefitText = Text().Named(nameof(BenefitText)).Grow())
            .Pad(Gap.Medium, Gap.Small).Background(Theme.Well, Theme.ControlRadius);
}

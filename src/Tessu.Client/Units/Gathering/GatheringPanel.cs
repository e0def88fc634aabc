namespace Tessu.Units;

/// <summary>The bar of the gathering game: a pointer over three zones, the best in the middle.</summary>
public sealed class GatheringPanel : Panel
{
    /// <summary>Narrow enough that the panel, low in the middle of the screen, keeps clear of the chat at the left.</summary>
    private const float BarWidth = 540;
    private const float BarHeight = 36;
    private const float PointerWidth = 14;

    private Slider slider = null!;
    private Image badZone = null!;
    private Image goodZone = null!;
    private Image perfectZone = null!;

    public float Value
    {
        get => slider.Value;
        set => slider.SetValueSilently(value);
    }

    /// <summary>Each zone's width as a share of the bar.</summary>
    public void SetZones(float bad, float good, float perfect)
    {
        badZone.Width(BarWidth * bad);
        goodZone.Width(BarWidth * good);
        perfectZone.Width(BarWidth * perfect);
        Rect.RebuildLayout();
    }

    protected override Widget Layout() =>
        HudPanel(
            Row(Glyph(Glyphs.Plant), Heading(UnitTexts.GatheringHint).Grow()),
            Stack(
                badZone = Box(Theme.Danger, Theme.Round).Size(BarWidth, BarHeight),
                goodZone = Box(Theme.Highlight, 0).Size(BarWidth, BarHeight),
                perfectZone = Box(Theme.Accent, 0).Size(BarWidth, BarHeight),
                slider = Slider().Size(BarWidth + PointerWidth, BarHeight + 24)))
        .Anchor(Anchor.LowerCenter, 0, 260).ClickThrough().Named(nameof(GatheringPanel));
}

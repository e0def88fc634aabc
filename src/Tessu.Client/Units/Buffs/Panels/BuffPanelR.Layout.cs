namespace Tessu.Units;

public sealed partial class BuffPanelR
{
    private RowLayout playerBuffContainer = null!;
    private Toggle buffDetailToggle = null!;
    private ColumnLayout listHolder = null!;

    /// <summary>The row of the own buffs and the button that lists them, which stays on the HUD under the player's status.</summary>
    public RowLayout OwnRow { get; private set; } = null!;

    /// <summary>The row of the target's buffs, under the own row while a target is shown.</summary>
    public RowLayout TargetRow => targettingBuffContainer;

    private RowLayout targettingBuffContainer = null!;

    protected override Widget Layout() =>
        Column(Gap.Small,
            OwnRow = Row(Gap.Small,
                playerBuffContainer = Row(Gap.Small).Named("Own Buffs"),
                buffDetailToggle = ChoiceRow(Glyph(Glyphs.Info, 28)).Size(44).Rounded(Theme.Round).OnChange(OpenDisplayBuffScrollView)),
            targettingBuffContainer = Row(Gap.Small).Named("Target Buffs").Hidden(),
            listHolder = Column().Named("Buff List"))
        .AlignItems(Align.Start).Named(nameof(BuffPanelR));
}

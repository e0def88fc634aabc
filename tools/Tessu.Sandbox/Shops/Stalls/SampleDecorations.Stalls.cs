namespace Tessu.Sandbox.Maps;

public static partial class SampleDecorations
{
    /// <summary>An empty stand under a striped awning, which a player may rent and fill.</summary>
    public static SampleDecoration MarketStall { get; } = Stall(700080, Palette.Blue);
}

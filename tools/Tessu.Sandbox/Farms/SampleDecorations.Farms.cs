namespace Tessu.Sandbox.Maps;

public static partial class SampleDecorations
{
    /// <summary>A raised bed of four plots at the allotment, which the players share.</summary>
    public static SampleDecoration FarmBed => Farms.FarmArt.Bed;
}

namespace Tessu.Engine.Text;

/// <summary>What the tags in force say about a stretch of text.</summary>
internal readonly record struct RunStyle(Font Font, FontStyle Flags)
{
    public Measure Size { get; init; } = Measure.Whole;

    public Measure LineHeight { get; init; } = Measure.Whole;

    public Measure Margin { get; init; }

    /// <summary>Null leaves the text's own colour.</summary>
    public Color32? Color { get; init; }

    public Color32? Mark { get; init; }

    /// <summary>0 is left and 1 right; null leaves the text's own alignment.</summary>
    public float? Align { get; init; }

    public int Link { get; init; } = -1;
}

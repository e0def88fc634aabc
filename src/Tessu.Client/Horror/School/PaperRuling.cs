namespace Tessu.Horror;

/// <summary>
/// The ruled lines of a sheet of writing paper, laid under a text so that each of its lines sits on one. The rules follow the text's own
/// baselines and line height, in whatever language and size it is drawn, and go on at that spacing to the bottom of the sheet's text area.
/// </summary>
public sealed class PaperRuling : Graphic
{
    /// <summary>How far under a baseline its rule lies, as a share of the text's size: the letters stand on it and their tails cross it.</summary>
    public const float DropBelowBaseline = 0.08f;

    /// <summary>
    /// How far under a baseline the rule lies under kana and kanji, as a share of the text's size: their square bodies reach below the
    /// baseline, so a rule as close as a Latin line's would cross every character of the line rather than lie under it.
    /// </summary>
    public const float DropBelowIdeographs = 0.2f;

    public const float RuleWidth = 2;

    /// <summary>The text written on the sheet; it lies in the same rectangle as the ruling.</summary>
    public Label? Writing { get; set; }

    public override bool IsHit(Vector2 localPoint) => false;

    /// <summary>The heights of the rules in the ruling's own space, from the top down.</summary>
    public IEnumerable<float> Rules()
    {
        if (Writing is not { } writing)
        {
            yield break;
        }

        var box = Rect.LocalRect;
        var info = writing.Info;
        float size = info.Lines.Count > 0 ? info.FontSize : writing.FontSize;
        float natural = size * Font.LineHeight * writing.LineSpacing;
        float first = info.Lines.Count > 0 ? info.Lines[0].Baseline : box.Top - writing.Margin.Top - (size * Font.Ascent);
        float step = info.Lines.Count > 1 ? info.Lines[0].Baseline - info.Lines[1].Baseline : natural;
        if (step <= 0)
        {
            yield break;
        }

        float drop = size * DropUnder(writing.Text);
        for (float baseline = first; baseline - drop >= box.Bottom; baseline -= step)
        {
            yield return baseline - drop;
        }
    }

    /// <summary>The share of the text's size its rules lie under the baselines: further under a text written in kana or kanji.</summary>
    public static float DropUnder(string? text)
    {
        foreach (char c in text ?? "")
        {
            if (c is (>= '\u3000' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF'))
            {
                return DropBelowIdeographs;
            }
        }

        return DropBelowBaseline;
    }

    protected override void Draw(DrawList list, Color tint)
    {
        var box = Rect.LocalRect;
        var ink = Color * tint;
        foreach (float height in Rules())
        {
            list.AddRect(new Rect(box.Left, height - (RuleWidth / 2), box.Width, RuleWidth), ink);
        }
    }
}

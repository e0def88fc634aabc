using Tessu.Engine.Rendering;

namespace Tessu.Engine.Text;

/// <summary>All that shaping depends on.</summary>
internal record struct TextContent()
{
    public string Text = "";
    public Font Font = Font.Default;
    public FontStyle Style;
    public bool RichText = true;
}

/// <summary>A text's way from markup to pixels. Each step is redone only when what it depends on has changed.</summary>
internal sealed class TextBlock
{
    private readonly ShapedText shaped = new();
    private readonly TextLayout layout = new();
    private readonly TextPainter painter = new();
    private TextContent shapedContent = new();
    private int sheetVersion;
    private (LayoutOptions Options, Rect Box)? arranged;
    private (LayoutOptions Options, float Width, Vector2 Size)? measuredFree;
    private (LayoutOptions Options, float Width, Vector2 Size)? measuredWithin;

    static TextBlock() => ThaiWords.OpenInBackground();

    /// <summary>How often any text has been shaped.</summary>
    public static int ShapeCount { get; private set; }

    /// <summary>Whether a sprite sheet has been registered since this text looked for its pictures.</summary>
    public bool HasStaleSprites => shaped.Parsed.UsesSheets && sheetVersion != SpriteSheet.Version;

    /// <inheritdoc cref="ShapedText.WidestWord"/>
    public float WidestWord => shaped.WidestWord();

    public Vector2 Measure(in TextContent content, in LayoutOptions options, float width)
    {
        Shape(content);
        ref var known = ref float.IsInfinity(width) ? ref measuredFree : ref measuredWithin;
        if (known is not { } last || last.Options != options || last.Width != width)
        {
            known = (options, width, TextLayout.Measure(shaped, options, width));
        }

        return known.Value.Size;
    }

    public TextInfo Arrange(in TextContent content, in LayoutOptions options, Rect box)
    {
        Shape(content);
        if (arranged != (options, box))
        {
            arranged = (options, box);
            layout.Arrange(shaped, options, box);
        }

        return layout.Info;
    }

    /// <summary>Draws the text as it was last arranged.</summary>
    public void Draw(DrawList list, in TextEffects effects, Color color, Color tint) => painter.Draw(list, layout, effects, color, tint);

    private void Shape(in TextContent content)
    {
        if (content == shapedContent && !HasStaleSprites)
        {
            return;
        }

        ShapeCount++;
        shapedContent = content;
        sheetVersion = SpriteSheet.Version;
        shaped.Shape(content.Text, content.RichText, new RunStyle(content.Font, content.Style));
        arranged = null;
        measuredFree = measuredWithin = null;
    }
}

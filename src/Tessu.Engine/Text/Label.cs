using System.Diagnostics.CodeAnalysis;
using Tessu.Engine.Rendering;
using Tessu.Engine.UI;

namespace Tessu.Engine.Text;

/// <summary>Rich text in the interface. It lets the pointer through unless <see cref="Graphic.CatchesPointer"/> is set.</summary>
public class Label : Graphic, ILayoutSource
{
    private readonly TextBlock block = new();
    private TextContent content = new();
    private LayoutOptions options = new() { Alignment = TextAlign.Left };
    private TextEffects effects = new();

    public Label() => CatchesPointer = false;

    [AllowNull]
    public string Text { get => content.Text; set => SetAndRelayout(ref content.Text, value ?? ""); }

    public Font Font { get => content.Font; set => SetAndRelayout(ref content.Font, value); }

    public FontStyle Style { get => content.Style; set => SetAndRelayout(ref content.Style, value); }

    /// <summary>Switched off, tags show as they are written.</summary>
    public bool RichText { get => content.RichText; set => SetAndRelayout(ref content.RichText, value); }

    public float FontSize { get => options.FontSize; set => SetAndRelayout(ref options.FontSize, value); }

    /// <summary>Shrinks the text from <see cref="FontSize"/> down to <see cref="MinFontSize"/> until it fits.</summary>
    public bool AutoSize { get => options.AutoSize; set => SetAndRelayout(ref options.AutoSize, value); }

    public float MinFontSize { get => options.MinFontSize; set => SetAndRelayout(ref options.MinFontSize, value); }

    public bool Wrap { get => options.Wrap; set => SetAndRelayout(ref options.Wrap, value); }

    public TextOverflow Overflow { get => options.Overflow; set => SetAndRelayout(ref options.Overflow, value); }

    public TextAlign Alignment { get => options.Alignment; set => options.Alignment = value; }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get => options.LineSpacing; set => SetAndRelayout(ref options.LineSpacing, value); }

    public Edges Margin { get => options.Margin; set => SetAndRelayout(ref options.Margin, value); }

    public float OutlineWidth { get => effects.OutlineWidth; set => effects.OutlineWidth = value; }

    public Color OutlineColor { get => effects.OutlineColor; set => effects.OutlineColor = value; }

    /// <summary>The colour of a shadow under the text; clear for none.</summary>
    public Color UnderlayColor { get => effects.UnderlayColor; set => effects.UnderlayColor = value; }

    public Vector2 UnderlayOffset { get => effects.UnderlayOffset; set => effects.UnderlayOffset = value; }

    /// <summary>Shows only the first so many of <see cref="TextInfo.Characters"/>, without moving any.</summary>
    public int MaxVisibleCharacters { get => effects.MaxVisibleCharacters; set => effects.MaxVisibleCharacters = value; }

    /// <summary>The lines, characters and links as they lie in the rectangle now.</summary>
    public TextInfo Info => block.Arrange(content, options, Rect.LocalRect);

    public bool WasCut => Info.WasCut;

    /// <summary>The width at which no line wraps.</summary>
    public float PreferredWidth => Measure().X;

    /// <summary>The height of the whole text at the rectangle's present width.</summary>
    public float PreferredHeight => Measure(Rect.Width).Y;

    /// <summary>The room that the text takes at its full size within a width.</summary>
    public Vector2 Measure(float width = float.PositiveInfinity) => block.Measure(content, options, width);

    /// <summary>How another text would lie in this label, which keeps its own; read as markup or not, as the label reads its own unless told.</summary>
    public TextInfo InfoOf(string text, bool? richText = null) =>
        new TextBlock().Arrange(content with { Text = text, RichText = richText ?? content.RichText }, options, Rect.LocalRect);

    /// <summary>The index among <see cref="TextInfo.Links"/> of the link at a screen point, or -1.</summary>
    public int LinkAt(Vector2 screenPoint) => Info.LinkAt(Rect.ScreenToLocal(screenPoint));

    public Extent MeasureWidth()
    {
        float whole = PreferredWidth;
        float unbroken = Wrap ? Math.Min(block.WidestWord * FontSize + Margin.Horizontal, whole) : whole;
        float least = Overflow == TextOverflow.Overflow ? unbroken : 0;
        return new Extent(AutoSize ? least * Math.Min(MinFontSize / FontSize, 1) : least, whole);
    }

    public Extent MeasureHeight(float width)
    {
        float whole = Measure(width).Y;
        bool yields = AutoSize || Overflow != TextOverflow.Overflow;
        return new Extent(yields ? Math.Min(FontSize * Font.LineHeight + Margin.Vertical, whole) : whole, whole);
    }

    /// <summary>Text that is let overflow, such as a field's line scrolled along, draws beyond the rectangle.</summary>
    protected internal override Rect DrawnArea => Overflow == TextOverflow.Overflow ? Rect.LocalRect.Union(Info.Bounds) : Rect.LocalRect;

    protected internal override void Draw(DrawList list, Color tint)
    {
        if (block.HasStaleSprites)
        {
            Rect.InvalidateLayout();
        }

        block.Arrange(content, options, Rect.LocalRect);
        block.Draw(list, effects, Color, tint);
    }
}

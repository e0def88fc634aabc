using System.Diagnostics.CodeAnalysis;
using Tessu.Engine.Rendering;
using Tessu.Engine.UI;

namespace Tessu.Engine.Text;

/// <summary>
/// Rich text in the world, sorted among the sprites. It is set into a box centred on its object, and fades with the canvas groups
/// above it, as the interface's text does.
/// </summary>
public sealed class WorldText : Renderer
{
    private readonly TextBlock block = new();
    private TextContent content = new();
    private LayoutOptions options = new() { Alignment = TextAlign.Center };
    private TextEffects effects = new();

    [AllowNull]
    public string Text { get => content.Text; set => content.Text = value ?? ""; }

    public FontStyle Style { get => content.Style; set => content.Style = value; }

    public bool RichText { get => content.RichText; set => content.RichText = value; }

    public float FontSize { get => options.FontSize; set => options.FontSize = value; }

    public TextAlign Alignment { get => options.Alignment; set => options.Alignment = value; }

    /// <summary>Lines wrap at the box's width. Without a width they do not, and are aligned against the object itself.</summary>
    public Vector2 Size { get; set; }

    public Color Color { get; set; } = Color.White;

    public float OutlineWidth { get => effects.OutlineWidth; set => effects.OutlineWidth = value; }

    public Color OutlineColor { get => effects.OutlineColor; set => effects.OutlineColor = value; }

    /// <summary>The colour of a shadow under the text; clear for none.</summary>
    public Color UnderlayColor { get => effects.UnderlayColor; set => effects.UnderlayColor = value; }

    public Vector2 UnderlayOffset { get => effects.UnderlayOffset; set => effects.UnderlayOffset = value; }

    public TextInfo Info => block.Arrange(content, options with { Wrap = Size.X > 0 }, Rect.FromCenter(Vector2.Zero, Size));

    public override Rect LocalBounds => Info.Bounds.Inflate(OutlineWidth + UnderlayOffset.Length());

    public override void Draw(DrawList list)
    {
        _ = Info;
        block.Draw(list, effects, Color, Color.White.WithAlpha(CanvasGroup.AlphaOf(SceneObject)));
    }
}

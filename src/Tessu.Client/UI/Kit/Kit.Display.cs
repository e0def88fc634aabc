namespace Tessu.UI;

public static partial class Kit
{
    private const float BadgeSize = 32;
    private const float BarHeight = 26;

    /// <summary>Body text that wraps.</summary>
    public static Label Text(Caption caption = default) => Make<Label>("Text").With(label =>
    {
        (label.FontSize, label.Color, label.Alignment) = (Theme.BodySize, Theme.Text, TextAlign.Left);
        label.Wrap = true;
    }).Says(caption);

    /// <summary>Small, dim text that wraps.</summary>
    public static Label SoftText(Caption caption = default) => Text(caption).Small().Colored(Theme.SoftText);

    /// <summary>Text that stays on one line: it shrinks to fit, and past the least size it ends in an ellipsis.</summary>
    public static Label OneLine(Caption caption = default) => Text(caption).With(label =>
        (label.Wrap, label.AutoSize, label.MinFontSize, label.Overflow) = (false, true, Theme.TinySize, TextOverflow.Ellipsis));

    /// <summary>One bold line.</summary>
    public static Label Heading(Caption caption = default) => OneLine(caption).Named("Heading").Bold();

    public static Label Title(Caption caption = default) => Heading(caption).Named("Title").Sized(Theme.TitleSize).Grow().InHeader();

    /// <summary>The glyph before a window's title.</summary>
    public static Label TitleIcon(string glyph) => Glyph(glyph, 44).Colored(Theme.Accent).InHeader();

    /// <summary>One of <see cref="Glyphs"/> in a square; set its text to change it.</summary>
    public static Label Glyph(string glyph, float size = 36) =>
        Text(glyph).Named(GlyphName).Sized(size).Centered().Size(size).With(label => label.Wrap = false);

    /// <summary>A sprite that keeps its shape. Nothing shows until it has one.</summary>
    public static Image Picture(Sprite? sprite = null) => Make<Image>("Picture").With(image =>
        (image.Sprite, image.NeedsSprite, image.PreservesAspect, image.CatchesPointer) = (sprite, true, true, false));

    public static RawImage RawPicture(Texture? texture = null) =>
        Make<RawImage>("Picture").With(image => (image.Texture, image.CatchesPointer) = (texture, false));

    /// <summary>A plain coloured shape that the pointer passes through.</summary>
    public static Image Box(Color color, float radius = Theme.WellRadius) =>
        Make<Image>("Box").With(box => (box.Color, box.CornerRadius, box.CatchesPointer) = (color, radius, false));

    /// <summary>A short text on a coloured pill.</summary>
    public static StackLayout Pill(Label label, Color? color = null) =>
        Stack(label.Centered()).Named("Pill").Pad(Gap.Large, 2).AlignSelf(Align.Center).Background(color ?? Theme.Raised, Theme.Round);

    /// <summary>A red disc on its parent's upper right corner, with a count or as a plain dot.</summary>
    public static StackLayout Badge(Label? count = null) =>
        Stack(count?.Bold().Sized(Theme.TinySize).Centered()).Named("Badge").Pad(Gap.Small, 0).Background(Theme.Danger, Theme.Round)
            .MinWidth(count is null ? Theme.TinySize : BadgeSize).Height(count is null ? Theme.TinySize : BadgeSize)
            .Anchor(Anchor.UpperRight, Gap.Tiny, Gap.Tiny).ClickThrough();

    /// <summary>A gauge that the player cannot move. Its label shows a <see cref="SliderReadout.Format"/> or any text.</summary>
    public static Slider Bar(Color? color = null, string? format = null)
    {
        var fill = Box(color ?? Theme.Accent, Theme.Round).Named("Fill").Fill();
        var label = Heading().Named(CaptionName).Sized(Theme.TinySize).Centered().Fill(new Edges(Gap.Small, -Gap.Small));
        var bar = Control<Slider>("Bar", Color.Black.WithAlpha(0.35f), Theme.Round).Holding(fill, label)
            .Height(BarHeight).Prefer(width: 240);
        bar.Face.CatchesPointer = false;
        (bar.TargetGraphic, bar.Colors, bar.IsNavigable, bar.FillRect) = (fill, Theme.Unchanging, false, fill.Rect);
        return format is null ? bar : bar.Reading(label, format);
    }

    /// <summary>The raised square behind an item; its children are stacked on it.</summary>
    public static StackLayout SlotFrame(params ReadOnlySpan<Widget?> children) =>
        Stack(children).Named("Slot").Pad(Gap.Medium).Prefer(Theme.SlotSize, Theme.SlotSize).Background(Theme.Raised).Border(Theme.Line);

    /// <summary>The amount in a slot's lower right corner.</summary>
    public static Label SlotCount(Caption caption = default) =>
        Heading(caption).Named("Count").Small().Aligned(TextAlign.BottomRight).Fill(new Edges(Gap.Small, 2));

    /// <summary>The yellow frame around what is chosen.</summary>
    public static Image SelectionFrame() => Box(Color.Clear).Named("Selection").Border(Theme.Highlight, 5).Fill();

    /// <summary>A caption at the left and a control at the right, as in a page of settings.</summary>
    public static RowLayout Labelled(Caption caption, Widget control) => Labelled(OneLine(caption), control);

    public static RowLayout Labelled(Label caption, Widget control) =>
        Row(Gap.Large, caption.Grow(2), control.Grow(3)).Named("Labelled").MinHeight(Theme.ControlHeight);

    private static T Reading<T>(this T slider, Label label, string format) where T : Slider
    {
        slider.Rect.AddComponent(new SliderReadout { Label = label, Format = format }).ShowValue();
        return slider;
    }
}

namespace Tessu.UI;

/// <summary>The themed settings of nested expressions, and the named parts of the kit's controls.</summary>
public static class KitModifiers
{
    private const float OutlineWidth = 4;
    private const float ShadowDrop = 8;

    extension(Selectable control)
    {
        /// <summary>The caption of a button, tab, toggle, bar or labelled slider; otherwise the control's first label.</summary>
        public Label Label => Part<Label>(control, CaptionName) ?? throw new InvalidOperationException($"{control} has no label.");

        /// <summary>The glyph of an icon button.</summary>
        public Label Icon => Part<Label>(control, GlyphName) ?? throw new InvalidOperationException($"{control} has no glyph.");

        /// <summary>The box that is tinted by hover and press.</summary>
        public Image Face => (Image)control.TargetGraphic!;
    }

    extension<T>(T widget) where T : Widget
    {
        /// <summary>Gives a container a box behind its children, which also stops the pointer.</summary>
        public T Background(Color color, float radius = Theme.WellRadius) =>
            widget.Boxed(box => (box.Color, box.CornerRadius) = (color, radius));

        public T Rounded(float radius) => widget.Boxed(box => box.CornerRadius = radius);

        public T Border(Color color, float width = Theme.LineWidth) =>
            widget.Boxed(box => (box.BorderColor, box.BorderWidth) = (color, width));

        public T Shadow() => widget.Boxed(box => box.ShadowDrop = ShadowDrop);

        /// <summary>The colour of a label, an image, a container's box or a control's face.</summary>
        public T Colored(Color color)
        {
            var graphic = widget is Selectable { TargetGraphic: { } face } ? face : widget.GetComponent<Graphic>();
            if (graphic is Image box && box.ShadowColor == LipColor(box.Color))
            {
                box.ShadowColor = LipColor(color);
            }

            graphic!.Color = color;
            return widget;
        }

        /// <summary>Puts it into the top row of the window that it is given to, beside the title.</summary>
        public T InHeader() => widget.With(it => it.Rect.Tag = HeaderTag);

        /// <summary>Pops in whenever it is switched on, as windows do.</summary>
        public T PopsIn(float fromScale = 0.9f) => widget.With(it => it.Rect.AddComponent(new Appearance { HiddenScale = fromScale }));

        /// <summary>
        /// Comes in and goes with motions of its own in place of the windows' shared ones; without a closing motion it stays as it is
        /// while its panel closes.
        /// </summary>
        public T PopsIn(float fromScale, AppearanceMotion opening, AppearanceMotion? closing) => widget.With(it =>
        {
            var appearance = it.GetComponent<Appearance>() ?? it.Rect.AddComponent(new Appearance());
            (appearance.HiddenScale, appearance.Opening, appearance.Closing) = (fromScale, opening, closing);
        });

        private T Boxed(Action<Image> change)
        {
            change(widget.GetComponent<Image>() ?? widget.Rect.AddComponent(new Image { Color = Color.Clear }));
            return widget;
        }
    }

    extension(Label label)
    {
        /// <summary>Shows a string, or a text id that then follows the language.</summary>
        public Label Says(Caption caption)
        {
            if (caption.TextId is not { } id)
            {
                label.Text = caption.ToString();
                return label;
            }

            var translated = label.GetComponent<TranslatedText>();
            (translated ?? label.Rect.AddComponent(new TranslatedText { Enabled = false })).With(text => text.Show(id)).Enabled = true;
            return label;
        }

        public Label Bold() => label.With(it => it.Style |= FontStyle.Bold);

        public Label Sized(float fontSize) => label.With(it => it.FontSize = fontSize);

        public Label Small() => label.Sized(Theme.SmallSize);

        public Label Aligned(TextAlign alignment) => label.With(it => it.Alignment = alignment);

        public Label Centered() => label.Aligned(TextAlign.Center);

        public Label RightAligned() => label.Aligned(TextAlign.Right);

        /// <summary>Readable over the world or over a picture.</summary>
        public Label Outlined() => label.With(it => (it.OutlineWidth, it.OutlineColor) = (OutlineWidth, Theme.Ink));

        /// <summary>Shows markup as it is written, for names and other text typed by players.</summary>
        public Label Plain() => label.With(it => it.RichText = false);
    }

    extension<T>(T toggle) where T : Toggle
    {
        public T On(bool isOn = true) => toggle.With(it => it.SetIsOnSilently(isOn));

        public T In(ToggleGroup group) => toggle.With(it => it.Group = group);
    }

    public static T Disabled<T>(this T control) where T : Selectable => control.With(it => it.Interactable = false);

    /// <summary>Shows only a share of the image, set later through <see cref="Image.FillAmount"/>.</summary>
    public static Image Filled(this Image image, FillMethod method, float amount = 1) =>
        image.With(it => (it.FillMethod, it.FillAmount) = (method, amount));

    /// <summary>The darker edge under a button of this colour.</summary>
    internal static Color LipColor(Color face) => face == Theme.Raised ? Theme.Well : (face * 0.68f).WithAlpha(face.A);

    private static T? Part<T>(Widget control, string name) where T : Widget
    {
        var parts = control.Rect.GetComponentsInChildren<T>(includeInactive: true);
        return parts.Find(part => part.Rect.Name == name) ?? parts.FirstOrDefault();
    }
}

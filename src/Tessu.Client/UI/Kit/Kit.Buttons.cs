namespace Tessu.UI;

public static partial class Kit
{
    private const float MinButtonWidth = 120;
    private const float LipHeight = 5;

    public static Button Button(Caption caption = default, Action? onClick = null, string? glyph = null)
    {
        var label = Heading(caption).Named(CaptionName).Centered();
        var button = Control<Button, RowLayout>("Button", Theme.Raised, Theme.ControlRadius).OnClick(onClick)
            .Holding(glyph is null ? null : Glyph(glyph, 32), label)
            .Pad(24, 0).Spacing(Gap.Small).Justify(Align.Center).Height(Theme.ButtonHeight).MinWidth(MinButtonWidth);
        (button.Face.ShadowDrop, button.Face.ShadowColor) = (LipHeight, KitModifiers.LipColor(Theme.Raised));
        return button;
    }

    /// <summary>
    /// A button that only leaves the window, or goes back a step in it, doing nothing else: the cancel key presses it. A button
    /// that stops, refuses, deletes, sells or quits is a plain one whatever it is captioned, so that the cancel key never does that.
    /// </summary>
    public static Button BackButton(Caption caption, Action? onClick = null, string? glyph = null) =>
        Button(caption, onClick, glyph).Answers(WindowKey.Cancel);

    /// <summary>The one thing that a window is for.</summary>
    public static Button PrimaryButton(Caption caption = default, Action? onClick = null, string? glyph = null) =>
        Button(caption, onClick, glyph).Colored(Theme.Accent);

    public static Button DangerButton(Caption caption = default, Action? onClick = null, string? glyph = null) =>
        Button(caption, onClick, glyph).Colored(Theme.Danger);

    /// <summary>A square button with a glyph.</summary>
    public static Button IconButton(string glyph, Action? onClick = null, float size = Theme.ControlHeight) =>
        Control<Button, StackLayout>("IconButton", Theme.Raised, Theme.WellRadius).OnClick(onClick).Size(size)
            .Holding(Glyph(glyph, MathF.Round(size * 0.54f)));

    /// <summary>A disc with a glyph, for the HUD.</summary>
    public static Button RoundButton(string glyph, Action? onClick = null, float size = Theme.RoundButtonSize) =>
        IconButton(glyph, onClick, size).Named("RoundButton").Rounded(Theme.Round).Colored(Theme.HudPanel)
            .With(button => button.Colors = new StateColors { Hovered = new Color(1.25f, 1.25f, 1.25f, 1.3f) });

    public static Button CloseButton(Action? onClick = null) =>
        Control<Button, StackLayout>("Close", Theme.Well, Theme.Round).OnClick(onClick).Size(Theme.ControlHeight).InHeader()
            .Holding(Stroke(45), Stroke(-45)).With(button => button.Colors = Theme.OnDark).Answers(WindowKey.Cancel);

    /// <summary>A sunken row of anything that can be clicked.</summary>
    public static Button ListRow(params ReadOnlySpan<Widget?> children) =>
        RowControl<Button>(children).With(row => row.Colors = Theme.OnDark);

    /// <summary>A button without a look of its own, around anything.</summary>
    public static Button Clickable(Widget content, Action? onClick = null) =>
        Control<Button, StackLayout>("Clickable", Color.Clear, 0).OnClick(onClick).Holding(content)
            .With(button => button.TargetGraphic = content.GetComponent<Graphic>() ?? button.TargetGraphic);

    public static T OnClick<T>(this T button, Action? handler) where T : Button
    {
        if (handler is not null)
        {
            button.Clicked.Add(handler);
        }

        return button;
    }

    /// <summary>A control of any type on a box that shows its state.</summary>
    public static T Control<T>(string name, Color color, float radius) where T : Selectable, new() =>
        Make<T>(name).Background(color, radius).With(control => control.TargetGraphic = control.GetComponent<Image>());

    private static T Control<T, TLayout>(string name, Color color, float radius)
        where T : Selectable, new() where TLayout : LayoutGroup, new() =>
        Control<T>(name, color, radius).Also(out TLayout _);

    private static T RowControl<T>(ReadOnlySpan<Widget?> children) where T : Selectable, new() =>
        Control<T, RowLayout>("Row", Theme.Well, Theme.WellRadius).Holding(children)
            .Pad(20, Gap.Medium).Spacing(Gap.Large).MinHeight(Theme.ControlHeight);

    /// <summary>One arm of the close button's cross; the icon font has it only inside a square.</summary>
    private static Image Stroke(float degrees) =>
        Box(Theme.Text, Theme.Round).Size(34, 6).Anchor(Anchor.MiddleCenter).With(arm => arm.Rect.LocalAngle = degrees);
}

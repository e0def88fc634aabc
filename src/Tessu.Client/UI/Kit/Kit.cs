namespace Tessu.UI;

/// <summary>The functions that layouts are written in; docs/interface.md lists them. This part holds the containers.</summary>
public static partial class Kit
{
    internal const string HeaderTag = "Header";

    /// <summary>The name of a window's top row, which holds its title and close button.</summary>
    public const string HeaderName = "Header";
    internal const string CaptionName = "Caption";
    internal const string GlyphName = "Glyph";

    private const float MinWindowWidth = 560;
    private const float TooltipWidth = 520;
    private const float ScrollbarWidth = 8;

    static Kit() => Focus.RingColor = Theme.Highlight;

    /// <summary>Any widget on a new rectangle that takes the size of its content.</summary>
    public static T Make<T>(string? name = null) where T : Widget, new() => Widget.Create<T>(Template.Workbench, name).Fit();

    public static RowLayout Row(params ReadOnlySpan<Widget?> children) => Row(Gap.Medium, children);

    public static RowLayout Row(float gap, params ReadOnlySpan<Widget?> children) => Make<RowLayout>("Row").Spacing(gap).Holding(children);

    public static ColumnLayout Column(params ReadOnlySpan<Widget?> children) => Column(Gap.Medium, children);

    public static ColumnLayout Column(float gap, params ReadOnlySpan<Widget?> children) =>
        Make<ColumnLayout>("Column").Spacing(gap).Holding(children);

    /// <summary>Children on top of one another, the last in front.</summary>
    public static StackLayout Stack(params ReadOnlySpan<Widget?> children) => Make<StackLayout>("Stack").Holding(children);

    /// <summary>A stack that covers its parent: the root of a popup or of a screen.</summary>
    public static StackLayout Overlay(params ReadOnlySpan<Widget?> children) => Stack(children).Named("Overlay").Fill();

    /// <summary>A rectangle without a layout, whose children are placed by anchors or by code.</summary>
    public static Widget Area(params ReadOnlySpan<Widget?> children) => Make<Widget>("Area").Fit(false, false).Holding(children);

    /// <summary>Takes up the free room of a row or column.</summary>
    public static Widget Spacer() => Make<Widget>("Spacer").Grow();

    public static Widget Spacer(float size) => Make<Widget>("Spacer").Size(size);

    public static Image Divider() => Box(Theme.Line, 0).Named("Divider").MinWidth(Theme.LineWidth).MinHeight(Theme.LineWidth);

    /// <summary>Equal columns that share the width, with rows as tall as the tallest child.</summary>
    public static GridLayout Grid(int columns, params ReadOnlySpan<Widget?> children) =>
        Make<GridLayout>("Grid").Spacing(Gap.Medium).Holding(children).With(grid =>
            (grid.Constraint, grid.ConstraintCount, grid.StretchesCells) = (GridConstraint.FixedColumnCount, columns, true));

    /// <summary>Square cells that share the width.</summary>
    public static GridLayout SlotGrid(int columns, params ReadOnlySpan<Widget?> slots) =>
        Grid(columns, slots).Named("Slots").With(grid => (grid.CellSize, grid.KeepsCellShape) = (new Vector2(Theme.SlotSize), true));

    /// <summary>Cells of one size, as many to a line as fit.</summary>
    public static GridLayout Tiles(float width, float height, params ReadOnlySpan<Widget?> children) =>
        Make<GridLayout>("Tiles").Spacing(Gap.Medium).Holding(children).With(grid => grid.CellSize = new Vector2(width, height));

    /// <summary>
    /// A centred, framed column that never outgrows its parent, and leaves the toast lane its band above it as far as what it
    /// shows can give way. The title and the close button form its top row.
    /// </summary>
    public static ColumnLayout Window(params ReadOnlySpan<Widget?> children)
    {
        var header = children.ToArray().Where(child => child?.Rect.Tag == HeaderTag).ToArray();
        var window = Column(Gap.Large, children).Named("Window").Anchor(Anchor.MiddleCenter).MinWidth(MinWindowWidth)
            .Pad(Theme.WindowPadding, Theme.ScreenMargin, Theme.WindowPadding, Theme.WindowRadius)
            .Background(Theme.Panel, Theme.WindowRadius).Border(Theme.Line, 3).Shadow().PopsIn();
        window.Rect.ParentMargin = Theme.ScreenMargin;
        window.Rect.RoomyParentMargin = new Edges(Theme.ScreenMargin, Theme.ToastBand);
        window.Rect.AddComponent<WindowStacking>();
        if (header.Length > 0)
        {
            window.Holding(Row(Gap.Large, header).Named(HeaderName).Justify(Align.End).MinHeight(Theme.ControlHeight));
            window.Rect.Children[^1].SetAsFirstSibling();
        }

        return window;
    }

    /// <summary>A window's bottom row, gathered at the right; a <see cref="Spacer()"/> keeps what is before it at the left.</summary>
    public static RowLayout Footer(params ReadOnlySpan<Widget?> children) => Row(Gap.Large, children).Named("Footer").Justify(Align.End);

    /// <summary>A sunken column inside a window.</summary>
    public static ColumnLayout Well(params ReadOnlySpan<Widget?> children) =>
        Column(Gap.Small, children).Named("Well").Pad(24, Gap.Large).Background(Theme.Well);

    /// <summary>A raised column inside a window.</summary>
    public static ColumnLayout Card(params ReadOnlySpan<Widget?> children) => Well(children).Named("Card").Colored(Theme.Raised);

    /// <summary>A see-through column over the world.</summary>
    public static ColumnLayout HudPanel(params ReadOnlySpan<Widget?> children) =>
        Column(Gap.Small, children).Named("HudPanel").Pad(Gap.Large).Background(Theme.HudPanel, 24);

    /// <summary>An opaque column on the HUD, for a panel of controls that the world and its labels must not show through.</summary>
    public static ColumnLayout SolidPanel(params ReadOnlySpan<Widget?> children) =>
        Column(Gap.Small, children).Named("SolidPanel").Pad(Gap.Large).Background(Theme.Panel, 24).Border(Theme.Line, 3).Shadow();

    /// <summary>
    /// A corner or edge of the screen that holds HUD groups one under another, each at its own size and lined up with that
    /// side, so that a group that grows or goes moves the next one along instead of landing on it.
    /// </summary>
    public static ColumnLayout HudRegion(Anchor side, params ReadOnlySpan<Widget?> groups)
    {
        var point = side.ToPoint();
        var align = point.X switch { 0 => Align.Start, 1 => Align.End, _ => Align.Center };
        var offset = new Vector2(1 - (2 * point.X), 1 - (2 * point.Y)) * Theme.ScreenMargin;
        return Column(Gap.Medium, groups).Named($"{side}Region").AlignItems(align).Anchor(side, offset.X, offset.Y);
    }

    public static ColumnLayout TooltipFrame(params ReadOnlySpan<Widget?> children) =>
        Column(Gap.Tiny, children).Named("Tooltip").Pad(20, Gap.Large).MaxWidth(TooltipWidth)
            .Background(Theme.Well).Border(Theme.Line).Shadow();

    /// <summary>Dims what lies behind a popup and takes the clicks meant for it. It goes before the window, in an overlay.</summary>
    public static Button Backdrop(Action? onClick = null) =>
        Control<Button>("Backdrop", Theme.Dim, 0).Fill().PopsIn(1).OnClick(onClick)
            .With(backdrop => (backdrop.Colors, backdrop.IsNavigable) = (Theme.Unchanging, false));

    /// <summary>A column that scrolls once it has less room than it needs. Rows made later go into its content.</summary>
    public static ScrollView ScrollList(params ReadOnlySpan<Widget?> rows)
    {
        var view = Scroller<ScrollView>("List", horizontal: false, vertical: true);
        view.Content.AddComponent<ColumnLayout>().Spacing(Gap.Small).Holding(rows);
        return view;
    }

    /// <summary>A row that scrolls sideways.</summary>
    public static ScrollView ScrollRow(params ReadOnlySpan<Widget?> children)
    {
        var view = Scroller<ScrollView>("List", horizontal: true, vertical: false);
        view.Content.AddComponent<RowLayout>().Spacing(Gap.Small).Holding(children);
        return view;
    }

    /// <summary>Scrolls one large thing, such as a map, along both axes.</summary>
    public static ScrollView ScrollArea(Widget content)
    {
        var view = Scroller<ScrollView>("ScrollArea", horizontal: true, vertical: true);
        view.Content.AddComponent<StackLayout>().Holding(content);
        return view;
    }

    /// <summary>A list of any length in which only the rows in view exist.</summary>
    public static RecyclingList LongList(float rowHeight = 0, int columns = 1) =>
        Scroller<RecyclingList>("List", horizontal: false, vertical: true)
            .With(list => (list.RowHeight, list.Columns, list.Gap) = (rowHeight, columns, Gap.Small));

    private static T Scroller<T>(string name, bool horizontal, bool vertical) where T : ScrollView, new()
    {
        var view = Make<T>(name);
        (view.Horizontal, view.Vertical) = (horizontal, vertical);
        view.VerticalBar = vertical ? ScrollbarFor(view, vertical: true) : null;
        view.HorizontalBar = horizontal ? ScrollbarFor(view, vertical: false) : null;
        view.BarRoom = ScrollbarWidth + Gap.Small;
        return view;
    }

    private static Scrollbar ScrollbarFor(ScrollView view, bool vertical)
    {
        var handle = Box(Theme.SoftText.WithAlpha(0.55f), Theme.Round).Named("Handle").Fill();
        var bar = Control<Scrollbar>("Scrollbar", Theme.Glass.WithAlpha(0.06f), Theme.Round).Holding(handle).Fill();
        bar.Face.HitPadding = -Gap.Small;
        (bar.IsVertical, bar.TargetGraphic, bar.Handle) = (vertical, handle, handle.Rect);
        bar.Rect.SetParent(view.Rect);
        bar.Rect.Span(
            vertical ? Vector2.UnitX : Vector2.Zero,
            vertical ? Vector2.One : Vector2.UnitX,
            vertical ? new Edges(-ScrollbarWidth, 0, 0, 0) : new Edges(0, -ScrollbarWidth, 0, 0));
        return bar;
    }
}

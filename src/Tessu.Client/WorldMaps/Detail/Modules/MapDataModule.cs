namespace Tessu.WorldMaps;

/// <summary>A building block of a detail view, with the container that it puts what it makes in.</summary>
public abstract class MapDataModule : Template
{
    public Widget Container
    {
        get => field.OrNull() ?? throw new InvalidOperationException("Container not set");
        set;
    }
}

/// <summary>A titled block; also the parent of a map detail's other modules.</summary>
public sealed class HeaderModule : MapDataModule
{
    public Label displayText { get; private set; } = null!;

    protected override Widget Layout() =>
        Well(Row(Gap.Small, Glyph(Glyphs.MapPin, 32).Colored(Theme.Accent), displayText = Heading().Grow()),
            Container = Column(Gap.Small).Named("Contents")).Named(nameof(HeaderModule));
}

/// <summary>A plain block that groups other modules.</summary>
public sealed class ContainerModule : MapDataModule
{
    protected override Widget Layout() => Container = Column(Gap.Small).Named(nameof(ContainerModule));
}

public sealed class TextModule : MapDataModule
{
    public Label displayText { get; private set; } = null!;

    protected override Widget Layout() => Container = Column(displayText = SoftText()).Named(nameof(TextModule));
}

public sealed class IconAndTextModule : MapDataModule
{
    private const float IconSize = 48;

    public Image icon { get; private set; } = null!;

    public Label displayText { get; private set; } = null!;

    public void Set(Sprite? sprite, string text)
    {
        icon.Sprite = sprite;
        displayText.Text = text;
    }

    protected override Widget Layout() =>
        Container = Row(Gap.Small, icon = Picture().Size(IconSize, IconSize), displayText = Text().Bold().Grow()).Named(nameof(IconAndTextModule));
}

/// <summary>A row of icons, each opening the encyclopedia entry of what it shows.</summary>
public sealed class IconDisplayModule : MapDataModule
{
    private const float IconSize = 56;

    public Button CreateIcon(Sprite? sprite, int id, WikiPanel.Type type)
    {
        var icon = Clickable(Picture(sprite).Named("Icon").Size(IconSize, IconSize), () => TextLinkReader.SendGetInfo(id, type, []))
            .Background(Theme.Well, Theme.WellRadius).Pad(Gap.Tiny).Named($"{type} {id}");
        Container.Holding(icon);
        return icon;
    }

    protected override Widget Layout() => Container = Grid(6).Spacing(Gap.Small).Named(nameof(IconDisplayModule));
}

/// <summary>A row of buttons whose labels and clicks the caller sets.</summary>
public sealed class ButtonModule : MapDataModule
{
    public Button CreateButton()
    {
        var button = Button("");
        Container.Holding(button);
        return button;
    }

    protected override Widget Layout() => Container = Row(Gap.Small).Named(nameof(ButtonModule));
}

/// <summary>A travel block, which nothing fills yet.</summary>
public sealed class TaxiModule : MapDataModule
{
    public Image mapImage { get; private set; } = null!;

    public Button taxiWarpButton { get; private set; } = null!;

    public Label taxiPriceText { get; private set; } = null!;

    protected override Widget Layout() =>
        Container = Column(mapImage = Picture(), taxiWarpButton = PrimaryButton(""), taxiPriceText = SoftText()).Named(nameof(TaxiModule));
}

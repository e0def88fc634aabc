/*
 * Builds the switchboard window and stores the parts that the rest of the class moves, lights and
 * binds. The cable's ends and the sockets are anchored to the board's middle, so their positions
 * share one set of coordinates. Labels has to run before Sockets, as it does in Layout: it fills
 * lit with the floor plates, which Sockets reads to make each FloorData.
 */
namespace Tessu.Horror;

public sealed partial class ElectricJump
{
    private const float BoardWidth = 900;
    private const float BoardHeight = 520;
    private const float Socket = 130;
    private const float PlugSize = 90;

    /// <summary>Where the cable is fixed, and where each floor's socket stands, from the board's middle.</summary>
    private static readonly Vector2 TailAt = new(-330, -170);
    /// <summary>
    /// This is 80 right of and 80 above TailAt, so the cable of a resting plug is about 113 long
    /// and lies at 45 degrees.
    /// </summary>
    private static readonly Vector2 RestAt = new(-250, -90);

    private const float SocketY = -10;

    /// <summary>
    /// Floor numbers start at 1, which puts the sockets at -40, 130 and 300. The step of 170 leaves
    /// a gap of 40 between sockets 130 wide.
    /// </summary>
    private static float SocketX(Floor floor) => -40 + (((int)floor - 1) * 170);

    public Image mainPanel { get; private set; } = null!;

    public FloorData floor1F { get; private set; } = null!;

    public FloorData floor2F { get; private set; } = null!;

    public FloorData floor3F { get; private set; } = null!;

    public Button plugHead { get; private set; } = null!;

    public Image plugHeadImage { get; private set; } = null!;

    public Image plugTail { get; private set; } = null!;

    public Image plugBase { get; private set; } = null!;

    public Image plugRotate { get; private set; } = null!;

    public Image plugLine { get; private set; } = null!;

    public Button plugHint { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    /// <summary>
    /// The cable starts with no width and gets its length, place and angle from
    /// SetCableLinePosition. Its aspect is not preserved, so it can stretch while staying 22 high.
    /// plugTail is a clear box that only marks the cable's fixed end.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Lightning), Title(PuzzleTexts.PlugTitle),
                    closeButton = CloseButton(Destroy).Named("PuzzleClose"),
                    Row(SoftText(PuzzleTexts.PlugHint).Grow(), plugHint = IconButton(Glyphs.Question, OnClickHint).Named("PlugHint")),
                    (mainPanel = Picture().Size(BoardWidth, BoardHeight).Named("Switchboard")).Holding(
                        Labels(),
                        plugTail = Box(Color.Clear, 0).Size(10, 10).Anchor(Anchor.MiddleCenter, TailAt.X, TailAt.Y),
                        plugLine = Picture().Size(0, 22).Anchor(Anchor.MiddleCenter, TailAt.X, TailAt.Y).ClickThrough()
                            .With(picture => picture.PreservesAspect = false),
                        plugBase = Picture().Size(90, 90).Anchor(Anchor.MiddleCenter, TailAt.X, TailAt.Y),
                        plugHead = Clickable(Stack(plugRotate = Picture().Size(PlugSize, 40).Anchor(Anchor.MiddleCenter),
                                plugHeadImage = Picture().Size(PlugSize, PlugSize).Anchor(Anchor.MiddleCenter)), OnClickPlug)
                            .Named("PlugHead").Size(PlugSize, PlugSize).Anchor(Anchor.MiddleCenter, RestAt.X, RestAt.Y),
                        Sockets()))
                .Width(BoardWidth + 80));

    /// <summary>The floor plates over the sockets, lit while their floor has the plug, each with its floor's name.</summary>
    private Widget Labels() => Area(
        [.. floorLength.Select(floor => Stack(Picture().Size(Socket, 70).Named($"PlugFloor{(int)floor}").With(image => lit[floor] = image),
                Heading(FloorText(floor)).Sized(34).Outlined().Anchor(Anchor.MiddleCenter))
            .Size(Socket, 70).Anchor(Anchor.MiddleCenter, SocketX(floor), 150))]).Fill();

    private static int FloorText(Floor floor) => floor switch
    {
        Floor.FLOOR_1F => HorrorTexts.FloorFirst,
        Floor.FLOOR_2F => HorrorTexts.FloorSecond,
        _ => HorrorTexts.FloorThird,
    };

    /// <summary>
    /// Written by Labels and read by Sockets; a floor missing here would make the lookup there
    /// throw.
    /// </summary>
    private readonly Dictionary<Floor, Image> lit = [];

    /// <summary>
    /// Each socket's pointer area lies over the plug, so that a held plug is plugged in by a click on the socket; a held plug
    /// snaps a little below the socket's middle and goes into it when plugged.
    /// </summary>
    private Widget Sockets()
    {
        var sockets = new List<Widget>();
        foreach (var floor in floorLength)
        {
            // The relay is taken out here so that FloorData can carry it to OnStart, which binds
            // its actions.
            var area = Box(Color.White, 16).With(box => box.CatchesPointer = true).Size(Socket, Socket).Named($"PlugSocket{(int)floor}")
                .Anchor(Anchor.MiddleCenter, SocketX(floor), SocketY).Also(out SocketRelay relay);
            // Lets clicks through, so the marker does not take the pointer from the socket's area.
            // It stands at y -34, 24 below the socket's middle.
            var snap = Box(Color.White, 8).Size(12, 12).Anchor(Anchor.MiddleCenter, SocketX(floor), SocketY - 24).ClickThrough();
            sockets.AddRange([snap, area]);
            var data = new FloorData(floor, area, snap, lit[floor], relay);
            // The switch is used for its assignments, and the discard drops its value.
            _ = floor switch
            {
                Floor.FLOOR_1F => floor1F = data,
                Floor.FLOOR_2F => floor2F = data,
                _ => floor3F = data,
            };
        }

        return Area([.. sockets]).Fill();
    }
}

namespace Tessu.UI;

/// <summary>
/// Lays a window that opens over another of nearly its size exactly over it, so that the edges, title and buttons of the
/// one beneath do not peek out around it; one that leaves only the sides of the one beneath as a thin frame takes its width,
/// and lets its title and footer show clearly above and below. A window much smaller than the one beneath keeps its size;
/// its backdrop dims the rest.
/// </summary>
public sealed class WindowStacking : Widget
{
    /// <summary>How much smaller, in each direction, a window may be and still take the size of the one beneath it.</summary>
    public const float NearShare = 0.75f;

    /// <summary>How much of the other size a window as wide, or as tall, as the one beneath needs to be stretched over it.</summary>
    public const float OverhangShare = 0.4f;

    /// <summary>
    /// The widest strip of the window beneath, on either side of the one in front, that counts as a thin frame round it: such a
    /// strip shows an edge and at most a single row of a title or of buttons, cut off, rather than a part that a player reads,
    /// as a title with its tabs is.
    /// </summary>
    public const float ThinStrip = 160;

    private const float CentreTolerance = 4;

    // The spacer above a stretched window's footer takes the room that nothing else in the window grows into.
    private const float FooterSpacerShare = 0.001f;

    // The open windows in the order they opened; each leaves the list as it closes.
    private static readonly List<WindowStacking> Open = [];

    /// <summary>
    /// The windows that are open and switched on, in the order they opened; one fading out after it was closed is no longer
    /// among them, though it shows until the fade ends.
    /// </summary>
    public static IEnumerable<WindowStacking> OnScreen => Open.Where(window => window.IsOpen);

    internal bool IsOpen => Rect.IsActive && !IsClosing(SceneObject);

    /// <summary>Whether the part, or a panel that holds it, is on its way out.</summary>
    internal static bool IsClosing(SceneObject part)
    {
        for (SceneObject? holder = part; holder is not null; holder = holder.Parent)
        {
            if (holder.GetComponent<Panel>() is { IsClosing: true } || holder.IsDoomed)
            {
                return true;
            }
        }

        return false;
    }

    private (float? Width, float? Height) ownMinimum;
    private (float? Width, float? Height) ownPreference;
    private Edges? ownRoomyMargin;
    private Widget? footerSpacer;
    private bool isPlaced;

    /// <summary>
    /// The window this one is about, such as the form whose sending failed: this one stands at its centre, wherever on the screen
    /// that one stands, and the rule above then gives it that one's size, unless it is a message. Without it, or once that one
    /// has closed, this window keeps its own place.
    /// </summary>
    public WindowStacking? StandsOver { get => field.OrNull(); set; }

    /// <summary>
    /// Whether this window only tells the player something, as a lost connection, a failed sign-in or the rewards just taken
    /// do. Such a message does not belong to the window it happens to open over, as a question at a counter or a basket in a
    /// fitting room does: it keeps its own size over any window, and its backdrop dims the rest.
    /// </summary>
    public bool IsMessage { get; set; }

    protected override void OnCreated() =>
        (ownMinimum, ownPreference, ownRoomyMargin) = ((Rect.MinWidth, Rect.MinHeight), (Rect.PreferredWidth, Rect.PreferredHeight), Rect.RoomyParentMargin);

    // Placed once the frame's updates have run, when the window holds what it shows, and before the frame is laid out.
    protected override void OnEnabled()
    {
        Open.Add(this);
        isPlaced = false;
    }

    protected override void OnDisabled() => Open.Remove(this);

    protected override void OnLateUpdate()
    {
        if (!isPlaced)
        {
            isPlaced = true;
            StackOverBeneath();
        }
    }

    private void StackOverBeneath()
    {
        var rect = Rect;
        (rect.MinWidth, rect.MinHeight) = ownMinimum;
        (rect.PreferredWidth, rect.PreferredHeight) = ownPreference;
        rect.RoomyParentMargin = ownRoomyMargin;
        footerSpacer?.Rect.SetActive(false);
        var under = StandsOver is { IsOpen: true } about ? about : Beneath();
        if (under is null)
        {
            return;
        }

        rect.RebuildLayout();
        if (under == StandsOver && rect.Parent is RectObject parent)
        {
            rect.AnchoredPosition += parent.ScreenToLocal(under.Rect.ScreenRect.Center) - parent.ScreenToLocal(rect.ScreenRect.Center);
            rect.RebuildLayout();
        }

        var (mine, theirs) = (rect.Size, under.Rect.Size);
        // The one beneath may have taken the toast lane's band, as far as what it shows could not give way; this one takes
        // exactly its size, band and all, or its top and bottom edges would peek out round this one's.
        if (SharesCentre(rect, under.Rect) && !Covers(mine, theirs) && SizeOver(mine, theirs, IsMessage) is var size && size != mine)
        {
            (rect.MinWidth, rect.MinHeight) = (size.X, size.Y);
            (rect.PreferredWidth, rect.PreferredHeight) = (size.X, size.Y);
            rect.RoomyParentMargin = rect.ParentMargin;
            // The spacer is one more child of the column, with a gap before it: a window stretched by less than that gap keeps
            // its buttons where they are, or the gap would come out of its list, which would then scroll for what it shows.
            if (size.Y > mine.Y + (rect.GetComponent<LineLayout>()?.Gap ?? 0))
            {
                KeepFooterAtFoot();
            }

            rect.RebuildLayout();
        }
    }

    // A window stretched taller than what it shows keeps its buttons at its foot, where the one beneath has its own, rather than
    // halfway down above an empty band; a list that grows still takes nearly all the room.
    private void KeepFooterAtFoot()
    {
        if (Rect.Children.OfType<RectObject>().FirstOrDefault(child => child.Name == "Footer" && child.IsActiveSelf) is not { } footer)
        {
            return;
        }

        footerSpacer ??= Kit.Spacer().Grow(FooterSpacerShare).Named("FooterSpacer");
        footerSpacer.Rect.SetParent(Rect);
        footerSpacer.Rect.SetActive(true);
        var place = footer.SiblingIndex;
        footerSpacer.Rect.SiblingIndex = footerSpacer.Rect.SiblingIndex < place ? place - 1 : place;
    }

    /// <summary>Whether a window of one size, at the same centre, hides one of the other completely.</summary>
    public static bool Covers(Vector2 over, Vector2 under) => over.X >= under.X && over.Y >= under.Y;

    /// <summary>
    /// The size that a window takes over one beneath it at the same centre: that one's size when it is near it, that one's width
    /// when only its sides would show round it as a frame, or else its own, which a message always keeps.
    /// </summary>
    public static Vector2 SizeOver(Vector2 over, Vector2 under, bool isMessage = false) =>
        isMessage ? over
        : IsNear(over, under) ? Vector2.Max(over, under)
        : LeavesSides(over, under) ? new(MathF.Max(over.X, under.X), over.Y)
        : over;

    /// <summary>
    /// Whether a window is close enough to the size of the one beneath to be stretched over it. One already as wide as that
    /// one, or as tall, leaves only its top and bottom, or its sides, peeking out; it is stretched once it has two fifths of
    /// the other size, since a question on a narrow form would otherwise show the form's title and buttons above and below it.
    /// So is one that leaves only thin strips of the other all round, as a question over a small counter, and one that leaves
    /// thin strips above and below and is two fifths as wide, as a basket over a fitting room: the room's title would show
    /// cut off by its top edge.
    /// </summary>
    public static bool IsNear(Vector2 over, Vector2 under) =>
        (over.X >= under.X * NearShare && over.Y >= under.Y * NearShare)
        || (over.X >= under.X && over.Y >= under.Y * OverhangShare)
        || (IsThin(over.X, under.X) && IsThin(over.Y, under.Y))
        || (IsThin(over.Y, under.Y) && over.X >= under.X * OverhangShare);

    /// <summary>
    /// Whether a window leaves the one beneath only thin strips at its sides, and clear strips above and below with that one's
    /// title and footer, as a list of ranks over a shop: it takes that one's width, so that no frame shows round it.
    /// </summary>
    public static bool LeavesSides(Vector2 over, Vector2 under) => IsThin(over.X, under.X) && over.Y >= under.Y * OverhangShare;

    // What the one beneath shows on either side of the one in front, along one direction, is a thin strip.
    private static bool IsThin(float over, float under) => under - over < 2 * ThinStrip;

    // A window over another stands at its centre, wherever on the screen that one stands, as over a lobby set above the chat.
    private static bool SharesCentre(RectObject over, RectObject under) =>
        Vector2.Distance(over.ScreenRect.Center, under.ScreenRect.Center) <= CentreTolerance;

    /// <summary>The latest window opened before this one that is still on the screen, outside this one's own tree.</summary>
    private WindowStacking? Beneath()
    {
        for (var i = Open.IndexOf(this) - 1; i >= 0; i--)
        {
            var other = Open[i];
            if (other.IsOpen && !Rect.IsWithin(other.Rect) && !other.Rect.IsWithin(Rect))
            {
                return other;
            }
        }

        return null;
    }
}

namespace Tessu.UI;

/// <summary>
/// Where the toasts and alerts stand: near the top of the screen, over the world. They never cover an open window's title
/// and tabs at its top nor its footer and buttons at its bottom: while a window is in the way they stand just above it, in the
/// band that every window leaves them (<see cref="Theme.ToastBand"/>); a lane deeper than that, a toast with alerts under it,
/// stands over a window's body where no control lies, else low on the screen. A window's head and foot are all that lies above and
/// below the part of it that grows, such as a basket's totals over its buttons; a window with no such part, as a popup
/// sized by what it shows, has no body to stand over. Toasts hang from the lane's top edge, so they go along with it; the
/// alerts and the short banners that go by themselves, such as the answer to a proposal, stand below the toast, each below the
/// one before it, and close up as those before them go.
/// </summary>
public sealed class ToastLane : Widget
{
    public const float Width = 1100;
    public const float Height = 200;

    /// <summary>How far the lane's top lies below the top of the screen while nothing is in the way.</summary>
    public const float TopMargin = 150;

    /// <summary>
    /// The least room left between the screen's top and what the lane shows above a window: its toast, or while none shows its
    /// first notice, which stands lower than the lane's empty top edge.
    /// </summary>
    public const float MinTop = Theme.ScreenMargin;

    /// <summary>How far the toasts' bottom lies above the bottom of the screen when they stand low.</summary>
    public const float LowerMargin = Theme.HudLowerBand + Gap.Medium;

    /// <summary>The band at the top of a window that holds its title and its tabs.</summary>
    public const float HeadHeight = 240;

    /// <summary>The band at the bottom of a window that holds its footer and its buttons.</summary>
    public const float FootHeight = Theme.ButtonHeight + (2 * Theme.WindowPadding) + Gap.Medium;

    /// <summary>How far below the lane's top edge the first alert or banner stands while no toast is showing.</summary>
    public const float NoticeMargin = 30;

    private const float VisibleAlpha = 0.05f;

    /// <summary>How finely the body of a window is searched for a free band, in units.</summary>
    private const float BodyStep = 20;

    private Look? looked;
    private (float Top, float Across) chosen = (TopMargin, 0);

    /// <summary>How far below the top of the screen the lane's top lies now.</summary>
    public float Top { get; private set; } = TopMargin;

    /// <summary>How far right of the screen's middle the lane stands now, in units: aside when a window leaves no free band.</summary>
    public float Across { get; private set; }

    /// <summary>Whether the toasts stand low, out of the way of a tall window.</summary>
    public bool IsDown => Top > TopMargin;

    /// <summary>Makes the lane, on the toast layer, under a canvas.</summary>
    public static ToastLane Create(RectObject canvas)
    {
        var rect = new RectObject(nameof(ToastLane));
        rect.SetParent(canvas);
        var lane = UIMainManager.PutOn(rect.AddComponent<ToastLane>(), UIMainManager.Layer.Toast).Size(Width, Height).ClickThrough();
        lane.PlaceAt(TopMargin);
        return lane;
    }

    // Before the frame is laid out, so a toast never shows a frame over a window that has just opened.
    protected override void OnLateUpdate()
    {
        if (!HoldsAny() && Top == TopMargin && Across == 0)
        {
            return;
        }

        PlaceNotices();

        var (top, across) = ChooseTop();
        if (MathF.Abs(top - Top) > 0.5f || MathF.Abs(across - Across) > 0.5f)
        {
            PlaceAt(top, across);
        }
    }

    /// <summary>
    /// The lane's top, in units below the screen's top, at which its toasts cover no window's head or foot, and how far aside
    /// from the middle it stands. The search is long over many windows, so it is made again only when something it looks at has
    /// moved, opened or closed.
    /// </summary>
    private (float Top, float Across) ChooseTop()
    {
        float scale = Rect.Height > 0 ? Rect.ScreenRect.Height / Rect.Height : 1;
        var shown = Rect.Children.OfType<RectObject>().Where(child => child.IsActiveSelf).Select(child => AtRest(child, scale)).ToArray();
        if (shown.Length == 0 || scale <= 0)
        {
            return (TopMargin, 0);
        }

        // Where the toasts lie below the lane's top edge, and how far across, in screen pixels.
        float laneTop = Rect.ScreenRect.Top;
        float below = shown.Min(rect => laneTop - rect.Top);
        float depth = shown.Max(rect => laneTop - rect.Y) - below;
        // Measured from where the lane stands now, so that the toasts' place in the middle is worked out again.
        float left = shown.Min(rect => rect.X) - (Across * scale);
        float width = shown.Max(rect => rect.Right) - shown.Min(rect => rect.X);
        var windows = ShownWindows(Rect);
        var look = new Look(below, depth, left, width, scale, Screen.Width, Screen.Height, [.. windows.Select(window => window.ScreenRect)],
            [.. windows.SelectMany(window => Ends(window, scale))],
            [.. windows.SelectMany(window => Ends(window, scale, reaching: false, whole: true))],
            [.. windows.SelectMany(window => Ends(window, scale, reaching: false, whole: false))],
            SelectablesOf(windows), WellsOf(windows), WordsIn(windows));
        if (looked is not { } last || !last.IsLike(look))
        {
            (looked, chosen) = (look, Search(look));
        }

        return chosen;
    }

    private static (float Top, float Across) Search(Look look)
    {
        var (below, depth, left, width, scale) = (look.Below, look.Depth, look.Left, look.Width, look.Scale);
        float tall = (below + depth) / scale;
        Engine.Maths.Rect At(float top, float across = 0) =>
            new(left + (across * scale), Screen.Height - (top * scale) - below - depth, width, depth);

        var (frames, ends) = (look.Frames, look.Ends);
        Engine.Maths.Rect[] keep = [.. ends, .. look.Selectables, .. look.Wells, .. look.Words];
        // Beside the middle the search tries many places across at each height, so what lies in the toasts' row is picked out
        // once for each height.
        (float Top, Engine.Maths.Rect[] Near) row = (float.NaN, []);
        bool IsClear(float top, float across = 0)
        {
            var band = At(top, across);
            if (across == 0)
            {
                return !keep.Any(band.Overlaps);
            }

            if (row.Top != top)
            {
                row = (top, InRow(keep, band));
            }

            return !row.Near.Any(band.Overlaps);
        }

        if (IsClear(TopMargin))
        {
            return (TopMargin, 0);
        }

        // Just above the highest window in the way.
        float windowTop = frames.Where(frame => frame.Overlaps(At(TopMargin)))
            .Select(frame => (Screen.Height - frame.Top) / scale).DefaultIfEmpty(TopMargin).Min();
        float above = windowTop - Gap.Medium - tall;
        if (above + (below / scale) >= MinTop && IsClear(above))
        {
            return (above, 0);
        }

        // Just below the lowest window in the way, over the HUD's bottom row, where a window sized by what it shows leaves room.
        float windowBottom = frames.Where(frame => frame.X < At(TopMargin).Right && frame.Right > At(TopMargin).X)
            .Select(frame => (Screen.Height - frame.Y) / scale).DefaultIfEmpty(float.PositiveInfinity).Max();
        float under = windowBottom + Gap.Small;
        if (under + tall <= (Screen.Height / scale) - Gap.Medium && IsClear(under))
        {
            return (under, 0);
        }

        // Over a window's body, in the highest band that holds none of its controls, or failing that none of its ends.
        float low = (Screen.Height / scale) - LowerMargin - tall;
        var bodies = frames.Select(frame => (Screen.Height - frame.Top) / scale).Order()
            .SelectMany(top => Enumerable.Range(0, (int)(Screen.Height / scale / BodyStep)).Select(step => top + HeadHeight + (step * BodyStep)))
            .Where(top => top < low).ToArray();
        foreach (float top in bodies)
        {
            if (IsClear(top))
            {
                return (top, 0);
            }
        }

        if (IsClear(low))
        {
            return (low, 0);
        }

        // A body full of rows, such as shelves with a heading and a switch at either end: beside the heading, in the row's
        // free middle, the nearest to the screen's middle.
        var asides = Asides(left, width, scale);
        foreach (float top in bodies)
        {
            foreach (float across in asides)
            {
                if (IsClear(top, across))
                {
                    return (top, across);
                }
            }
        }

        // A body full of what it shows, as a card of facts: clear of its ends and controls, over as little of its words and wells as
        // can be, aside over a picture rather than over a value. Windows that leave no room at all keep at least their titles and
        // buttons clear, of a popup that has no body to spare too if that can be.
        var (words, boxes, buttons) = (look.Words, look.Wells, look.Selectables);
        var coarse = Asides(left, width, scale, BodyStep * 4).Prepend(0).ToArray();
        Engine.Maths.Rect[][] fallbacks = [ends, look.WholeEnds, look.Bands];
        foreach (var bands in fallbacks)
        {
            (float Top, float Across)? best = null;
            int fewest = int.MaxValue;
            foreach (float top in bodies.Append(low))
            {
                var height = At(top);
                var (rowEnds, rowButtons, rowWords, rowBoxes) = (InRow(bands, height), InRow(buttons, height), InRow(words, height), InRow(boxes, height));
                foreach (float across in coarse)
                {
                    var band = At(top, across);
                    if (rowEnds.Any(band.Overlaps) || rowButtons.Any(band.Overlaps))
                    {
                        continue;
                    }

                    int covered = (2 * rowWords.Count(band.Overlaps)) + rowBoxes.Count(band.Overlaps);
                    if (covered < fewest)
                    {
                        (best, fewest) = ((top, across), covered);
                    }
                }
            }

            if (best is { } least)
            {
                return least;
            }
        }

        foreach (var bands in fallbacks)
        {
            foreach (float top in bodies.Append(low))
            {
                if (!bands.Any(band => band.Overlaps(At(top))))
                {
                    return (top, 0);
                }
            }
        }

        return (TopMargin, 0);
    }

    /// <summary>
    /// What the search for the lane's place looks at: where the toasts lie, the screen, and each shown window's frame, head and
    /// foot, controls, wells and words.
    /// </summary>
    private sealed record Look(float Below, float Depth, float Left, float Width, float Scale, float ScreenWidth, float ScreenHeight,
        Engine.Maths.Rect[] Frames, Engine.Maths.Rect[] Ends, Engine.Maths.Rect[] WholeEnds, Engine.Maths.Rect[] Bands,
        Engine.Maths.Rect[] Selectables, Engine.Maths.Rect[] Wells, Engine.Maths.Rect[] Words)
    {
        public bool IsLike(Look other) =>
            (Below, Depth, Left, Width, Scale, ScreenWidth, ScreenHeight)
                == (other.Below, other.Depth, other.Left, other.Width, other.Scale, other.ScreenWidth, other.ScreenHeight)
            && Frames.AsSpan().SequenceEqual(other.Frames) && Ends.AsSpan().SequenceEqual(other.Ends)
            && WholeEnds.AsSpan().SequenceEqual(other.WholeEnds) && Bands.AsSpan().SequenceEqual(other.Bands)
            && Selectables.AsSpan().SequenceEqual(other.Selectables) && Wells.AsSpan().SequenceEqual(other.Wells)
            && Words.AsSpan().SequenceEqual(other.Words);
    }

    /// <summary>What lies at the height of the band, wherever it stands across: only those can overlap it.</summary>
    private static Engine.Maths.Rect[] InRow(Engine.Maths.Rect[] rects, Engine.Maths.Rect band) =>
        [.. rects.Where(rect => rect.Y < band.Top && rect.Top > band.Y)];

    /// <summary>
    /// How far the toasts may stand aside from the middle, in units, nearest first, keeping them inside the screen's margin.
    /// </summary>
    private static float[] Asides(float left, float width, float scale, float step = BodyStep)
    {
        float margin = Theme.ScreenMargin * scale;
        float leftmost = (margin - left) / scale;
        float rightmost = (Screen.Width - margin - (left + width)) / scale;
        int steps = (int)(Screen.Width / scale / step);
        return [.. Enumerable.Range(1, steps).SelectMany(i => (float[])[i * step, -i * step])
            .Where(across => across >= leftmost && across <= rightmost)];
    }

    /// <summary>
    /// What a notice over the windows must keep clear of, in screen pixels: each shown window's head and foot and its controls.
    /// </summary>
    public static Engine.Maths.Rect[] KeepClear(float scale)
    {
        var windows = ShownWindows(null);
        return [.. windows.SelectMany(window => Ends(window, scale)), .. ControlsOf(windows)];
    }

    /// <summary>
    /// The least that a notice over the windows must keep clear of, where they leave no room clear of all they show: each
    /// shown window's title band and footer band, and its controls.
    /// </summary>
    public static Engine.Maths.Rect[] KeepClearAtLeast(float scale)
    {
        var windows = ShownWindows(null);
        return [.. windows.SelectMany(window => Ends(window, scale, reaching: false, whole: false)), .. SelectablesOf(windows)];
    }

    /// <summary>The words that the shown windows show, in screen pixels.</summary>
    public static Engine.Maths.Rect[] WordsShown() => WordsIn(ShownWindows(null));

    // A window faded out, or not yet faded in, covers nothing that the notices must keep clear of.
    private static RectObject[] ShownWindows(RectObject? besides) =>
        [.. WindowStacking.OnScreen.Where(window => (besides is null || !window.Rect.IsWithin(besides)) && window.Rect.InheritedAlpha > VisibleAlpha)
            .Select(window => window.Rect)];

    // What a window shows in its body: its controls, the wells and cards that frame its rows and facts, and its words as far as
    // their text reaches.
    private static Engine.Maths.Rect[] ControlsOf(RectObject[] windows) => [.. SelectablesOf(windows), .. WellsOf(windows), .. WordsIn(windows)];

    private static Engine.Maths.Rect[] SelectablesOf(RectObject[] windows) =>
        Uncovered(windows, window => window.GetComponentsInChildren<Selectable>().Where(control => control.Rect.IsActive)
            .Select(control => InSight(control.Rect, control.Rect.ScreenRect, window)));

    // A window that is all one well, as a list's frame, keeps that frame out of it: only the wells inside its body count.
    private static Engine.Maths.Rect[] WellsOf(RectObject[] windows) =>
        Uncovered(windows, window => window.GetComponentsInChildren<ColumnLayout>()
            .Where(frame => frame.Rect != window && frame.Rect.IsActive && frame.Rect.Name is WellName or CardName)
            .Select(frame => InSight(frame.Rect, frame.Rect.ScreenRect, window)));

    private static Engine.Maths.Rect[] WordsIn(RectObject[] windows) =>
        Uncovered(windows, window => window.GetComponentsInChildren<Label>()
            .Where(label => label.Rect.IsActive && label.Text.Length > 0 && label.Rect.InheritedAlpha > VisibleAlpha)
            .Select(label => InSight(label.Rect, WordsOf(label), window)));

    /// <summary>
    /// The part of a rectangle that its clipping frames between it and its window let show, such as the rows of a list that are
    /// still in view: what a list has scrolled away lies outside the window, over the place above it that the toasts keep.
    /// </summary>
    private static Engine.Maths.Rect InSight(RectObject part, Engine.Maths.Rect rect, RectObject window)
    {
        for (var frame = part.Parent as RectObject; frame is not null && !rect.IsEmpty; frame = frame.Parent as RectObject)
        {
            if (frame.GetComponent<RectClip>() is { Enabled: true })
            {
                rect = rect.Intersect(frame.ScreenRect);
            }

            if (frame == window)
            {
                break;
            }
        }

        return rect;
    }

    /// <summary>
    /// What the windows show, leaving out what lies whole under a window opened after its own, as a shop's shelves under its
    /// basket: that is out of sight, so the notices may stand over it where the window in front leaves room.
    /// </summary>
    private static Engine.Maths.Rect[] Uncovered(RectObject[] windows, Func<RectObject, IEnumerable<Engine.Maths.Rect>> shows)
    {
        var shown = new List<Engine.Maths.Rect>();
        for (int i = 0; i < windows.Length; i++)
        {
            foreach (var part in shows(windows[i]))
            {
                bool hidden = part.IsEmpty;
                for (int front = i + 1; front < windows.Length && !hidden; front++)
                {
                    hidden = Holds(windows[front].ScreenRect, part);
                }

                if (!hidden)
                {
                    shown.Add(part);
                }
            }
        }

        return [.. shown];
    }

    private static bool Holds(Engine.Maths.Rect outer, Engine.Maths.Rect inner) =>
        inner.X >= outer.X && inner.Right <= outer.Right && inner.Y >= outer.Y && inner.Top <= outer.Top;

    private const string WellName = "Well";
    private const string CardName = "Card";

    /// <summary>Where a label's words lie, in screen pixels.</summary>
    private static Engine.Maths.Rect WordsOf(Label label)
    {
        var (frame, local, words) = (label.Rect.ScreenRect, label.Rect.LocalRect, label.Info.Bounds);
        if (local.Width <= 0 || local.Height <= 0 || words.Width <= 0)
        {
            return frame;
        }

        var (across, up) = (frame.Width / local.Width, frame.Height / local.Height);
        return new(frame.X + ((words.X - local.X) * across), frame.Y + ((words.Y - local.Y) * up), words.Width * across, words.Height * up);
    }

    /// <summary>
    /// A window's head, with its title and tabs, and its foot, with its totals, footer and buttons, in screen pixels: each the
    /// usual band, or while <paramref name="reaching"/> as far as the part of the window that grows if that is further. A
    /// window without such a part is all head and foot, while <paramref name="whole"/>.
    /// </summary>
    private static Engine.Maths.Rect[] Ends(RectObject window, float scale, bool reaching = true, bool whole = true)
    {
        var frame = window.ScreenRect;
        float growTop = float.NegativeInfinity, growBottom = float.PositiveInfinity;
        foreach (var child in window.Children.OfType<RectObject>())
        {
            if (child.IsActiveSelf && !child.IgnoresLayout && child.Growth > 0)
            {
                var part = child.ScreenRect;
                (growTop, growBottom) = (MathF.Max(growTop, part.Top), MathF.Min(growBottom, part.Y));
            }
        }

        if (float.IsNegativeInfinity(growTop) && whole)
        {
            return [frame];
        }

        float head = Math.Clamp(reaching ? MathF.Max(HeadHeight * scale, frame.Top - growTop) : HeadHeight * scale, 0, frame.Height);
        float foot = Math.Clamp(reaching ? MathF.Max(FootHeight * scale, growBottom - frame.Y) : FootHeight * scale, 0, frame.Height);
        return [frame with { Y = frame.Top - head, Height = head }, frame with { Height = foot }];
    }
    /// <summary>
    /// Stands each alert and banner below the toast, if one shows, and below the notice before it. The toast keeps its own place
    /// at the lane's top edge, where it slides in.
    /// </summary>
    public void PlaceNotices()
    {
        var children = Rect.Children;
        float top = NoticeMargin;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is RectObject { IsActiveSelf: true } toast && toast.GetComponent<ToastMessage>() is not null)
            {
                top = MathF.Max(top, SizedHeight(toast) + Gap.Small);
            }
        }

        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectObject { IsActiveSelf: true } notice || notice.GetComponent<ToastMessage>() is not null)
            {
                continue;
            }

            var (point, place) = (Anchor.UpperCenter.ToPoint(), new Vector2(0, -top));
            if (notice.AnchorMin != point || notice.AnchorMax != point || Vector2.Distance(notice.AnchoredPosition, place) > 0.5f)
            {
                notice.IgnoresLayout = true;
                notice.Pin(point, place);
            }

            top += SizedHeight(notice) + Gap.Small;
        }
    }

    // A toast sliding in is measured where it comes to rest, at the lane's top edge, so that the lane keeps its place meanwhile.
    private static Engine.Maths.Rect AtRest(RectObject notice, float scale) =>
        notice.GetComponent<ToastMessage>() is null ? notice.ScreenRect : notice.ScreenRect with { Y = notice.ScreenRect.Y - (notice.AnchoredPosition.Y * scale) };

    // A notice made this frame has not been laid out yet.
    private static float SizedHeight(RectObject notice)
    {
        if (notice.Height <= 0)
        {
            notice.RebuildLayout();
        }

        return notice.Height;
    }

    // Looked at every frame, so it walks the children without allocating.
    private bool HoldsAny()
    {
        var children = Rect.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].IsActiveSelf)
            {
                return true;
            }
        }

        return false;
    }

    private void PlaceAt(float top, float across = 0)
    {
        (Top, Across) = (top, across);
        this.Anchor(Anchor.UpperCenter, across, -top);
    }
}

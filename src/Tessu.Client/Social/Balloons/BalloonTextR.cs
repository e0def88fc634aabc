using Tessu.Engine.Text;

namespace Tessu.Social;

/// <summary>
/// A short text floating over a unit. It fades out after its time and is removed ten seconds later; a new line before that
/// brings it back with the new words.
/// </summary>
public class BalloonTextR : Component
{
    public const string FadeIn = "FadeIn";
    public const string FadeOut = "FadeOut";
    public const float LingerSeconds = 10;
    public const float RemoveSeconds = 1;
    private const string TimerTag = "BalloonTextRStartBalloonTimer";
    private const float FadeSeconds = 0.25f;
    private const float FontSize = 34;
    private const float TextWidth = 420;
    private const float MaxTextHeight = 200;
    private const float Padding = 24;
    private const float TailHeight = 18;

    /// <summary>Over the name plates in front of the map, so that no name is written across what a unit says.</summary>
    public const int FrontOrder = UnitNameText.FrontOrder + 1;

    // Above the head rather than on it.
    private const float Lift = 64;

    // Between two balloons stacked in a crowd, in the balloon's own units.
    private const float StackGap = 8;

    // The most HUD groups and boards that balloons slide out of.
    private const int MostAside = 8;

    // The most balloons kept taken down: a crowd that talks in turn takes one back within seconds of the last one put away.
    private const int MostPutAway = 32;

    // Balloons taken down after their time, each to be shown again over the next speaker rather than made anew, so that a busy
    // chat makes no balloon that lives a quarter of a minute and is then thrown away.
    private static readonly Stack<BalloonTextR> PutAway = new();

    // The balloons on screen, arranged once a frame by whichever of them is late-updated first.
    private static readonly List<BalloonTextR> Shown = [];
    private static Rect[] boxes = [];
    private static float[] shifts = [];
    private static float[] slides = [];
    private static float[] ceilings = [];
    private static int arrangedFrame = -1;

    private Vector2 size;
    private float rise;
    private float slide;
    private float alpha;
    private Color tint = Color.White;
    private Tween? fade;

    public WorldText text { get; private set; } = null!;

    public SpriteRenderer balloon { get; private set; } = null!;

    public SpriteRenderer lower { get; private set; } = null!;

    public TimeUpdateDispatcher.Timer? hideTimer { get; private set; }

    public TimeUpdateDispatcher.Timer? destroyTimer { get; private set; }

    public bool IsDestroying { get; private set; }

    /// <summary>A chat balloon under the parent: one taken down before, as clean as a new one, or else a new one.</summary>
    public static BalloonTextR Take(SceneObject parent)
    {
        while (PutAway.TryPop(out var kept))
        {
            if (kept.OrNull() is not null && !kept.SceneObject.IsDoomed)
            {
                kept.SceneObject.SetParent(parent);
                kept.SceneObject.SetActive(true);
                return kept;
            }
        }

        return new SceneObject(nameof(BalloonTextR), parent).AddComponent(new BalloonTextR());
    }

    public virtual void Init(string message, float r, float g, float b, float a, float time)
    {
        text.Text = message;
        FitText();
        Play(FadeIn);
        StartBalloonTimer(time);
        tint = new Color(r, g, b, a);
        Paint();
    }

    /// <summary>Starts both timers afresh, so that a new line keeps one balloon up.</summary>
    public void StartBalloonTimer(float time)
    {
        Restart(hideTimer, time, Hide, timer => hideTimer = timer);
        Restart(destroyTimer, time + LingerSeconds, Destroy, timer => destroyTimer = timer);
    }

    public void Hide()
    {
        if (this.OrNull() is not null)
        {
            Play(FadeOut);
        }
    }

    public void Destroy()
    {
        if (this.OrNull() is null)
        {
            return;
        }

        IsDestroying = true;
        if (GetType() == typeof(BalloonTextR))
        {
            Restart(destroyTimer, RemoveSeconds, TakeDown, timer => destroyTimer = timer);
        }
        else
        {
            SceneObject.Destroy(RemoveSeconds);
        }
    }

    /// <summary>Plays one of the two states, "FadeIn" or "FadeOut".</summary>
    public void Play(string state)
    {
        fade?.Kill();
        fade = Tween.To(() => alpha, SetAlpha, state == FadeIn ? 1 : 0, FadeSeconds).SetLink(SceneObject);
    }

    /// <summary>
    /// Laid under a sorting layer and order. Its words share the balloon's order and are drawn over it, as they are made after
    /// it, so that a balloon's words and body stay together over another balloon's.
    /// </summary>
    public void SetSorting(int layer, int order)
    {
        foreach (var renderer in (Renderer[])[balloon, lower, text])
        {
            (renderer.SortingLayer, renderer.SortingOrder) = (layer, order);
        }
    }

    protected override void OnAttached()
    {
        var art = UIResource.instance;
        balloon = new SceneObject("Balloon", SceneObject).AddComponent(new SpriteRenderer { Sprite = art.balloonSprite });
        lower = new SceneObject("Lower", SceneObject) { LocalScale = new Vector3(0.4f, 0.4f, 1) }
            .AddComponent(new SpriteRenderer { Sprite = art.balloonTailSprite });
        text = new SceneObject("Text", SceneObject).AddComponent(new WorldText
        {
            FontSize = FontSize,
            Alignment = TextAlign.Center,
            RichText = true,
            Color = Theme.Ink,
            Size = new Vector2(TextWidth, 0),
        });
        SetSorting(UnitNameText.GetSortingLayerID(), FrontOrder);
    }

    protected override void OnEnabled() => Shown.Add(this);

    protected override void OnDisabled()
    {
        Shown.Remove(this);

        // The frame counter starts again with the engine; the next balloons must not take a new frame for one already arranged.
        if (Shown.Count == 0)
        {
            arrangedFrame = -1;
        }
    }

    protected override void OnLateUpdate()
    {
        if (arrangedFrame != Clock.FrameCount)
        {
            arrangedFrame = Clock.FrameCount;
            Arrange();
        }
    }

    protected override void OnDestroyed()
    {
        hideTimer?.Destroy();
        destroyTimer?.Destroy();
    }

    /// <summary>
    /// Off the screen and out of its speaker's display, put away for the next speaker with nothing of this one's left: no words,
    /// no tint, no lift or slide, no fade or timer running. Past the most kept, it is destroyed.
    /// </summary>
    private void TakeDown()
    {
        if (this.OrNull() is null || SceneObject.IsDoomed)
        {
            return;
        }

        if (PutAway.Count >= MostPutAway)
        {
            SceneObject.Destroy();
            return;
        }

        fade?.Kill();
        fade = null;
        hideTimer?.Destroy();
        destroyTimer?.Destroy();
        SceneObject.SetActive(false);
        SceneObject.SetParent(null);
        IsDestroying = false;
        (size, rise, slide, alpha, tint) = (default, 0, 0, 0, Color.White);
        text.Text = "";
        Paint();
        PutAway.Push(this);
    }

    private static void Restart(TimeUpdateDispatcher.Timer? timer, float period, Action fire, Action<TimeUpdateDispatcher.Timer> keep)
    {
        if (timer is null)
        {
            keep(new TimeUpdateDispatcher.Timer(TimerTag, period, 1, fire));
        }
        else
        {
            timer.Reset(period, 1, fire);
        }
    }

    /// <summary>Keeps any line within a few rows, however it is marked up, and sizes the balloon around it.</summary>
    private void FitText()
    {
        if (text.Info.Bounds.Height > MaxTextHeight)
        {
            var plain = ChatManager.RemoveTag(text.Text);
            var keep = plain.Length;
            do
            {
                keep = keep * 3 / 4;
                text.Text = ChatManager.CutAt(plain, keep) + "…";
            }
            while (keep > 1 && text.Info.Bounds.Height > MaxTextHeight);
        }

        var bounds = text.Info.Bounds;
        size = new Vector2(MathF.Max(bounds.Width, FontSize) + (2 * Padding), MathF.Max(bounds.Height, FontSize) + Padding);
        balloon.SlicedSize = size;
        Place();
    }

    private void Place()
    {
        var bounds = text.Info.Bounds;
        balloon.SceneObject.LocalPosition = new Vector3(slide, Lift + rise + (size.Y / 2) + (TailHeight / 2), 0);
        lower.SceneObject.LocalPosition = new Vector3(0, Lift + rise, 0);
        text.SceneObject.LocalPosition = balloon.SceneObject.LocalPosition - new Vector3(bounds.Center.X, bounds.Center.Y, 0);
    }

    /// <summary>
    /// Lifts each balloon clear of those of speakers nearer the front, which are lower on the screen, so that every line in a crowd
    /// can be read, and holds them on the screen: beside an edge a balloon slides along over its tail, under the top, or the
    /// HUD's top row above it, the stack comes down, and out of the minimap's corner or a leaderboard it slides aside, or, when
    /// its speaker stands too far under the board for that, comes down under the board. A balloon that has faded out no longer
    /// counts.
    /// </summary>
    private static void Arrange()
    {
        Shown.RemoveAll(shown => shown.OrNull() is null);
        Shown.Sort((a, b) => a.SceneObject.Position.Y.CompareTo(b.SceneObject.Position.Y));
        if (boxes.Length < Shown.Count)
        {
            var room = Shown.Count * 2;
            (boxes, shifts, slides, ceilings) = (new Rect[room], new float[room], new float[room], new float[room]);
        }

        var (camera, margin) = (Camera.Main, 0f);
        var onScreen = camera is null ? (Rect?)null : ScreenRoom(camera, out margin);
        Span<Rect> topRow = stackalloc Rect[4];
        var rowCount = camera is null ? 0 : TopRow(camera, topRow);
        var count = 0;
        foreach (var shown in Shown)
        {
            if (shown.alpha > 0)
            {
                var box = shown.Box();
                var slide = onScreen is { } screen ? shown.Slide(box, screen) : 0;
                box.X += slide;
                var ceiling = onScreen is { } area ? Ceiling(box, area, topRow[..rowCount], margin) : float.MaxValue;
                (boxes[count], slides[count], ceilings[count]) = (box, slide, ceiling);
                count++;
            }
        }

        var gap = StackGap * BalloonWorldScale(Shown);
        Stacking.Arrange(boxes.AsSpan(0, count), shifts.AsSpan(0, count), up: true, gap);
        Stacking.HoldUnder(boxes.AsSpan(0, count), shifts.AsSpan(0, count), ceilings.AsSpan(0, count), gap);
        Span<Rect> aside = stackalloc Rect[MostAside];
        var (asideCount, boardsFrom) = camera is null ? (0, 0) : (Aside(camera, aside, out var corners), corners);
        if (asideCount > 0)
        {
            var slid = 0;
            foreach (var shown in Shown)
            {
                if (shown.alpha > 0)
                {
                    var placed = boxes[slid] with { Y = boxes[slid].Y + shifts[slid] };
                    slides[slid] += shown.SlideOff(placed, aside[..asideCount], slides[slid], margin);
                    slid++;
                }
            }

            // A speaker who stands under a board is too far in for the balloon to slide out over its tail: it comes down under
            // the board instead, over the speaker's head if it must, so long as it stays above the speaker's feet.
            if (HoldUnderBoards(aside[boardsFrom..asideCount], count, margin))
            {
                Stacking.HoldUnder(boxes.AsSpan(0, count), shifts.AsSpan(0, count), ceilings.AsSpan(0, count), gap);
            }
        }

        var index = 0;
        foreach (var shown in Shown)
        {
            var scale = shown.WorldScale();
            var (wanted, along) = shown.alpha > 0 ? (shifts[index] / scale, slides[index++] / scale) : (shown.rise, shown.slide);
            if (MathF.Abs(wanted - shown.rise) > 0.01f || MathF.Abs(along - shown.slide) > 0.01f)
            {
                (shown.rise, shown.slide) = (wanted, along);
                shown.Place();
            }
        }
    }

    /// <summary>
    /// Lowers the ceiling of each balloon still behind a board after sliding, to the board's lower edge, and takes back its slide
    /// along the board, which no longer helps it; whether any balloon now has to come down.
    /// </summary>
    private static bool HoldUnderBoards(ReadOnlySpan<Rect> aside, int count, float margin)
    {
        var lowered = false;
        var index = 0;
        foreach (var shown in Shown)
        {
            if (shown.alpha <= 0 || index >= count)
            {
                continue;
            }

            var box = boxes[index];
            var alongScreen = box.X - shown.Box().X;
            var placed = box with { X = box.X + slides[index] - alongScreen, Y = box.Y + shifts[index] };
            var feet = shown.SceneObject.Parent?.Position.Y ?? float.MinValue;
            foreach (var board in aside)
            {
                var under = board.Y - margin;
                if (placed.Overlaps(board) && under < ceilings[index] && under - box.Height >= feet)
                {
                    (ceilings[index], slides[index], lowered) = (under, alongScreen, true);
                }
            }

            index++;
        }

        return lowered;
    }

    /// <summary>The part of the world that the screen shows clear of notches and rounded corners, less a margin.</summary>
    private static Rect ScreenRoom(Camera camera, out float margin)
    {
        margin = Gap.Small * 2 * camera.OrthographicSize / Screen.Reference.Y;
        var safe = Host.Display.SafeArea;
        var (min, max) = (camera.ScreenToWorld(safe.Min), camera.ScreenToWorld(safe.Max));
        return Rect.FromMinMax(Vector2.Min(min, max) + new Vector2(margin), Vector2.Max(min, max) - new Vector2(margin));
    }

    /// <summary>
    /// The HUD's top row while it shows, the player's status with her buffs' row, the target's buffs' row under it and the round
    /// buttons, in the world. A row with nothing in it takes no room.
    /// </summary>
    private static int TopRow(Camera camera, Span<Rect> row)
    {
        if (UIMainManager.Instance?.mainUI is not { } hud)
        {
            return 0;
        }

        var count = 0;
        foreach (var group in (ReadOnlySpan<RectObject>)[hud.playerStatusBarPanelReborn.Rect, hud.buffPanelR.OwnRow.Rect, hud.buffPanelR.TargetRow.Rect, hud.UpperRightButtons.Rect])
        {
            if (group.IsActive && group.InheritedAlpha > 0 && group.ScreenRect is { Width: > 0, Height: > 0 })
            {
                var screen = group.ScreenRect;
                var (min, max) = (camera.ScreenToWorld(screen.Min), camera.ScreenToWorld(screen.Max));
                row[count++] = Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
            }
        }

        return count;
    }

    /// <summary>
    /// What a balloon slides out of, in the world: the upper right corner under the round buttons, where the minimap and the
    /// achievement's pill stand, and the leaderboards standing over the map, which are drawn over it.
    /// </summary>
    private static int Aside(Camera camera, Span<Rect> aside, out int corners)
    {
        var count = 0;
        if (UIMainManager.Instance?.mainUI is { } hud && hud.mapPanelReborn.Rect.IsActive && hud.mapPanelReborn.Rect.InheritedAlpha > 0
            && hud.UpperRightButtons.Rect.IsActive)
        {
            var (map, buttons) = (hud.mapPanelReborn.Rect.ScreenRect, hud.UpperRightButtons.Rect.ScreenRect);
            var corner = Rect.FromMinMax(new Vector2(map.Left, map.Bottom), new Vector2(Screen.Width, buttons.Bottom));
            aside[count++] = WorldBox(camera, corner);
        }

        corners = count;

        foreach (var board in LeaderboardObject.Shown)
        {
            if (count < aside.Length && board.Rect.IsActive && board.Rect.LocalScale.X > 0 && board.Rect.InheritedAlpha > 0)
            {
                aside[count++] = WorldBox(camera, board.Rect.ScreenRect);
            }
        }

        return count;
    }

    private static Rect WorldBox(Camera camera, Rect screen)
    {
        var (min, max) = (camera.ScreenToWorld(screen.Min), camera.ScreenToWorld(screen.Max));
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    /// <summary>
    /// How much further along x a placed body goes to leave what it stands in, by the shorter way out, within what its tail
    /// allows.
    /// </summary>
    private float SlideOff(Rect box, ReadOnlySpan<Rect> aside, float slid, float margin)
    {
        var (reach, along) = (Reach(), 0f);
        foreach (var other in aside)
        {
            var moved = box with { X = box.X + along };
            if (moved.Overlaps(other))
            {
                var (left, right) = (moved.Right - other.Left + margin, other.Right - moved.Left + margin);
                along += left <= right
                    ? -MathF.Min(left, MathF.Max(0, reach + slid + along))
                    : MathF.Min(right, MathF.Max(0, reach - slid - along));
            }
        }

        return along;
    }

    /// <summary>How high a balloon's top may stand: under the screen's top, and under any group of the top row above it.</summary>
    private static float Ceiling(Rect box, Rect room, ReadOnlySpan<Rect> topRow, float margin)
    {
        var ceiling = room.Top;
        foreach (var group in topRow)
        {
            if (box.Right > group.Left && box.Left < group.Right)
            {
                ceiling = MathF.Min(ceiling, group.Y - margin);
            }
        }

        return ceiling;
    }

    /// <summary>How far along x the body must go to stand inside the room, no further than its tail stays under it.</summary>
    private float Slide(Rect box, Rect room)
    {
        var along = box.Left < room.Left ? room.Left - box.Left : box.Right > room.Right ? room.Right - box.Right : 0;
        var reach = Reach();
        return Math.Clamp(along, -reach, reach);
    }

    /// <summary>How far the body may go either way from over its tail, in the world.</summary>
    private float Reach() => MathF.Max(0, (size.X / 2) - Padding - TailHalfWidth()) * WorldScale();

    private float TailHalfWidth() => (lower.Sprite?.Size.X ?? 0) * lower.SceneObject.LocalScale.X / 2;

    private static float BalloonWorldScale(List<BalloonTextR> shown) => shown.Count == 0 ? 1 : shown[0].WorldScale();

    private float WorldScale() => MathF.Max(MathF.Abs(SceneObject.LocalToWorld.M22), 1e-4f);

    /// <summary>
    /// The balloon's body and its tail in the world, where they would stand without being lifted: a balloon lifted over another
    /// keeps its tail off that one's body, rather than pointing into its top edge.
    /// </summary>
    private Rect Box()
    {
        var (tip, top) = (Lift - TailDepth(), Lift + (TailHeight / 2) + size.Y);
        var min = SceneObject.TransformPoint(new Vector3(-size.X / 2, tip, 0));
        var max = SceneObject.TransformPoint(new Vector3(size.X / 2, top, 0));
        return Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    private float TailDepth() => (lower.Sprite?.Size.Y ?? 0) * lower.SceneObject.LocalScale.Y;

    private void SetAlpha(float value)
    {
        alpha = value;
        Paint();
    }

    private void Paint()
    {
        if (this.OrNull() is null)
        {
            return;
        }

        balloon.Color = lower.Color = tint with { A = tint.A * alpha };
        text.Color = Theme.Ink with { A = alpha };
    }
}

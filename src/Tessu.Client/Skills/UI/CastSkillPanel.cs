namespace Tessu.Skills;

/// <summary>The bar over a unit's head that fills during the cast of a skill, then closes and goes.</summary>
public class CastSkillPanel : Template
{
    public const string FadeOut = "FadeOut";

    /// <summary>How long a closing bar stays before it is destroyed.</summary>
    private const float DestroyDelay = 5;

    private const float ClosingSeconds = 0.3f;
    private const float WorldScale = 0.5f;
    /// <summary>The room between the bar and what is under it.</summary>
    private const float Margin = 4;

    // Between two bars stacked over units standing close, in world units.
    private const float StackGap = 4;

    // The bars over units' heads, arranged once a frame by whichever of them is late-updated first.
    private static readonly List<CastSkillPanel> Shown = [];
    private static Rect[] boxes = [];
    private static float[] shifts = [];
    private static int arrangedFrame = -1;

    protected CanvasGroup group = null!;
    private Slider slider = null!;
    private Canvas? canvas;

    // Where the bar stands over the head, and how far it is lifted from there clear of the bars of units in front.
    private Vector3 home;
    private float rise;
    private Unit? caster;

    public float castTime { get; private set; }

    public bool isDestroying { get; private set; }

    /// <summary>Starts empty over the unit's head, attached to the unit's drawing, so that it goes with the unit.</summary>
    public void Init(float castTime, Unit unit)
    {
        slider.Value = 0;
        this.castTime = castTime;
        if (unit.Main?.fallingGroup is { } drawing)
        {
            canvas = Canvas.Create("Cast Bar", UnitNameText.FrontOrder, CanvasMode.World, drawing);
            (canvas.SortingLayer, canvas.TakesInput) = (UnitNameText.GetSortingLayerID(), false);
            Rect.SetParent(canvas.Rect);
            Rect.LocalScale = new Vector3(WorldScale, WorldScale, 1);
            Rect.Pivot = new Vector2(0.5f, 0);
            (caster, home) = (unit, HomeOver(unit));
            (rise, Rect.LocalPosition) = (0, home);
        }
    }

    private static Vector3 HomeOver(Unit unit) => (unit.GetHeadPositionOffset().XY + new Vector2(0, BottomAboveHead(unit))).WithZ(0);

    /// <summary>
    /// Over a monster's or a summon's health bar while that shows, so that neither hides the other; just over the head while it
    /// does not, as a health bar hides at full health and some summons have none, rather than over the room of a bar not there.
    /// </summary>
    private static float BottomAboveHead(Unit unit) => (HealthBarOf(unit) is { Shows: true } ? HpBar.TopAboveHead(unit) : 0) + Margin;

    private static HpBar? HealthBarOf(Unit unit) => unit switch
    {
        Monster monster => monster.HPBar,
        Summon summon => summon.HPBar,
        _ => null,
    };

    /// <summary>Goes up onto the health bar when it comes, and down to the head when it goes, while the bar fills.</summary>
    private void FollowHealthBar()
    {
        if (caster is not { } unit || isDestroying)
        {
            return;
        }

        var over = HomeOver(unit);
        if (over != home)
        {
            home = over;
            Rect.LocalPosition = home + new Vector3(0, rise, 0);
        }
    }

    /// <summary>Closes the bar once; it is destroyed a few seconds later.</summary>
    public void DestroyTimerStart()
    {
        if (isDestroying)
        {
            return;
        }

        isDestroying = true;
        group.TweenAlpha(0, ClosingSeconds).SetLink(this);
        (canvas?.SceneObject ?? SceneObject).Destroy(DestroyDelay);
    }

    protected override Widget Layout() => HudPanel(Column(Gap.Small, Header(), slider = CastSlider()))
        .Also(out group).ClickThrough().Width(240);

    /// <summary>What stands above the fill; the plain bar has nothing.</summary>
    protected virtual Widget Header() => Spacer().Height(0);

    protected override void OnEnabled() => Shown.Add(this);

    protected override void OnDisabled()
    {
        Shown.Remove(this);

        // The frame counter starts again with the engine; the next bars must not take a new frame for one already arranged.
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

    protected override void OnUpdate()
    {
        if (isDestroying)
        {
            return;
        }

        slider.Value += castTime > 0 ? Clock.Delta / castTime : 1;
        if (slider.Value >= 1)
        {
            DestroyTimerStart();
        }
    }

    private static Slider CastSlider() => Bar(Theme.Highlight).Height(16).With(bar => (bar.MinValue, bar.MaxValue) = (0, 1));

    /// <summary>
    /// Lifts each filling bar clear of those of units nearer the front, which are lower on the screen, so that two units casting
    /// side by side show both bars; a closing bar no longer counts.
    /// </summary>
    private static void Arrange()
    {
        Shown.RemoveAll(static shown => shown.OrNull() is null);
        foreach (var shown in Shown)
        {
            shown.FollowHealthBar();
        }

        Shown.Sort(static (a, b) => a.HomeBox().Y.CompareTo(b.HomeBox().Y));
        if (boxes.Length < Shown.Count)
        {
            (boxes, shifts) = (new Rect[Shown.Count * 2], new float[Shown.Count * 2]);
        }

        var count = 0;
        foreach (var shown in Shown)
        {
            if (shown.Stacks)
            {
                boxes[count++] = shown.HomeBox();
            }
        }

        Stacking.Arrange(boxes.AsSpan(0, count), shifts.AsSpan(0, count), up: true, StackGap);
        var index = 0;
        foreach (var shown in Shown)
        {
            if (shown.Stacks)
            {
                shown.Lift(shifts[index++] / shown.ParentScale());
            }
        }
    }

    private bool Stacks => canvas is not null && !isDestroying && Rect.IsActive;

    /// <summary>The bar in the world where it would stand without being lifted.</summary>
    private Rect HomeBox()
    {
        var box = Rect.LocalRect.Transformed(Rect.LocalToWorld2D);
        return box with { Y = box.Y - (rise * ParentScale()) };
    }

    private float ParentScale() => MathF.Max(MathF.Abs(canvas?.Rect.LocalToWorld.M22 ?? 1), 1e-4f);

    private void Lift(float height)
    {
        if (MathF.Abs(height - rise) > 0.01f)
        {
            rise = height;
            Rect.LocalPosition = home + new Vector3(0, rise, 0);
        }
    }
}

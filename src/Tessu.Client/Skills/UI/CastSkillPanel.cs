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

    protected CanvasGroup group = null!;
    private Slider slider = null!;
    private Canvas? canvas;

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
            Rect.LocalPosition = (unit.GetHeadPositionOffset().XY + new Vector2(0, BottomAboveHead(unit))).WithZ(0);
        }
    }

    /// <summary>A monster's or a summon's bar stands on its health bar, so that neither hides the other.</summary>
    private static float BottomAboveHead(Unit unit) => (unit is Monster or Summon ? HpBar.TopAboveHead(unit) : 0) + Margin;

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
}

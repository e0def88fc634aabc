namespace Tessu.UI;

/// <summary>The bar over a hurt player, monster or summon. It hides at full health.</summary>
public sealed class HpBar : Template
{
    /// <summary>How high over the unit's head the bar floats, before the unit's display scale.</summary>
    public const float HpBarYOffset = 50;
    private const float Height = 20;
    private const float animTime = 0.15f;

    /// <summary>The bar is laid out in the interface's units and shown in the world's, which are about twice as large.</summary>
    private const float WorldScale = 0.5f;

    private Slider currentHpImage = null!;
    private CanvasGroup group = null!;
    private Unit? unit;
    private UnitStatus? status;
    private Tween? slide;

    public int MaxHP
    {
        get;
        set => currentHpImage.MaxValue = field = value;
    }

    public int CurrentHP
    {
        get;
        set
        {
            field = value;
            ShowHpBar(value < MaxHP);
            slide?.Kill();
            slide = currentHpImage.TweenValue(value, animTime);
        }
    }

    private Graphic hpColor => currentHpImage.FillRect!.GetComponent<Graphic>()!;

    /// <summary>Only players, monsters and summons have a bar; over any other unit it stays unbound.</summary>
    public void Init(Unit unit) => Log.Guard(() =>
    {
        this.unit = unit;
        if (unit.GetUnitType() is not (UnitType.PLAYER or UnitType.MONSTER or UnitType.SUMMON) || unit.GetStatus() is not { } bound)
        {
            return;
        }

        status = bound;

        if (status is SummonStatus { SummonerUnitType: UnitType.PLAYER or UnitType.MONSTER } summon)
        {
            hpColor.Color = summon.SummonerUnitType == UnitType.PLAYER ? Color.Green : Color.Red;
        }

        status.AddStatListener(OnStatusChange);
        MaxHP = status.HPMax;
        CurrentHP = status.HP;
        unit.AddLoadUnitComplete(MoveOntoUnit);
    });

    /// <summary>How far over the unit's head the top of its bar is, whether the bar shows or not.</summary>
    public static float TopAboveHead(Unit unit) => (HpBarYOffset * (unit.DisplayController?.displayScale ?? 1)) + (Height * WorldScale / 2);

    /// <summary>Whether the bar shows, or is fading in; a hidden or fading bar takes no room over the head.</summary>
    public bool Shows { get; private set; }

    public void ShowHpBar(bool show)
    {
        Shows = show;
        group.Fade(show, disable: true);
    }

    public void UpdatePostion() => Rect.LocalPosition =
        ((unit?.GetHeadPositionOffset().XY ?? default)
            + new Vector2(0, HpBarYOffset * (unit?.DisplayController?.displayScale ?? 1))).WithZ(0);

    /// <summary>Fades and sinks. The object itself goes with the unit's.</summary>
    public void Destroy()
    {
        ShowHpBar(false);
        Rect.TweenLocalPosition(Rect.LocalPosition - new Vector3(0, 10, 0), 0.5f);
    }

    protected override Widget Layout() =>
        Stack(currentHpImage = Bar(Theme.Danger).Size(104, 14).Fill(3))
            .Background(Theme.Ink, Theme.Round).Size(110, Height).Also(out group).ClickThrough().With(_ => group.Alpha = 0);

    protected override void OnDestroyed() => status?.RemoveStatListener(OnStatusChange);

    private void MoveOntoUnit(Unit loaded)
    {
        var canvas = Canvas.Create("HP Bar", UnitNameText.FrontOrder, CanvasMode.World, loaded.Main!.GetFallingGroup());
        (canvas.SortingLayer, canvas.TakesInput) = (UnitNameText.GetSortingLayerID(), false);
        Rect.SetParent(canvas.Rect);
        Rect.LocalScale = new Vector3(WorldScale, WorldScale, 1);
        UpdatePostion();
    }

    private void OnStatusChange(StatID stat, object value)
    {
        switch (stat)
        {
            case StatID.HP: CurrentHP = (int)value; break;
            case StatID.MAX_HP: MaxHP = (int)value; break;
            case StatID.SIZE_SCALE: UpdatePostion(); break;
        }
    }
}

namespace Tessu.Minigames;

/// <summary>The HP of the unit that the server names as the boss, as a percentage and as a bar in two halves.</summary>
public sealed class BossHPBar : Panel
{
    private const float BarWidth = 330;

    private UnitStatus? unitStatus;
    private int _maxHp;
    private int _hp;
    private Label hpText = null!;
    private Slider below_50 = null!;
    private Slider above_50 = null!;

    public static BossHPBar? instance { get => field.OrNull(); set; }

    public float HPPercent => _maxHp == 0 ? 0 : (float)_hp / _maxHp;

    public string HpText => hpText.Text;

    public float LowerHalf => below_50.Value;

    public float UpperHalf => above_50.Value;

    /// <summary>Follows another unit from now on; the bars show its HP as it is, a boss already hurt included.</summary>
    public void Init(Unit unit)
    {
        unitStatus?.RemoveStatListener(OnStatusChange);
        unitStatus = unit.GetStatus();
        unitStatus?.AddStatListener(OnStatusChange);
        (_maxHp, _hp) = (unitStatus?.HPMax ?? 0, unitStatus?.HP ?? 0);
        RefreshHP();
    }

    public void OnStatusChange(StatID stat, object value)
    {
        if (stat is StatID.MAX_HP or StatID.HP && value is int amount)
        {
            _ = stat == StatID.MAX_HP ? _maxHp = amount : _hp = amount;
            RefreshHP();
        }
    }

    public void RefreshHP()
    {
        float percent = HPPercent;
        hpText.Text = $"{MathF.Round(percent * 100, MidpointRounding.ToEven)}%";
        (below_50.Value, above_50.Value) = Halves(percent);
    }

    /// <summary>The lower half fills from 0 to 50 percent, the upper half from 50 to 100.</summary>
    public static (float Below, float Above) Halves(float percent) => percent switch
    {
        >= 0.5f => (1, (2 * percent) - 1),
        > 0 => (2 * percent, 0),
        _ => (0, 0),
    };

    public static void Destroy() => instance?.SceneObject.Destroy();

    protected override Widget Layout() =>
        Row(Gap.Small,
                Glyph(Glyphs.Skull, 40).Colored(Theme.Danger),
                below_50 = Bar(Theme.Danger).Width(BarWidth),
                above_50 = Bar(Theme.Danger).Width(BarWidth),
                hpText = Heading().Width(110).RightAligned())
            .Pad(Gap.Large, Gap.Medium).Background(Theme.HudPanel, Theme.Round)
            .Anchor(Anchor.UpperCenter, 0, -132).ClickThrough();

    protected override void OnDestroyed() => unitStatus?.RemoveStatListener(OnStatusChange);
}

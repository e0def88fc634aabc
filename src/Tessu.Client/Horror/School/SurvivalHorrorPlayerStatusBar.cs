/*
 * Shows the own player's face, name, health and stamina in a corner panel and keeps them current.
 * Layout creates the labels and bars, so it has to run before OnStart, which fills them from the
 * player's status and subscribes to it. From then on OnStatChanged redraws only the part that a
 * change concerns, until OnDestroyed unsubscribes.
 */
namespace Tessu.Horror;

/// <summary>The own player in the haunted school: her face, her name, and her health and breath as they run down.</summary>
public sealed class SurvivalHorrorPlayerStatusBar : Template
{
    /// <summary>
    /// The status subscribed to, which is also the source that OnStatChanged redraws from. It stays
    /// null without an own player, and then there is nothing to unsubscribe.
    /// </summary>
    private UnitStatus? listened;

    public Label nameText { get; private set; } = null!;

    public Label hpText { get; private set; } = null!;

    public Label maxHpText { get; private set; } = null!;

    public Label spText { get; private set; } = null!;

    public Label maxSpText { get; private set; } = null!;

    public Image hpImage { get; private set; } = null!;

    public Image spImage { get; private set; } = null!;

    public PlayerFace playerFace { get; private set; } = null!;

    /// <summary>The share of a maximum that a value fills; nothing when there is no maximum.</summary>
    public static float FillOf(int value, int maximum) => maximum == 0 ? 0 : Math.Clamp(value / (float)maximum, 0, 1);

    public void Fill(UnitStatus status)
    {
        nameText.Text = status.Name;
        FillHp(status);
        FillSp(status);
    }

    /// <summary>
    /// Value and maximum are redrawn together because the bar depends on both: 30 of 120 fills it
    /// to 0.25, and raising the maximum to 150 shrinks it to 0.2 with the health unchanged.
    /// </summary>
    private void FillHp(UnitStatus status)
    {
        hpText.Text = $"{status.HP}";
        hpImage.FillAmount = FillOf(status.HP, status.HPMax);
        maxHpText.Text = $"{status.HPMax}";
    }

    private void FillSp(UnitStatus status)
    {
        spText.Text = $"{status.Stamina}";
        spImage.FillAmount = FillOf(status.Stamina, status.StaminaMax);
        maxSpText.Text = $"{status.StaminaMax}";
    }

    private void OnStatChanged(StatID stat, object value)
    {
        // An exception here is logged and goes no further, so a failed redraw does not break off
        // the code that reported the change.
        try
        {
            switch (stat)
            {
                // The numbers are read from the status, not from the value passed in, so the
                // status must already hold the new number when it calls its listeners. The name
                // below is taken from the value instead.
                case StatID.HP or StatID.MAX_HP when listened is { } status:
                    FillHp(status);
                    break;
                case StatID.SP or StatID.MAX_SP when listened is { } status:
                    FillSp(status);
                    break;
                case StatID.NAME:
                    nameText.Text = $"{value}";
                    break;
            }
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error.ToString());
        }
    }

    protected override void OnStart()
    {
        if (Player.SelfPlayer is not { } self)
        {
            return;
        }

        // Set before subscribing, since OnStatChanged skips health and stamina changes while this
        // is null.
        listened = self.Status;
        Fill(listened);
        listened.AddStatListener(OnStatChanged);
        playerFace.Init(self.uId, self.Status.Name, 45, 0, 80, 250, -1);
    }

    protected override void OnDestroyed() => listened?.RemoveStatListener(OnStatChanged);

    /// <summary>
    /// Gauge hands its parts back through out parameters, which C# does not allow a property to
    /// receive. They land in locals first, and the With step copies them to the properties that
    /// FillHp and FillSp write to.
    /// </summary>
    protected override Widget Layout() =>
        HudPanel(
                Row(Gap.Large,
                    Stack(Area(Area(playerFace = Create<PlayerFace>()).Size(500).Anchor(Anchor.MiddleCenter, 0, -10)).Fill().Clipped(56))
                        .Size(112).Background(Theme.Text, Theme.Round).Border(Theme.Danger, 3),
                    Column(8,
                            nameText = Heading().Plain(),
                            Gauge(Theme.Danger, out var hp, out var hpValue, out var hpMaximum),
                            Gauge(Theme.Accent, out var sp, out var spValue, out var spMaximum))
                        .Grow()
                        .With(_ => (hpImage, hpText, maxHpText, spImage, spText, maxSpText) = (hp, hpValue, hpMaximum, sp, spValue, spMaximum))))
            .Width(440).Named("HorrorStatus").Anchor(Anchor.UpperLeft, Theme.ScreenMargin, -Theme.ScreenMargin);

    /// <summary>A bar that fills from the left, with its value and its maximum written over it.</summary>
    private static Widget Gauge(Color color, out Image fill, out Label value, out Label maximum)
    {
        Label shown = null!;
        Label most = null!;
        Image bar = null!;
        var gauge = Stack(
                Box(Theme.Well, Theme.Round).Fill(),
                bar = Box(color, Theme.Round).Filled(FillMethod.FromLeft).Fill(),
                Row(6, shown = Figure(), Figure("/"), most = Figure()).Anchor(Anchor.MiddleCenter))
            .Height(28);
        (fill, value, maximum) = (bar, shown, most);
        return gauge;
    }

    private static Label Figure(Caption caption = default) => Heading(caption).Sized(Theme.TinySize);
}

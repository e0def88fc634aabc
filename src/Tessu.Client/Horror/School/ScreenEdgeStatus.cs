/*
 * Lays blood bands over the screen's edges as the own player's health drops. Layout builds three
 * hidden layers, and OnStart copies the current stats and subscribes to the player's status. Each
 * health change then runs through OnStatChanged to EdgeStatusChange, which switches the layers.
 */
namespace Tessu.Horror;

/// <summary>Blood at the screen's edges, heavier the lower the own player's health falls.</summary>
public sealed class ScreenEdgeStatus : Template
{
    /// <summary>
    /// Kept so that OnDestroyed unsubscribes from the very status that OnStart subscribed to,
    /// whoever Player.SelfPlayer is by then; null if there was no own player at the start.
    /// </summary>
    private UnitStatus? listened;

    public Widget State1 { get; private set; } = null!;

    public Widget State2 { get; private set; } = null!;

    public Widget State3 { get; private set; } = null!;

    public int hp { get; private set; }

    public int maxHP { get; private set; }

    public int sp { get; private set; }

    public int maxSP { get; private set; }

    /// <summary>A layer once shown stays until the health is above 75 again.</summary>
    public void EdgeStatusChange(int hp)
    {
        // The first matching case wins and shows one layer without touching the others. Health
        // falling 60, 40, 20 stacks all three, a drop from 80 straight to 40 shows State2 alone,
        // and healing from 20 to 60 leaves State3 on. The bounds are health points, not shares of
        // maxHP.
        switch (hp)
        {
            case <= 25:
                State3.Rect.SetActive(true);
                break;
            case <= 50:
                State2.Rect.SetActive(true);
                break;
            case <= 75:
                State1.Rect.SetActive(true);
                break;
            default:
                State1.Rect.SetActive(false);
                State2.Rect.SetActive(false);
                State3.Rect.SetActive(false);
                break;
        }
    }

    protected override Widget Layout() =>
        Stack(State1 = Edge(0.25f, 60), State2 = Edge(0.4f, 110), State3 = Edge(0.6f, 170)).Fill().ClickThrough().Named("BloodEdge");

    protected override void OnStart()
    {
        listened = Player.SelfPlayer?.Status;
        if (listened is { } status)
        {
            (hp, maxHP, sp, maxSP) = (status.HP, status.HPMax, status.Stamina, status.StaminaMax);
            status.AddStatListener(OnStatChanged);
        }
    }

    protected override void OnDestroyed() => listened?.RemoveStatListener(OnStatChanged);

    private static Widget Edge(float alpha, float width)
    {
        var blood = Theme.Danger.WithAlpha(alpha);
        // The two pairs of bands cross in the corners, where the translucent colour is laid twice.
        return Stack(
                Column(Box(blood, 0).Height(width), Spacer(), Box(blood, 0).Height(width)).Fill(),
                Row(Box(blood, 0).Width(width), Spacer(), Box(blood, 0).Width(width)).Fill())
            .Fill().ClickThrough().Hidden();
    }

    private void OnStatChanged(StatID id, object value)
    {
        // A value that is not an int matches no case and is ignored.
        switch (id)
        {
            case StatID.HP when value is int now:
                hp = now;
                EdgeStatusChange(now);
                break;
            case StatID.MAX_HP when value is int max:
                maxHP = max;
                break;
            case StatID.SP when value is int now:
                sp = now;
                break;
            case StatID.MAX_SP when value is int max:
                maxSP = max;
                break;
        }
    }
}

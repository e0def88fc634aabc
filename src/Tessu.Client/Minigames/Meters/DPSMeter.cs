using System.Globalization;

namespace Tessu.Minigames;

/// <summary>The damage and the healing per second that the server works out for the player in a fight.</summary>
public sealed class DPSMeter : Panel
{
    private Label dpsText = null!;
    private Label hpsText = null!;

    public static DPSMeter? Instance
    {
        get => field.OrNull();
        private set
        {
            if (field.OrNull() is { } older && older != value)
            {
                older.SceneObject.Destroy();
            }

            field = value;
        }
    }

    public string DamageText => dpsText.Text;

    public string HealingText => hpsText.Text;

    /// <summary>Reads the damage and the healing per second, in that order.</summary>
    public void OnReceiveUpdate(Packet packet)
    {
        dpsText.Text = Format(packet.ReadDouble());
        hpsText.Text = Format(packet.ReadDouble());
    }

    public static string Format(double perSecond) => string.Format(CultureInfo.InvariantCulture, "{0,0:0.00}", perSecond);

    protected override Widget Layout() =>
        Row(Gap.Small,
                Glyph(Glyphs.Sword, 30).Colored(Theme.Danger), dpsText = Heading("0.00").Small().Width(130),
                Glyph(Glyphs.Heart, 30).Colored(Theme.Green), hpsText = Heading("0.00").Small().Width(130))
            .Pad(Gap.Large, Gap.Small).Background(Theme.HudPanel, Theme.Round)
            .Anchor(Anchor.UpperCenter, 0, -216).ClickThrough();

    protected override void OnCreated() => Instance = this;
}

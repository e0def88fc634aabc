/*
 * Animates one damage number on a text that is used again and again. Init takes the text and hides
 * it, and must come before Display. Display cancels what the text was doing and calls Show, either
 * at once or through Shown after the delay. Show places the holder, lets Style set the text and
 * its look, works out the direction and starts Fly, which moves, scales and fades the number. The
 * counter showing links the two paths: each Display raises it, and a delayed number plays only
 * while its ticket is the latest.
 */
using Tessu.Engine.Text;

namespace Tessu.Skills;

/// <summary>One pooled number: it waits out its delay, then flies off from the target, away from the source, and fades.</summary>
public sealed class DamageFlyText : Component
{
    public const float fontSizeNormal = 28;
    public const float fontSizeMiss = 28;
    public const float fontSizeCrit = 36;
    public const float fontSizeBlocked = 28;

    public const string Damage = "Damage";
    public const string DamageHeal = "DamageHeal";

    private const string Miss = "MISS";
    private const float FlightSeconds = 0.9f;
    private const float HealSeconds = 1.2f;
    private const float Reach = 70;
    private const float Rise = 60;
    private const float SourceReach = 100;

    public static readonly Color normalColor = Theme.Text;
    public static readonly Color enemyNormalColor = Theme.Danger;
    public static readonly Color thunderColor = Color.Hex(0xFFE45C);
    public static readonly Color fireColor = Color.Hex(0xFF8A3D);
    public static readonly Color poisonColor = Color.Hex(0xB07CFF);
    public static readonly Color healColor = Color.Hex(0x5FE39A);
    public static readonly Color healSPColor = Color.Hex(0x59C8FF);

    private int showing;
    private Sequence? flight;

    public WorldText damageText { get; private set; } = null!;

    /// <summary>The flight direction of the last number: away from the source, with a little spread.</summary>
    public Vector2 normalized { get; private set; }

    /// <summary>The state that the last number played, or none when it showed nothing.</summary>
    public string? state { get; private set; }

    public void Init(WorldText text)
    {
        damageText = text;
        text.Color = text.Color.WithAlpha(0);
    }

    /// <summary>
    /// A newer number on the same text cancels one that is still waiting out its delay, and takes away one still in flight, which
    /// would otherwise stay where it stopped.
    /// </summary>
    public void Display(DamageInfo damage, Vector2 source, Vector2 target, Vector2 position)
    {
        int ticket = ++showing;
        flight?.Kill();
        flight = null;
        // A flight cut short leaves the old number partly visible, and it would stand there during
        // the new number's delay.
        damageText.Color = damageText.Color.WithAlpha(0);
        if (damage.delay > 0)
        {
            Shown(damage, source, target, position, ticket).Forget();
        }
        else
        {
            Show(damage, source, target, position);
        }
    }

    private async Task Shown(DamageInfo damage, Vector2 source, Vector2 target, Vector2 position, int ticket)
    {
        // Rounds the delay to whole milliseconds: 0.1234 becomes 123.4, then 123, then 0.123
        // seconds.
        await MainThread.Delay(MathF.Round(damage.delay * 1000) / 1000);
        // If one number waits with ticket 4 and another arrives, showing becomes 5, so the first
        // wakes, finds 4 unequal to 5 and leaves the text alone. The other checks cover a
        // component or holder destroyed during the wait.
        if (ticket == showing && !IsDestroyed && SceneObject is { IsDestroyed: false })
        {
            Show(damage, source, target, position);
        }
    }

    private void Show(DamageInfo damage, Vector2 source, Vector2 target, Vector2 position)
    {
        var holder = SceneObject;
        holder.LocalPosition = new Vector3(position, 0);
        state = Style(damage);
        // STAGGER and unlisted kinds end here unless they missed. The text keeps the alpha of 0
        // that Display gave it, and normalized keeps the direction of an earlier number.
        if (state is null)
        {
            return;
        }

        // Distances beyond SourceReach count as SourceReach. A source 50 to the left of the target
        // gives dx = -50 and x = 0.5, so the number flies right; one 250 to the left is held to
        // -100 and gives x = 1, before the spread.
        float dx = Math.Clamp(source.X - target.X, -SourceReach, SourceReach);
        float dy = Math.Clamp(source.Y - target.Y, -SourceReach, SourceReach);
        float x = (-dx / SourceReach) + Spread(DamageFlyTextManager.xNormalizedVariance);
        float y = (dy / SourceReach) + Spread(DamageFlyTextManager.yNormalizedVariance);
        // Not a unit vector: before the spread, each part lies between -1 and 1 on its own.
        normalized = new Vector2(x, y);
        Fly(holder, position);
    }

    /// <summary>The text, colour and style of the kind of damage; null for the kinds that show nothing.</summary>
    private string? Style(DamageInfo damage)
    {
        var fromEnemy = damage.sourceType == UnitType.MONSTER ? enemyNormalColor : normalColor;
        // A miss is tested before the kind of damage, so its value, critical and blocked flags
        // have no effect, and even a kind that normally shows nothing reads MISS.
        if (damage.isMiss)
        {
            Set(Miss, fromEnemy, FontStyle.Bold, fontSizeMiss);
            return Damage;
        }

        // Only normal and gathering damage take the colour of the attacking side; the others have
        // their own. Healing turns the sign, so a value of -30 is shown as 30.
        var (text, color, played) = damage.damageType switch
        {
            DamageInfo.DamageType.NORMAL or DamageInfo.DamageType.GATHERING => (damage.value.ToString(), fromEnemy, Damage),
            DamageInfo.DamageType.THUNDER => (damage.value.ToString(), thunderColor, Damage),
            DamageInfo.DamageType.FIRE => (damage.value.ToString(), fireColor, Damage),
            DamageInfo.DamageType.POISON => (damage.value.ToString(), poisonColor, Damage),
            DamageInfo.DamageType.HEAL_HP => ((-damage.value).ToString(), healColor, DamageHeal),
            DamageInfo.DamageType.HEAL_SP => ((-damage.value).ToString(), healSPColor, DamageHeal),
            _ => ("", normalColor, (string?)null),
        };
        if (played is null)
        {
            return null;
        }

        // Critical decides the size and the "!", blocked adds the italics: a critical, blocked 12
        // becomes "12!" in bold italics at size 36. Blocked and normal numbers share size 28, so
        // italics alone tell them apart.
        if (!damage.isCritical)
        {
            Set(text, color, damage.isBlocked ? FontStyle.Italic : FontStyle.Normal, damage.isBlocked ? fontSizeBlocked : fontSizeNormal);
        }
        else if (!damage.isBlocked)
        {
            Set(text + "!", color, FontStyle.Bold, fontSizeCrit);
        }
        else
        {
            Set(text + "!", color, FontStyle.Bold | FontStyle.Italic, fontSizeCrit);
        }

        return played;
    }

    private void Set(string text, Color color, FontStyle style, float size)
    {
        damageText.Text = text;
        damageText.Color = color;
        damageText.Style = style;
        damageText.FontSize = size;
    }

    private void Fly(SceneObject holder, Vector2 from)
    {
        bool isHeal = state == DamageHeal;
        float seconds = isHeal ? HealSeconds : FlightSeconds;
        // The vertical direction counts half: a Y of 1 climbs 60 + 35 = 95 and a Y of -1 still
        // climbs 60 - 35 = 25. Healing rises straight up by 60 and ignores the direction.
        var to = isHeal ? from + new Vector2(0, Rise) : from + new Vector2(normalized.X * Reach, Rise + (normalized.Y * Reach * 0.5f));
        var color = damageText.Color;
        damageText.Color = color.WithAlpha(1);
        // Healing starts at its final scale, which also clears a larger scale left by a flight
        // that was cut short.
        holder.LocalScale = new Vector3(isHeal ? 1 : 1.4f);
        // For damage, the scale settles within 0.225 seconds and the fade runs from 0.54 to 0.9,
        // ending together with the movement. The sequence is kept so that the next Display can
        // kill it.
        flight = new Sequence()
            .Append(holder.TweenLocalPosition(new Vector3(to, 0), seconds).SetEase(Ease.OutQuad))
            .Join(holder.TweenScale(1, seconds * 0.25f))
            .Insert(seconds * 0.6f, damageText.TweenAlpha(0, seconds * 0.4f))
            .SetLink(this);
    }

    /// <summary>
    /// A random value of 0 gives -variance, 0.5 gives 0 and 1 gives +variance.
    /// </summary>
    private static float Spread(float variance) => ((Rng.Value * 2) - 1) * variance;
}

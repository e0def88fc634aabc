/*
 * Checks the small skill widgets without a player or a loaded skill. xUnit builds the class anew
 * for each test, so every test has its own host and canvas, and Dispose clears them away. Tests
 * create a widget, feed it values directly and step the host where time matters. The private
 * helpers build damage numbers and find a button's parts by their look, so a change of style in
 * the button can break them.
 */
using Tessu.Core;
using Tessu.Engine.Physics;
using Tessu.Engine.Platform;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.Skills;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Skills;

/// <summary>The skill bar's buttons, the cast bar and the damage numbers, on their own.</summary>
public sealed class SkillWidgetTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas = Canvas.Create("Canvas");

    public void Dispose()
    {
        // Teleport points are held statically, so they are destroyed here, while the host still
        // exists, and don't reach the next test.
        TeleportPoint.DestroyAll();
        host.Dispose();
    }

    [Fact]
    public void A_button_without_a_full_cooldown_shows_no_fill_and_a_time_rounded_up()
    {
        var button = Template.Create<SkillButton>(canvas);
        button.UpdateCooldown(2.1f);
        Assert.False(button.IsUsable);
        button.InitNotSkill(5, () => { });
        button.UpdateCooldown(2.1f);
        // The fill is the time left over the full cooldown, 2.1 / 5 = 0.42, while the text rounds
        // 2.1 up to 3.
        Assert.Equal(0.42f, Fill(button), 0.001f);
        Assert.Equal("3", CooldownText(button));

        // With a full cooldown of 0 there is nothing to divide by, and the fill must stay at 0.
        button.InitNotSkill(0, () => { });
        button.UpdateCooldown(1);
        Assert.Equal(0, Fill(button));
        button.UpdateCooldown(0);
        Assert.True(button.IsUsable);
    }

    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 1f, true)]
    public void An_empty_slot_is_a_ring_to_tap_only_on_a_touch_screen(bool touch, float alpha, bool catchesPointer)
    {
        host.Device.HasTouchScreen = touch;
        var button = Template.Create<SkillButton>(canvas);
        // Skill 0 stands for an empty slot.
        button.Init(3, 0);
        var group = button.Rect.GetComponent<CanvasGroup>()!;
        Assert.Equal((alpha, catchesPointer), (group.Alpha, group.BlocksInput));

        // A button for the client's own action is always a control, wherever it is played.
        button.InitNotSkill(2, () => { });
        Assert.Equal((1f, true), (group.Alpha, group.BlocksInput));
    }

    [Fact]
    public void A_cast_bar_of_no_time_closes_at_once_and_one_of_two_seconds_after_them()
    {
        var unit = new TeleportPoint(1);
        var instant = Template.Create<CastSkillPanel>(canvas);
        instant.Init(0, unit);
        var timed = Template.Create<CastSkillPanel>(canvas);
        timed.Init(2, unit);
        host.Step();
        Assert.True(instant.isDestroying);
        // Stops just short of the two seconds; the next 0.2 s cross them.
        host.Run(1.9);
        Assert.False(timed.isDestroying);
        host.Run(0.2);
        Assert.True(timed.isDestroying);
        // Closing and being destroyed are two stages: the panel is marked at once and its object
        // goes some time later.
        host.Run(5.1);
        Assert.True(timed.IsDestroyed);
    }

    /// <summary>
    /// The rows also settle which flag wins. A miss replaces the number and keeps size 28 even when
    /// critical, while critical's bold beats blocked's italic. A heal of -50 loses its sign. Kind 1
    /// shows nothing: its size of 20 is the one Number() gave the text, and its state stays null.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, 125, "125", FontStyle.Normal, 28f, DamageFlyText.Damage)]
    [InlineData(0, true, false, false, 125, "125!", FontStyle.Bold, 36f, DamageFlyText.Damage)]
    [InlineData(0, false, true, false, 125, "125", FontStyle.Italic, 28f, DamageFlyText.Damage)]
    [InlineData(3, true, true, true, 125, "MISS", FontStyle.Bold, 28f, DamageFlyText.Damage)]
    [InlineData(5, false, false, false, -50, "50", FontStyle.Normal, 28f, DamageFlyText.DamageHeal)]
    [InlineData(1, false, false, false, 9, "", FontStyle.Normal, 20f, null)]
    public void A_number_takes_the_look_of_its_kind(
        int kind, bool critical, bool blocked, bool miss, int value, string text, FontStyle style, float size, string? state)
    {
        var number = Number();
        number.Display(Damage(kind, critical, blocked, miss, value, 0), new(30, 0), Vector2.Zero, Vector2.Zero);
        Assert.Equal((text, style, size, state), (number.damageText.Text, number.damageText.Style, number.damageText.FontSize, number.state));
        // A plain hit flies off within 0.15 of (-0.3, 0) on both axes, so a range is checked and
        // not a fixed value.
        if (state is not null && kind == 0 && !critical)
        {
            Assert.InRange(number.normalized.X, -0.45f, -0.15f);
            Assert.InRange(number.normalized.Y, -0.15f, 0.15f);
        }
    }

    [Fact]
    public void A_delayed_number_waits_and_a_gone_one_never_shows()
    {
        var number = Number();
        number.Display(Damage(0, false, false, false, 7, 0.5f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        host.Run(0.3);
        Assert.Null(number.state);
        host.Run(0.3);
        Assert.Equal("7", number.damageText.Text);

        var gone = Number();
        gone.Display(Damage(0, false, false, false, 8, 0.5f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Destroyed while its 0.5 s delay is pending; the run below passes that moment and must
        // neither raise an error nor show the number.
        gone.SceneObject.Destroy();
        host.Run(1);
        Assert.Empty(host.Errors);
        Assert.Null(gone.state);
    }

    [Fact]
    public void An_attack_box_notes_what_it_overlaps_when_it_is_made()
    {
        var near = new SceneObject("Near") { Position = new Vector3(10, 0, 0) }.AddComponent(new BoxCollider2D { Size = new(20, 20) });
        new SceneObject("Far") { Position = new Vector3(500, 0, 0) }.AddComponent(new BoxCollider2D { Size = new(20, 20) });
        host.Step();

        // No step follows, so the list must be filled as the component is added. Its box has to be
        // on the object first, and must not count itself among the overlaps.
        var attack = new SceneObject("Attack").AddComponent(new BoxCollider2D { Size = new(40, 40) }).SceneObject.AddComponent<AttackCollider>();
        Assert.Equal([near], attack.colliders.OfType<Collider2D>());
    }

    /// <summary>
    /// Single throws if no image or more than one matches, so the clockwise fill without a border
    /// must stay unique in the button.
    /// </summary>
    private static float Fill(SkillButton button) => button.SceneObject.GetComponentsInChildren<Image>()
        .Single(image => image.FillMethod == FillMethod.Clockwise && image.BorderWidth == 0).FillAmount;

    private static string CooldownText(SkillButton button) => button.SceneObject.GetComponentsInChildren<Label>()
        .Single(label => label.FontSize == Theme.TitleSize).Text;

    /// <summary>
    /// Builds the text under a holder, as Init expects to be given it. The size of 20 differs from
    /// those that Display sets, which shows when it has left the text alone.
    /// </summary>
    private static DamageFlyText Number()
    {
        var text = new SceneObject("Damage").AddComponent(new WorldText { FontSize = 20 });
        var number = new SceneObject("Holder").AddComponent<DamageFlyText>();
        text.SceneObject.SetParent(number.SceneObject, false);
        number.Init(text);
        return number;
    }

    private static DamageInfo Damage(int kind, bool critical, bool blocked, bool miss, int value, float delay) => new(
        UnitType.PLAYER, 1, UnitType.MONSTER, 2, critical, blocked, miss, delay, 0, 0, (DamageInfo.DamageType)kind, value);
}

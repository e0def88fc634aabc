/*
 * Sends hits to the damage number manager and checks the pooled text that shows them. The
 * constructor sets up three texts and three known offsets, then steps one frame before the test
 * starts. CreateDamage is static, and its outcome is read from the manager that the tests hold. A
 * text that is taken moves to the end of Pool, so First is the oldest and Last the newest.
 */
using Tessu.Client.Tests.UI;
using Tessu.Engine.Text;
using Tessu.Maps;
using Tessu.Skills;
using Tessu.Units;

namespace Tessu.Client.Tests.Skills;

/// <summary>The damage numbers of a map: where each one stands, which pooled text it takes, and which it drops.</summary>
public sealed class DamageNumberTests : HubRig
{
    private const int Source = 8;
    private const int Target = 9;

    private readonly DamageFlyTextManager numbers;

    public DamageNumberTests()
    {
        numbers = SceneObject.Create<DamageFlyTextManager>(DamageFlyTextManager.ObjectName);
        // With three texts and three offsets, the fourth number comes back to the first of both.
        numbers.maxDamageFlyText = 3;
        numbers.damagePositionOffsets.Clear();
        numbers.damagePositionOffsets.AddRange([new(0, 10), new(20, 0), new(-20, 0)]);
        Host.Step();
    }

    public override void Dispose()
    {
        // Players are registered statically, so those that a test placed must go before another
        // test runs.
        Player.DestroyAll();
        base.Dispose();
    }

    [Fact]
    public void The_pool_is_made_once_and_the_fourth_number_takes_the_oldest_text_and_the_first_offset()
    {
        Assert.Same(numbers, DamageFlyTextManager._instance);
        Assert.Equal(["DamageFlyText[0]", "DamageFlyText[1]", "DamageFlyText[2]"], numbers.Pool.Select(text => text.SceneObject.Name));
        Assert.All(numbers.Pool, text => Assert.Equal("Damage", text.damageText.SceneObject.Name));
        // Held before the hits, because being taken moves this text to the end of the pool.
        var first = numbers.Pool.First();

        // Neither unit is here, so each number stands on the map position of the message, at (0, 0) on the screen.
        foreach (int value in new[] { 1, 2, 3, 4 })
        {
            DamageFlyTextManager.CreateDamage(Hit(value));
        }

        Assert.Equal("4", first.damageText.Text);
        Assert.Equal(new Vector3(0, 10, 0), first.SceneObject.LocalPosition);
        Assert.Equal(["2", "3", "4"], numbers.Pool.Select(text => text.damageText.Text));
        // The four numbers use offsets 0, 1, 2 and 0 again, which leaves the cursor at 1.
        Assert.Equal(1, numbers.damageOffsetCursor);
    }

    [Fact]
    public void A_number_flies_away_from_its_source_and_stands_over_the_target_s_head()
    {
        var (source, target) = (Placed(Source, new(-30, 40)), Placed(Target, new(0, 40))); // level with it, 30 to its left
        DamageFlyTextManager.CreateDamage(Hit(5));

        var shown = numbers.Pool.Last();
        Assert.Equal("5", shown.damageText.Text);
        // From source to target is (30, 0), so the flight has a positive X and a Y near zero.
        Assert.InRange(shown.normalized.X, 0.15f, 0.45f);
        Assert.InRange(shown.normalized.Y, -0.15f, 0.15f);
        // The drawn point (0, 40) plus the first offset (0, 10) gives (0, 50), and the head's
        // offset comes on top. The check after it proves that the head's offset is not zero, as
        // this one could not notice its absence otherwise.
        Assert.Equal(new Vector2(0, 50) + target.GetHeadPositionOffset().XY, shown.SceneObject.LocalPosition.XY);
        Assert.NotEqual(Vector2.Zero, target.GetHeadPositionOffset().XY);
    }

    [Fact]
    public void A_number_out_of_view_is_dropped_but_moves_the_offsets_on()
    {
        DamageFlyTextManager.CreateDamage(Hit(6) with { targetX = -400, targetY = -400 }); // 12,800 pixels up the screen
        Assert.All(numbers.Pool, text => Assert.Null(text.state));
        Assert.Equal(1, numbers.damageOffsetCursor);
    }

    [Fact]
    public void A_text_taken_while_it_still_flies_is_hidden_when_its_new_number_shows_nothing()
    {
        // Three hits fill the pool, so the next one has to take a text that is still in flight.
        foreach (var kind in new[] { DamageInfo.DamageType.NORMAL, DamageInfo.DamageType.NORMAL, DamageInfo.DamageType.NORMAL })
        {
            DamageFlyTextManager.CreateDamage(Hit(7) with { damageType = kind });
        }

        Host.Run(0.1);
        var flying = numbers.Pool.First();
        Assert.True(flying.damageText.Color.A > 0);

        // A stagger shows no number but still takes the oldest text. The longer run afterwards
        // proves that the interrupted flight does not bring the old number back.
        DamageFlyTextManager.CreateDamage(Hit(8) with { damageType = DamageInfo.DamageType.STAGGER });
        Assert.Null(flying.state);
        Assert.Equal(0, flying.damageText.Color.A);
        Host.Run(1);
        Assert.Equal(0, flying.damageText.Color.A);
    }

    [Theory]
    [InlineData(false, false, "9", DamageFlyText.fontSizeNormal)]
    [InlineData(false, true, "9", DamageFlyText.fontSizeBlocked)]
    [InlineData(true, false, "9!", DamageFlyText.fontSizeCrit)]
    [InlineData(true, true, "9!", DamageFlyText.fontSizeCrit)]
    public void Each_kind_of_hit_has_its_own_size_whatever_the_text_showed_before(bool critical, bool blocked, string text, float size)
    {
        // Fills the pool and spoils each text's size, so the hit under test gets a used text and
        // must set the size itself. A hit both critical and blocked takes the critical size.
        foreach (int value in new[] { 1, 2, 3 })
        {
            DamageFlyTextManager.CreateDamage(Hit(value));
            numbers.Pool.Last().damageText.FontSize = 12;
        }

        DamageFlyTextManager.CreateDamage(Hit(9) with { isCritical = critical, isBlocked = blocked });
        var shown = numbers.Pool.Last();
        Assert.Equal((text, size), (shown.damageText.Text, shown.damageText.FontSize));
    }

    private static DamageInfo Hit(int value) =>
        new(UnitType.PLAYER, Source, UnitType.PLAYER, Target, false, false, false, 0, 0, 0, DamageInfo.DamageType.NORMAL, value);

    /// <summary>A player whose drawing stands at that point of the screen.</summary>
    private static Player Placed(int uid, Vector2 drawnAt)
    {
        // A bare transform gives the player its Main at once, with no avatar to wait for, so its
        // drawing can be put at an exact point.
        var player = new Player(uid, isSelf: false);
        player.ReloadController(MyIsometricTransform.InitIsometricTransform(null, new SceneObject(), null, Vector3.Zero, Vector3.One, 45).SceneObject);
        player.Main!.fallingGroup.Position = new Vector3(drawnAt, 0);
        return player;
    }
}

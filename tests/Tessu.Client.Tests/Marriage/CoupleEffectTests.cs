/*
 * Exercises the couple effects held by MarriageEffectManager, from adding a pair, through the
 * timed check that starts or stops its effect, to removal. The manager's list and dictionary are
 * static, so the constructor and Dispose both clear them and each test starts with none. The
 * constructor places three players so that A and B stand one tile apart and C far from both. Check
 * lets one period of host time pass before it asks for an update, and the assertions then read
 * isPlaying.
 */
using Tessu.Engine;
using Tessu.Engine.Platform;
using Tessu.Social;
using Tessu.Units;

namespace Tessu.Client.Tests.Marriage;

public sealed class CoupleEffectTests : IDisposable
{
    private const int A = 11;
    private const int B = 12;
    private const int C = 13;
    private const int Hearts = 46_000_001;

    private readonly HeadlessHost host = new();
    private readonly Dictionary<int, Player> players = [];

    public CoupleEffectTests()
    {
        MarriageEffectManager.ClearCoupleData();
        foreach (var (uid, x) in new[] { (A, 10f), (B, 11f), (C, 30f) })
        {
            players[uid] = new Player(uid, isSelf: false) { IsometricPosition = new(x, 10, 0) };
        }
    }

    public void Dispose()
    {
        MarriageEffectManager.ClearCoupleData();
        foreach (var player in players.Values)
        {
            player.Destroy();
        }

        host.Dispose();
    }

    [Fact]
    public void An_update_for_other_partners_stays_filed_under_the_first_and_the_first_wife_leaving_removes_it_all()
    {
        MarriageEffectManager.AddCoupleData(A, B, Hearts);
        Check();
        var entry = Assert.Single(MarriageEffectManager.listCoupleData);
        Assert.True(entry.isPlaying);

        // The entry is found through A and rewritten in place: its wife becomes C, while the
        // dictionary keys stay A and B.
        MarriageEffectManager.AddCoupleData(A, C, Hearts + 1);
        Assert.Same(entry, Assert.Single(MarriageEffectManager.listCoupleData));
        Assert.Equal((A, C, Hearts + 1), (entry.husbandUID, entry.wifeUID, entry.effectID));
        Assert.Equal([A, B], MarriageEffectManager.dictCoupleData.Keys.Order());
        // No check has run since the change, so the effect still plays although C stands 20 tiles
        // from A.
        Assert.True(entry.isPlaying);

        // C was never made a key, so removing by C changes nothing; B still is one and takes the
        // entry with it.
        MarriageEffectManager.RemoveCoupleData(C);
        Assert.Single(MarriageEffectManager.listCoupleData);

        MarriageEffectManager.RemoveCoupleData(B);
        Assert.Empty(MarriageEffectManager.listCoupleData);
        Assert.Empty(MarriageEffectManager.dictCoupleData);
        Assert.True(entry.isDestroyed);
        Assert.Equal(0, MarriageEffectManager.amountCoupleData);

        // Nothing is left filed under the first wife, so a new couple of hers starts afresh.
        MarriageEffectManager.AddCoupleData(B, C, Hearts);
        Assert.False(MarriageEffectManager.listCoupleData.Single().isDestroyed);
    }

    [Fact]
    public void A_couple_shows_its_effect_while_close_at_the_next_check_and_not_without_an_effect_id()
    {
        MarriageEffectManager.AddCoupleData(A, B, 0);
        var entry = MarriageEffectManager.listCoupleData.Single();
        Check();
        Assert.False(entry.isPlaying);

        // The same two partners in swapped order reach the existing entry, which now gets an
        // effect id.
        MarriageEffectManager.AddCoupleData(B, A, Hearts);
        Check();
        Assert.True(entry.isPlaying);

        players[B].IsometricPosition = new(20, 10, 0);
        // No host time has passed since the last check, so this update leaves the effect playing
        // even at ten tiles apart.
        MarriageEffectManager.UpdateCoupleData();
        Assert.True(entry.isPlaying);
        Check();
        Assert.False(entry.isPlaying);

        // After a divorce the couple is told of with no effect, and what showed goes.
        players[B].IsometricPosition = new(11, 10, 0);
        Check();
        Assert.True(entry.isPlaying);
        MarriageEffectManager.AddCoupleData(A, B, 0);
        Check();
        Assert.False(entry.isPlaying);
    }

    [Fact]
    public void A_partner_who_was_not_on_the_map_leaves_the_couple_dark_until_it_is_told_of_again()
    {
        // No player with uid 99 was created.
        MarriageEffectManager.AddCoupleData(A, 99, Hearts);
        Check();
        Assert.False(MarriageEffectManager.listCoupleData.Single().IsExistMarriageEffect());
        Assert.False(MarriageEffectManager.listCoupleData.Single().isPlaying);
    }

    private void Check()
    {
        host.Run(MarriageEffectManager.UPDATE_COUPLE_DATA_PERIOD);
        MarriageEffectManager.UpdateCoupleData();
    }
}

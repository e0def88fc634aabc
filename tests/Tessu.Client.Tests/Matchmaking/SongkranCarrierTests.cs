/*
 * Checks how score messages and despawns move the flag in SongkranPVP without a window being
 * created. PlayerScoreChange records each fighter by uid and sets or clears FlagedPlayer, and
 * OnDespawn clears it when the carrier leaves.
 */
using Tessu.Minigames;
using Tessu.Units;

namespace Tessu.Client.Tests.Matchmaking;

/// <summary>Who carries the flag, as the score messages tell it, also before the window exists.</summary>
public sealed class SongkranCarrierTests : IDisposable
{
    /// <summary>
    /// Both fields are static, so a leftover fighter or carrier would reach the next test.
    /// </summary>
    public void Dispose()
    {
        SongkranPVP.fighterDic.Clear();
        SongkranPVP.FlagedPlayer = null;
    }

    [Fact]
    public void Only_the_carrier_losing_the_flag_clears_it_and_a_known_fighter_takes_a_new_team()
    {
        SongkranPVP.PlayerScoreChange(1, 10, 0, hasFlag: true);
        Assert.Equal(1, SongkranPVP.FlagedPlayer?.uid);

        // Fighter 2 reports no flag, but was not the carrier, so 1 keeps it.
        SongkranPVP.PlayerScoreChange(2, 5, 1, hasFlag: false);
        Assert.Equal(1, SongkranPVP.FlagedPlayer?.uid);

        SongkranPVP.PlayerScoreChange(1, 20, 1, hasFlag: false);
        Assert.Null(SongkranPVP.FlagedPlayer);
        Assert.Equal((20, 1), (SongkranPVP.fighterDic[1].score, SongkranPVP.fighterDic[1].team));
        Assert.Equal((5, 1), (SongkranPVP.fighterDic[2].score, SongkranPVP.fighterDic[2].team));
    }

    [Fact]
    public void Only_the_carrier_player_leaving_drops_the_flag_not_a_monster_of_the_same_uid()
    {
        SongkranPVP.PlayerScoreChange(4, 10, 0, hasFlag: true);
        // Monsters and players may share a uid, so the unit type must match too.
        SongkranPVP.OnDespawn(UnitType.MONSTER, 4);
        Assert.Equal(4, SongkranPVP.FlagedPlayer?.uid);
        SongkranPVP.OnDespawn(UnitType.PLAYER, 4);
        Assert.Null(SongkranPVP.FlagedPlayer);
    }
}

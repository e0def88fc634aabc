/*
 * Plays the party game's lobby through round starts and endings and checks that each new window
 * outlives the one it replaces. The lobby and every round window are found through static instance
 * fields, which a late teardown of the old window could disturb. Dispose therefore ends any open
 * lobby and steps the host before the rig closes.
 */
using Tessu.Client.Tests.UI;
using Tessu.Minigames;
using Tessu.UI;

namespace Tessu.Client.Tests.Minigames;

/// <summary>The party game's phases, each of which closes the round window of the last one.</summary>
public sealed class PartyGameRoundTests : HubRig
{
    /// <summary>
    /// Functions rather than windows are stored, because each round puts a different object in the
    /// instance field and it must be read afresh.
    /// </summary>
    private static readonly Dictionary<PBRGame_GameType, Func<Component?>> Windows = new()
    {
        [PBRGame_GameType.AEIOU] = () => PBRGame_AEIOU.instance,
        [PBRGame_GameType.TUG] = () => PBRGame_Tug.instance,
        [PBRGame_GameType.MARBLE] = () => PBR_Marble.instance,
    };

    public override void Dispose()
    {
        PBRGame_LobbyMenu.instance?.GameEnd();
        Host.Step(2);
        base.Dispose();
    }

    [Theory]
    [InlineData(PBRGame_GameType.AEIOU)]
    [InlineData(PBRGame_GameType.TUG)]
    [InlineData(PBRGame_GameType.MARBLE)]
    public void A_round_game_played_twice_in_a_row_has_its_window_for_the_second_round(PBRGame_GameType game)
    {
        var lobby = UIMainManager.Instance.PBRGameCreate();
        Host.Step(2);
        lobby.MiniGameStart(5000, (int)game);
        Host.Step(2);
        var first = Windows[game]();

        lobby.MiniGameStart(5000, (int)game);
        Host.Step(2);
        var second = Windows[game]();

        Assert.True(first!.IsDestroyed);
        Assert.NotNull(second);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void A_game_that_starts_in_the_frame_the_last_one_ends_gets_a_window_that_stays()
    {
        var first = UIMainManager.Instance.PBRGameCreate();
        Host.Step(2);
        first.GameEnd();
        // No step lies between the end and the new start, so both fall in one frame.
        var second = UIMainManager.Instance.PBRGameCreate();
        Host.Step(2);

        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.Same(second, PBRGame_LobbyMenu.instance);
    }
}

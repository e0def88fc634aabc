/*
 * Checks that the path guide is closed once the player herself carries the flag. The fight and the
 * guide must both exist before the score message arrives, since that message is what closes the
 * guide. Dispose clears the static state before the rig goes.
 */
using Tessu.Client.Tests.UI;
using Tessu.Minigames;
using Tessu.UI;
using Tessu.Units;
using Tessu.WorldMaps;

namespace Tessu.Client.Tests.Matchmaking;

/// <summary>The path guide of the water fight, which follows whoever carries the flag.</summary>
public sealed class SongkranGuideTests : HubRig
{
    public override void Dispose()
    {
        SongkranPVP.DestroyAll();
        PathAssist.Destroy();
        SongkranPVP.fighterDic.Clear();
        SongkranPVP.FlagedPlayer = null;
        base.Dispose();
    }

    [Fact]
    public void The_guide_after_the_last_carrier_closes_when_the_flag_comes_to_her()
    {
        SongkranPVP.Create();
        host.Run(1);
        PathAssist.CreatePathAssist();

        SongkranPVP.PlayerScoreChange(Player.SelfPlayerUid, 0, 0, hasFlag: true);

        Assert.Same(SongkranPVP.fighterDic[Player.SelfPlayerUid], SongkranPVP.FlagedPlayer);
        Assert.Null(PathAssist.instance);
    }
}

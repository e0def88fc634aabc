/*
 * Plays one whole water fight, from the lobby through the flag countdown to a winner and back to
 * town. The flag carrier acts by standing still near a bucket: by her own team's she pours and
 * raises its score, by the other team's she scoops and lowers theirs. The journey reads the static
 * fighter list and flag carrier of `SongkranPVP` on the client, and counts the packets that reach
 * the server to tell finished pours, spilled pours and scoops apart. Those counts build on each
 * other, so the order of the steps matters.
 */
using Tessu.Net;
using Tessu.Sandbox.Matchmaking;

namespace Tessu.Journeys;

public sealed class SongkranJourneys
{
    [Fact]
    public Task The_water_fight_counts_down_to_the_flag_and_with_it_she_fills_her_bucket_and_scoops_from_theirs_until_a_team_wins() => Journey.InTown(game =>
    {
        game.OpenMatchmaking();
        game.PickInstance(Arenas.WaterFightId).MakeLobby()
            .Until(() => Matchmaking.instance!.LobbyPlayers.Where(player => !player.isLeader).Count(player => player.ready.IsOn) == 3)
            .ClickNamed("StartMatch").UntilGone<Matchmaking>();
        var fight = game.WaitFor(() => SongkranPVP.instance);
        game.Until(() => Map.CheckLoadMapComplete() && !LoadManager.IsLoading && fight.Stage == SongkranPVP.SpawnFlagParameter)
            .UntilSeen("00:0").Screenshot("songkran-flag-countdown");
        var exit = Scene.Objects().OfType<RectObject>().Single(rect => rect.Name == "LeaveSongkran").ScreenRect;
        var status = UIMainManager.Instance.mainUI!.playerStatusBarPanelReborn.Rect.ScreenRect;
        Assert.False(exit.Overlaps(status), $"The way out at {exit} covers the player's status at {status}.");
        var self = SongkranPVP.fighterDic[Player.SelfPlayerUid];
        Assert.NotNull(self.pointTextPanel);

        // The flag comes to her, and standing still by her team's bucket she pours.
        game.Until(() => SongkranPVP.FlagedPlayer == self).UntilSeen(PvpTexts.SelfCarrier);
        // Sets the starting point for the counts below: no pour has finished yet, so the single
        // packet found later belongs to the first pour.
        Assert.Empty(game.Server.Received(TCPCommand.INSTANCE_PVP_SONGKRAN_CONTRIBUTE));
        var ours = SongkranModule.BucketOf(self.team);
        // Teams are numbered 0 and 1, so `1 - team` gives the other one: 0 becomes 1 and 1 becomes
        // 0.
        var theirs = SongkranModule.BucketOf(1 - self.team);
        game.WalkTo(ours, () => Vector2.Distance(game.Position, ours) < 1.2f);
        // An entry under her uid means that a timed action is running. Half a second more lets the
        // bar fill a little before its position is measured.
        game.Until(() => UnitTimedAction.GetPanelDict(UnitType.PLAYER).ContainsKey(Player.SelfPlayerUid)).Pass(0.5).Screenshot("songkran-pouring");
        var pouring = UnitTimedAction.GetPanelDict(UnitType.PLAYER)[Player.SelfPlayerUid].Rect.ScreenRect;
        var head = Camera.Main!.WorldToScreen((Player.SelfPlayer!.Main!.fallingGroup.Position + Player.SelfPlayer.GetHeadPositionOffset()).XY);
        // Screen height grows upwards here, and one pixel is allowed for rounding: with her head
        // at 300, a bar whose bottom is at 299 passes and one at 298 fails.
        Assert.True(pouring.Bottom >= head.Y - 1, $"The pouring bar at {pouring} lies across her head at {head}.");
        // Equality with one pour shows that the score rose by a single full bucket.
        game.Until(() => fight.GetTeamObject((Team)self.team).Score == SongkranModule.Pour);
        Assert.Single(game.Server.Received(TCPCommand.INSTANCE_PVP_SONGKRAN_CONTRIBUTE));

        // A step spills the next pour. The server judges stillness by the positions it is told, on its own clock, so on a slow
        // machine it may start another pour during the step, which the step spills as well.
        game.Until(() => UnitTimedAction.GetPanelDict(UnitType.PLAYER).ContainsKey(Player.SelfPlayerUid)).Hold(KeyCode.D, 0.3)
            .Until(() => game.Server.Received(TCPCommand.INSTANCE_PVP_SONGKRAN_CANCEL_SELF_CAST).Count > 0);
        // Still the one packet from before, so the spilled pour was not counted as a contribution.
        Assert.Single(game.Server.Received(TCPCommand.INSTANCE_PVP_SONGKRAN_CONTRIBUTE));

        // By the other team's bucket she scoops their water out, and their total falls.
        var other = fight.GetTeamObject((Team)(1 - self.team));
        game.WalkTo(theirs, () => Vector2.Distance(game.Position, theirs) < 1.2f)
            .Until(() => UnitTimedAction.GetPanelDict(UnitType.PLAYER).ContainsKey(Player.SelfPlayerUid)).Pass(0.5).Screenshot("songkran-scooping");
        var last = other.Score;
        // `last` moves with each look, so this finds any drop from one look to the next, even if
        // the total rose first. With 40, 60, 50 it stops at 50, although that is above the
        // starting 40.
        game.Until(() =>
        {
            bool fell = other.Score < last;
            last = other.Score;
            return fell;
        }, what: "their total to fall");
        Assert.Single(game.Server.Received(TCPCommand.INSTANCE_PVP_SONGKRAN_STEAL));
        Assert.Single(game.Server.Received(TCPCommand.INSTANCE_PVP_SONGKRAN_CONTRIBUTE));

        // Back by her own bucket she pours until one of the buckets is full.
        game.WalkTo(ours, () => Vector2.Distance(game.Position, ours) < 1.2f);
        // Either team may fill its bucket first, so the wait is for the end stage and the winner's
        // text is formatted without a name.
        game.Until(() => fight.Stage == SongkranPVP.EndParameter, 60).UntilSeen(Language.Format(PvpTexts.Winner, ""))
            .Screenshot("songkran-end");
        Assert.Null(SongkranPVP.FlagedPlayer);

        game.ClickNamed("LeaveSongkran").UntilSeen(PvpTexts.LeaveQuestion).Click(PvpTexts.LeaveConfirm)
            .Until(() => Map.Instance is { instanceType: InstanceType.NOT_INSTANCE } && Map.CheckLoadMapComplete() && !LoadManager.IsLoading);
        Assert.Null(SongkranPVP.instance);
        // The fighters are held in a static dictionary, so leaving has to empty it or they would
        // carry over into the next match.
        Assert.Empty(SongkranPVP.fighterDic);
        Assert.Equal(PlayerNameText.PlayerNameData.ColorType.DEFAULT, Player.SelfPlayer!.playerNameData.CurrentColorType);
    });
}

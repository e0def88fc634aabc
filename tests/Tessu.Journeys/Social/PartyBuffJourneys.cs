using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.World;
using Tessu.Social;

namespace Tessu.Journeys;

public sealed class PartyBuffJourneys
{
    [Fact]
    public Task A_party_member_s_buffs_fill_her_own_row_and_a_mark_tells_of_more_than_four() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);
        PartyManager.SendPartyInvite(niranId, "Niran");
        niran.Do(other => other.Until(other.Has<PartyRequestNotificationR>).Click(UITexts.Accept).UntilGone<PartyRequestNotificationR>());
        game.Until(() => PartyManager.GetParty()?.partyMembers.Count == 2);

        // A monster that roams up to her gives her buffs of its own, and its blows stickiness, whenever the field's roaming brings
        // one by: the field is calmed, so that her row has only the buffs given here.
        game.WarpTo(SampleMaps.Field, new Vector2(30, 8)).Monsters.Calm();
        game.Server.Module<WorldModule>().Warp(game.Server.FindPlayer(niranId)!, SampleMaps.Field, new Vector2(31, 8));
        niran.Do(other => other.Until(() => LoadManager.IsLoading).UntilArrived());
        var bar = UIMainManager.Instance.mainUI!.partyStatusBarPanelR;
        game.Until(() => Player.GetPlayer(niranId) is not null && bar.GetSlot(niranId) is { HpShown: "400 / 400" });

        var monsters = game.Server.Module<MonsterModule>();
        var target = game.Server.FindPlayer(niranId)!;
        var row = bar.GetSlot(niranId)!.BuffRow;
        game.Pass(1);
        int before = row.selfPlayerBuffList.Count;
        Assert.Equal(Player.GetPlayer(niranId)!.Status.GetAllBuffs().Count(), before);
        BuffContent.SampleBuff[] buffs = [BuffContent.Dizzy, BuffContent.Stuck, BuffContent.Poisoned, BuffContent.Sticky, BuffContent.Gored];
        foreach (var buff in buffs.Take(4 - before))
        {
            monsters.AddBuff(target, UnitType.PLAYER, niranId, buff, 60);
        }

        game.Until(() => row.selfPlayerBuffList.Count == 4);
        Assert.False(row.ShowsMore);
        monsters.AddBuff(target, UnitType.PLAYER, niranId, buffs[4 - before], 60);
        game.Until(() => row.selfPlayerBuffList.Count == 5).Pass(0.5).Screenshot("party-buffs-more");
        Assert.True(row.ShowsMore);

        game.Click(row.buffDetailToggle).Until(() => row.displayBuffScrollView is not null).Pass(0.5).Screenshot("party-buffs-list");

        // The list hangs from the row's right end toward the middle and scrolls above the screen's lower margin; the row keeps
        // its toggle inside the member's panel.
        var list = row.displayBuffScrollView!.Rect;
        var (shown, toggle, member) = (list.ScreenRect, row.buffDetailToggle.Rect.ScreenRect, bar.GetSlot(niranId)!.Rect.ScreenRect);
        float margin = Theme.ScreenMargin * shown.Height / list.Height;
        Assert.InRange(shown.Right, member.X, member.Right + 1);
        Assert.InRange(shown.Y, margin - 1, Journey.ScreenHeight);
        Assert.False(shown.Overlaps(UIMainManager.Instance.mainUI!.LowerRightCorner.Rect.ScreenRect), "The list runs over the skills.");
        Assert.InRange(toggle.Right, member.X, member.Right + 1);
        Assert.Equal(5, row.displayBuffScrollView.displayBuffPanels.Count);
    });
}

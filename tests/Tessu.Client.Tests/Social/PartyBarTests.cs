using Tessu.Engine.UI;
using Tessu.Social;
using Tessu.UI;
using static Tessu.Social.PartyManager;

namespace Tessu.Client.Tests.Social;

/// <summary>How the party bar's slots follow the party: who takes one, who gives it back, and when the invite button shows.</summary>
public sealed class PartyBarTests() : OwnPlayerRig(Self)
{
    private const int Self = 3;

    public override void Dispose()
    {
        PartyManager.Destroy();
        base.Dispose();
    }

    [Fact]
    public void Each_other_member_takes_a_slot_a_full_party_hides_the_button_and_leaving_gives_the_slots_back()
    {
        var bar = Template.Create<PartyStatusBarPanelR>(UIMainManager.Instance.uiRebornPopUp);
        host.Step();

        ReceivePartyStatus(Party(5, Self, 6));
        var five = bar.GetSlot(5);
        Assert.Equal("5 6 True", Shown(bar));

        // Another status keeps the slots it knows and adds the newcomer's; a full party has no room to invite.
        ReceivePartyStatus(Party(5, Self, 6, 7));
        Assert.Equal("5 6 7 False", Shown(bar));
        Assert.Same(five, bar.GetSlot(5));

        ReceiveLeaveParty(6);
        Assert.Equal("5 7 True", Shown(bar));

        // A spawn of one who has no slot changes nothing.
        bar.OnPartySpawn(8, new PartyMember(8, "P8", true, "Town"));
        Assert.Contains(host.Logged, entry => entry.Message == "Error OnPartySpawn 8 False True");

        // Leaving oneself gives every slot back; the bar keeps the dropped party with only its own member.
        ReceiveLeaveParty(Self);
        Assert.Equal("True", Shown(bar));
        Assert.Equal([Self], bar.party!.partyMembers.Select(member => member.uId));
    }

    /// <summary>The ids that hold slots, in order, and whether the invite button shows.</summary>
    private static string Shown(PartyStatusBarPanelR bar) => string.Join(' ', [.. bar.slots.Keys.Order().Select(id => $"{id}"), $"{bar.AddButtonShown}"]);

    private static Party Party(params int[] members)
    {
        var party = new Party(1);
        party.partyMembers.AddRange(members.Select(uid => new PartyMember(uid, $"P{uid}", true, "Town")));
        party.leader = party.partyMembers[0];
        return party;
    }
}

/*
 * Opens the guide's travel picker twice: once to close it, which must send nothing to the server,
 * and once to choose the inn, which must send exactly one request. The menu's travel entries are
 * kept from the first talk and serve as the expected values for both the list shown and the
 * message sent.
 */
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public sealed class TravelJourneys
{
    [Fact]
    public Task The_travel_picker_closes_without_a_word_and_a_pick_sends_its_own_service() => Journey.InTown(game =>
    {
        var guide = Townspeople.Guide;
        game.TalkTo(guide).ChooseTopic(guide.Topics[0]).UntilSeen(guide.Topics[0].Lines[0].Text.In(Journey.Language)).UntilMenu();
        var services = NPCInteraction.Instance!.TravelList.ToList();
        game.Click(NPCTexts.Travel).UntilSeen(SampleMaps.Inn.Name.In(Journey.Language));
        var picker = game.Find<SelectTravelPanel>();
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        // Each entry's first parameter names its map. In a slot the first label longer than one
        // character is taken as the name, so single-character labels are passed over.
        Assert.Equal(services.Select(entry => MapDataDisplay.GetMapName($"{entry.param[0]}")),
            picker.Rect.GetComponentsInChildren<SelectTravelSlotR>().Select(slot => slot.Rect.GetComponentsInChildren<Label>()
                .First(label => label.Text.Length > 1).Text));

        game.Screenshot("travel-picker").Click(picker.Rect.GetComponentsInChildren<Button>().First(button => button.Rect.Name == "Close"))
            .UntilGone<SelectTravelPanel>();
        Assert.Empty(game.Server.Received(TCPCommand.NPC_SPECIAL_ACTIVE));
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));

        game.TalkTo(guide).ChooseTopic(guide.Topics[0]).UntilSeen(guide.Topics[0].Lines[0].Text.In(Journey.Language)).UntilMenu();
        game.Click(NPCTexts.Travel).Click(SampleMaps.Inn.Name.In(Journey.Language)).Until(() => LoadManager.IsLoading).UntilArrived();
        var sent = game.Server.Received(TCPCommand.NPC_SPECIAL_ACTIVE).Single();
        // The fields are read in the order they were written: the npc's uid, the service's index,
        // then a zero. The index comes from the entry itself, not from its position in the picker.
        Assert.Equal((NpcModule.UidOf(guide), services[1].index, 0), (sent.ReadInt(), (int)sent.ReadShort(), (int)sent.ReadShort()));
    });
}

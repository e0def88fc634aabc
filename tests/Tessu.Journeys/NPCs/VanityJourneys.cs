using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public sealed class VanityJourneys
{
    [Fact]
    public Task The_vanity_desk_keeps_and_changes_a_hair_style() => Journey.InTown(game =>
    {
        // Enough back hair slots that their grid scrolls.
        game.Server.Run(() => game.Server.Module<VanityModule>().DeskOf(game.OnServer.Character)[AppearanceType.HAIR_BACK].MaxSize = 15);
        game.WalkTo(VanityModule.Front, () => Vector2.Distance(game.Position, VanityModule.Front) < 0.6f);
        var desk = game.WaitFor(() => VanityDeskPanel.Instance);
        game.Until(() => desk.Slots.Count() == 4).Screenshot("vanity-desk", 1);

        // Slots follow the server's numbers: the second slot is the empty one, and the fourth the locked one.
        var slots = desk.Slots.ToList();
        Assert.Equal([1103, 0, 1105, 0], slots.Select(slot => slot.appearanceId));
        Assert.False(slots[3].toggleTessu.Interactable);

        // A kind with more slots than the grid shows at once scrolls up and down, with every column, and every kind in the list beside it,
        // clear of its scroll bar.
        var groups = desk.Rect.GetComponentsInChildren<AppearanceTypeGroup>().ToList();
        game.Click(groups.Single(group => group.appearanceType == AppearanceType.HAIR_BACK).groupToggle);
        game.Until(() => desk.Slots.Count() == 16).Screenshot("vanity-desk-scrolls", 1);
        Assert.All(desk.Slots.Select(slot => slot.Rect).Concat(groups.Select(group => group.Rect)), shown =>
        {
            var bar = shown.GetComponentInParent<ScrollView>()!.VerticalBar!.Rect;
            Assert.True(bar.IsActive, $"The list of {shown} has no scroll bar in sight.");
            Assert.True(shown.ScreenRect.Right <= bar.ScreenRect.Left, $"{shown} at {shown.ScreenRect} runs under the scroll bar at {bar.ScreenRect}.");
        });
        game.Click(groups.Single(group => group.appearanceType == AppearanceType.HAIR_FRONT).groupToggle);
        game.Until(() => desk.Slots.Count() == 4);

        // Keep the worn fringe in the empty slot.
        int worn = Player.SelfPlayer!.PlayerAvatar.GetAppearance().GetAppearance(AppearanceType.HAIR_FRONT);
        game.Click(slots[1].toggleTessu).Click(VanityTexts.Set).UntilSeen(VanityTexts.Set).Click(UITexts.Confirm);
        game.Until(() => desk.Slots.Count() == 4 && desk.Slots.ElementAt(1).appearanceId == worn);

        // Keeping a kind she wears none of leaves the part its slot holds.
        var fringes = game.Server.Run(() => game.Server.Module<VanityModule>().DeskOf(game.OnServer.Character)[AppearanceType.HAIR_FRONT]);
        game.Server.Run(() => game.OnServer.Character.Appearance.frontHair = 0);
        // Her fringe is put back once the desk has answered the request, which a late one would otherwise find on her and keep; and
        // the slots are looked at again only once they stand anew from that answer.
        int answers = DrivenCommands.Count(TCPCommand.VANITY_DESK_GET_INVENTORY);
        TCPSend.VanityDeskSet(0, AppearanceType.HAIR_FRONT);
        game.Until(() => DrivenCommands.Count(TCPCommand.VANITY_DESK_GET_INVENTORY) > answers && desk.Slots.Count() == 4,
            what: "the desk's answer to keeping a kind she wears none of");
        Assert.Equal(1103, game.Server.Run(() => fringes.Parts[0]));
        game.Server.Run(() => game.OnServer.Character.Appearance.frontHair = worn);

        // Wear the curly fringe of the third slot.
        game.Click(desk.Slots.ElementAt(2).toggleTessu).Screenshot("vanity-try");

        // Someone else's new look leaves the one being tried on.
        var preview = game.Find<ChangingRoom>().avatar!;
        game.Until(() => preview.GetAppearance().GetAppearance(AppearanceType.HAIR_FRONT) == 1105);
        int resident = game.Server.Module<Tessu.Sandbox.World.ResidentModule>().Residents.First().Id;
        game.Drive(TCPCommand.APPEARANCE_SET, m => m.Int(resident).Appearance(new NewPlayerAppearance { frontHair = 1101 })).Pass(0.2);
        Assert.Equal(1105, preview.GetAppearance().GetAppearance(AppearanceType.HAIR_FRONT));
        game.Click(VanityTexts.Equip).Click(UITexts.Confirm);
        game.Until(() => Player.SelfPlayer.PlayerAvatar.GetAppearance().GetAppearance(AppearanceType.HAIR_FRONT) == 1105);

        // One more slot, at the price for three owned slots, even after choosing another kind in the list.
        game.Click(VanityTexts.BuySlot).Screenshot("vanity-buy");
        game.Until(() => desk.BuySlots.Count() == 4);

        // The back hair's fifteen slots and the one to buy scroll up and down there too, with their last column clear of the bar.
        var kinds = game.Find<VanityDeskPanel>().Rect.GetComponentsInChildren<Dropdown>().Single();
        game.Click(kinds).Click(AppearanceType.HAIR_BACK.ToDisplayText()).Until(() => desk.BuySlots.Count() == 16).Screenshot("vanity-buy-scrolls", 1);
        var buyBar = desk.BuySlots.First().Rect.GetComponentInParent<ScrollView>()!.VerticalBar!.Rect;
        Assert.True(buyBar.IsActive, "The slots to buy have no scroll bar in sight.");
        Assert.All(desk.BuySlots, slot => Assert.True(slot.Rect.ScreenRect.Right <= buyBar.ScreenRect.Left,
            $"{slot.Rect} at {slot.Rect.ScreenRect} runs under the scroll bar at {buyBar.ScreenRect}."));
        game.Click(kinds).Click(AppearanceType.HAIR_FRONT.ToDisplayText()).Until(() => desk.BuySlots.Count() == 4);
        game.Click(desk.BuySlots.Last().buySlotButton);
        game.UntilSeen($"{VanityModule.SlotPrices[3]}").Click(VanityTexts.Buy).Until(() => desk.Slots.Count() == 5);

        game.Click(game.Find<VanityDeskPanel>().Rect.GetComponentsInChildren<Button>().First(button => button.Rect.Name == "Close"));
        game.UntilGone<VanityDeskPanel>();
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });
}

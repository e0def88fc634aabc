using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public sealed class WardrobeJourneys
{
    [Fact]
    public Task The_wardrobe_stores_clothes_and_gives_them_back() => Journey.InTown(game =>
    {
        game.WalkTo(WardrobeModule.Front, () => Vector2.Distance(game.Position, WardrobeModule.Front) < 0.6f);
        var wardrobe = game.WaitFor(() => UIMainManager.Instance.WardrobePanel);
        // The window grows from four fifths of its size as it and the dimming behind it fade in, over a quarter of a second.
        var window = wardrobe.Rect.GetComponentsInChildren<Appearance>().Single(part => part.HiddenScale < 1).Rect;
        Assert.InRange(game.AsDrawn(() => window.LocalScale.X), 0.8f, 0.9f);
        var (early, late) = game.DrawnOpening(window);
        Assert.True(early >= 6 && late >= 6, $"The wardrobe does not open over the drawn frames: {early}, then {late}");
        game.Until(() => wardrobe.Groups.Count == 13 && wardrobe.Shown(WardrobePanel.SlotContainer.PLAYER_INVENTORY).Any()
            && wardrobe.Shown(WardrobePanel.SlotContainer.WARDROBE).Count() == WardrobeModule.StartSize + 3).Screenshot("wardrobe", 1);
        // Every column of the bag and every kind of clothes in the list beside it is in sight, clear of its scroll bar.
        Assert.All(wardrobe.Shown(WardrobePanel.SlotContainer.PLAYER_INVENTORY).Select(slot => slot.Rect)
            .Concat(wardrobe.Rect.GetComponentsInChildren<WardropeGroup>().Select(group => group.Rect)), shown =>
        {
            var bar = shown.GetComponentInParent<ScrollView>()!.VerticalBar!.Rect;
            Assert.True(bar.IsActive, $"The list of {shown} has no scroll bar in sight.");
            Assert.True(shown.ScreenRect.Right <= bar.ScreenRect.Left, $"{shown} at {shown.ScreenRect} runs under the scroll bar at {bar.ScreenRect}.");
        });

        // Put a piece of the bag away, then take it out again.
        var piece = wardrobe.Shown(WardrobePanel.SlotContainer.PLAYER_INVENTORY).First();
        int itemId = piece.item!.itemId;
        game.DoubleClick(piece.toggle).Until(() => wardrobe.Items.Any(entry => entry.item_id == itemId));
        Assert.Equal(WardrobeModule.StartSize, wardrobe.Items.Count);
        game.Until(() => wardrobe.Shown(WardrobePanel.SlotContainer.WARDROBE).First().item?.itemId == itemId).Screenshot("wardrobe-stored");

        // The server starting the wardrobe again doubles nothing.
        game.Drive(TCPCommand.WARDROBE_INIT, m => m.Short(WardrobeModule.StartSize).Short(WardrobeModule.StartStack).Short(1)
            .Int(itemId).Short(1));
        game.Drive(TCPCommand.WARDROBE_EXPANSION_INFO, m => m.Int(WardrobeModule.PricePerSlot).Short(0).Int(3).Int(5).Int(100));
        game.Until(() => wardrobe.Groups.Count == 13).Pass(0.5);
        Assert.Equal(WardrobeModule.StartSize, wardrobe.Items.Count);
        Assert.Equal(13, wardrobe.Rect.GetComponentsInChildren<WardropeGroup>().Count(group => !group.IsDestroyed && !group.SceneObject.IsDoomed));

        game.Until(() => wardrobe.Shown(WardrobePanel.SlotContainer.WARDROBE).FirstOrDefault()?.item?.itemId == itemId);
        game.DoubleClick(wardrobe.Shown(WardrobePanel.SlotContainer.WARDROBE).First().toggle)
            .Until(() => wardrobe.Items.All(entry => entry.item_id != itemId));
        game.Until(() => Inventory.GetInventoryClientMapped(ItemType.EQUIPMENT, out var bag) && bag.Any(slot => slot.item?.itemId == itemId));

        game.Click(wardrobe.Rect.GetComponentsInChildren<Button>().First(button => button.Rect.Name == "Close")).UntilGone<WardrobePanel>();
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task The_wardrobe_and_the_mirror_open_to_the_use_key_from_near_by() => Journey.InTown(game =>
    {
        // Both show the hand button to a player who walks up to them, and the use key opens them where she stands.
        var wardrobe = game.UseMachine("wardrobe").WaitFor(() => UIMainManager.Instance.WardrobePanel);
        game.Until(() => wardrobe.Groups.Count == 13);
        game.Click(wardrobe.Rect.GetComponentsInChildren<Button>().First(button => button.Rect.Name == "Close")).UntilGone<WardrobePanel>();

        var desk = game.UseMachine("vanity_mirror").WaitFor(() => VanityDeskPanel.Instance);
        game.Until(() => desk.Slots.Any());
        game.Click(desk.Rect.GetComponentsInChildren<Button>().First(button => button.Rect.Name == "Close")).UntilGone<VanityDeskPanel>();
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });
}

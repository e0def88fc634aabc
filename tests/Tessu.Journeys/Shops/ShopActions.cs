using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public static class ShopActions
{
    extension(Game game)
    {
        /// <summary>Asks a townsperson for the shop, and waits for what the server's answer opens.</summary>
        public Game AskForShop(SampleNpc npc, Func<bool> until) => game.TalkTo(npc).Click(NPCTexts.Shop).Until(until);

        /// <summary>The slot of a shop window that shows a line of this item, on the side shown.</summary>
        public ShopToggleReborn? ShopSlot(ItemShopPanel shop, int itemId) => shop.Rect.GetComponentsInChildren<ShopToggleReborn>()
            .FirstOrDefault(slot => slot.item?.itemId == itemId && slot.Rect.IsActive);

        /// <summary>The black market's stock slots that are shown.</summary>
        public List<ShopToggleReborn> MarketSlots(BlackMarketItemShopPanel market) => market.inventoryManagerBuy.GetInventoryStructure().inventoryToggleList
            .OfType<ShopToggleReborn>().Where(slot => !slot.IsDestroyed && slot.Rect.IsActive).ToList();

        /// <summary>Agrees to the shop's question before it pays or sells.</summary>
        public Game AgreeInPopup() =>
            game.Until(() => game.Has<PopupActionsPanel>()).Click(game.Find<PopupActionsPanel>().confirmButton).UntilGone<PopupActionsPanel>();
    }
}

namespace Tessu.Journeys;

public static class WikiActions
{
    extension(Game game)
    {
        /// <summary>Chooses an item of the bag and presses the button that tells where it comes from.</summary>
        public WikiPanel LookUpFromBag(int itemId, ItemType tab)
        {
            game.UntilBagFilled().OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
            var bag = game.Find<InventoryPanelReborn>();
            game.Click(bag.Named<Toggle>(tab.ToString()));
            game.Click(game.WaitFor(() => game.SlotHolding(bag, itemId)));
            game.Click(bag.Named<Button>("ShowSource"));
            return game.Until(() => WikiPanel.instance is { currentDisplay: var shown } && shown == itemId).Find<WikiPanel>();
        }

        /// <summary>Clicks the first letter of the link of a text whose id is given, as a player touches the word.</summary>
        public Game ClickLink(Label text, string linkId)
        {
            game.Until(() => text.Info.Links.Any(link => link.Id == linkId), what: $"the link {linkId}");
            var links = text.Info.Links;
            int index = Enumerable.Range(0, links.Count).First(link => links[link].Id == linkId);
            var letter = text.Info.Characters.First(character => character.Link == index).Bounds;
            var (local, screen) = (text.Rect.LocalRect, text.Rect.ScreenRect);
            var scale = screen.Size / local.Size;
            return game.ClickAt(screen.Min + ((letter.Center - local.Min) * scale));
        }
    }
}

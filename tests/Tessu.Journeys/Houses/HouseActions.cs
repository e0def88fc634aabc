using Tessu.Houses;
using Tessu.Sandbox.Houses;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public static class HouseActions
{
    extension(Game game)
    {
        /// <summary>Whether the house stands and no change of its furniture is under way.</summary>
        public bool HouseSettled => HierarchyManagerV2.Instance is { housingBlueprintManager: not null } && game.FurnitureSettled;

        /// <summary>Whether the map has loaded and no change of its furniture is under way, in a house or in a company's building.</summary>
        public bool FurnitureSettled => HierarchyManagerV2.Instance is { mainActionQueue.Running: false } && !LoadManager.IsLoading;

        /// <summary>Asks the guide for the house list and enters this owner's cottage.</summary>
        public Game EnterHouseOf(int ownerId, bool fromPopular = false) => game.EnterHouse(ownerId, SampleMaps.HouseFile, fromPopular);

        /// <summary>Asks the guide for the house list and enters the house of that id, whose map is the one named.</summary>
        public Game EnterHouse(int houseId, string mapFile, bool fromPopular = false, string? picture = null)
        {
            game.TalkTo(Townspeople.Guide).Click(HouseTexts.HouseVisit);
            var panel = game.WaitFor(() => UIMainManager.Instance.GetHomePanel);
            if (fromPopular)
            {
                game.Click(HouseTexts.PopularHouses);
            }

            game.Until(() => panel.selfHouseSlots.Concat(panel.hotHouseSlots).Any(slot => slot.houseInfo?.houseId == houseId));
            game.Screenshot(picture ?? (fromPopular ? "house-list-popular" : "house-list"));
            game.ClickNamed($"House{houseId}");
            return game.Until(() => Map.Instance?.mapName == mapFile).UntilArrived().Until(() => game.HouseSettled);
        }

        /// <summary>Walks up to the stairs of that name on the map and uses them.</summary>
        public Game UseStairs(string name)
        {
            var stairs = game.WaitFor(() => Decoration.FindDecorationRefName(name)?.FirstOrDefault(deco => deco.interactable));
            return game.WalkUpTo(stairs).Until(() => Targetting.SoftTargetUnit == stairs).Press(KeyCode.E);
        }

        public Game StartEditing() =>
            game.ClickNamed("EditHouse").Until(() => EditHouse.instance?.valueToolsMode == EditHouse.ToolsMode.SELECT);

        /// <summary>
        /// Waits until the editor's furniture tab, which fills an icon at a time, holds every piece of the bag and shows the picture
        /// of each.
        /// </summary>
        public Game UntilFurnitureShown() => game.Until(() =>
        {
            if (EditHouse.instance?.inventory.GetInventoryStructure(FurnitureSubType.FURNITURE) is not { } tab
                || !Inventory.GetInventoryClientMapped(ItemType.FURNITURE, out var bag))
            {
                return false;
            }

            int pieces = bag.Count(slot => slot?.item is { } item && ItemData.TryGetItemData(item.itemId, out ItemFurnitureData? row)
                && row.furnitureSubType == FurnitureSubType.FURNITURE);
            var shown = tab.inventoryToggleList.OfType<InventorySlot>().Where(slot => slot.item is not null).ToArray();
            return shown.Length == pieces
                && shown.All(slot => slot.icon is { Sprite: { } picture } icon && picture == slot.targetSprite && icon.Rect.LocalScale.X > 0.99f);
        }, what: "the furniture tab filled with its pictures");

        /// <summary>The slot of the bag's furniture that holds this item, once its tab shows it.</summary>
        public InventorySlot FurnitureSlot(int itemId) => game.WaitFor(() => EditHouse.instance?.inventory.inventoryStructureList
            .SelectMany(tab => tab.inventoryToggleList).OfType<InventorySlot>()
            .FirstOrDefault(slot => slot.item?.itemId == itemId && slot.SceneObject.IsActive));

        /// <summary>Taps the world where the ghost's anchor lands on this tile.</summary>
        public Game TapTile(int x, int y)
        {
            // The drag offset follows the ghost's size, which is known once its pieces have loaded.
            var ghost = game.WaitFor(() => DummySelection.Instance is { status: DummySelection.ActiveStatus.SUCCESS } loaded ? loaded : null);
            var offset = HierarchyManagerV2.Instance!.GetDragPositionOffset(ghost);
            var world = Tessu.Maps.Convert.Transform.Position.IsometricToWorld(new Vector3(x, y, 0));
            return game.ClickAt(Camera.Main!.WorldToScreen(new Vector2(world.X - offset.X, world.Y - offset.Y))).Step(2);
        }

        /// <summary>Taps the middle of a tile of the map, at a height.</summary>
        public Game TapOn(float x, float y, float z) => game.ClickAt(Camera.Main!.WorldToScreen(
            Tessu.Maps.Convert.Transform.Position.IsometricToScreen(new Vector3(x, y, z)))).Step(2);

        /// <summary>Taps a placed piece and waits until the ghost holds it.</summary>
        public Game Select(Furniture piece, float x, float y, float z) =>
            game.TapOn(x, y, z).Until(() => DummySelection.Instance?.original == piece);

        /// <summary>
        /// Places a piece from the furniture tab at a tile, by a double click on its slot or by choosing it and pressing Use, and waits
        /// until it stands there.
        /// </summary>
        public Furniture Place(int itemId, int x, int y, bool byUseButton = false)
        {
            var layer = EditHouse.instance!;
            var slot = game.FurnitureSlot(itemId);
            (byUseButton ? game.Click(slot).ClickNamed("UseFurniture") : game.DoubleClick(slot))
                .Until(() => layer.valueToolsMode == EditHouse.ToolsMode.EDIT);
            game.TapTile(x, y).Until(() => DummySelection.Instance?.position.XY == new Vector2(x, y), what: $"the ghost at {x}, {y}, not {DummySelection.Instance?.position}");
            game.Click(layer.toolObject.tool2ConfirmButton).UntilSeen(HouseTexts.Placed);
            var piece = game.PlacedPiece(itemId, piece => piece.IsometricPosition.XY == new Vector2(x, y));
            game.Until(() => game.FurnitureSettled);
            return piece;
        }

        public Furniture PlacedPiece(int itemId, Func<Furniture, bool>? matches = null) => game.WaitFor(() =>
            Furniture.GetAllFurniture().FirstOrDefault(piece => piece.id == itemId && piece.blueprint is null && piece.isLoadCompleted
                && (matches?.Invoke(piece) ?? true)));
    }
}

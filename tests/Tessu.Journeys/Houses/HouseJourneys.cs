using Tessu.Houses;
using Tessu.Sandbox.Houses;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Shops.Houses;
using Tessu.Sandbox.Social;
using Tessu.Sandbox.Store;
using Tessu.Social;

namespace Tessu.Journeys;

public sealed class HouseJourneys
{
    private const int Cottage = HouseItems.Cottage;

    [Fact]
    public Task A_player_furnishes_her_cottage_and_finds_it_as_she_left_it() => Journey.InTown(game =>
    {
        int self = Player.SelfPlayerUid;
        game.EnterHouseOf(self).Screenshot("house-outside");
        var engine = HierarchyManagerV2.Instance!;
        Assert.Equal(Cottage, engine.housingBlueprintManager!.id);

        game.StartEditing();
        var layer = EditHouse.instance!;

        // The select tools, the land information and the furniture drawer fade in as editing starts, and fade out as a piece is taken
        // up to be placed; the furniture tab's icon brightens as the drawer opens.
        var drawer = Scene.Objects().OfType<RectObject>().Single(rect => rect.Name == "FurnitureDrawer");
        void SeesFade(bool shown)
        {
            RectObject[] boxes = [layer.toolObject.tool1.Rect, layer.landInfo.root.Rect, drawer];
            var fading = game.Pass(0.05).AsDrawn(() => boxes.Select(box => box.GetComponent<CanvasGroup>()!.Alpha).ToArray());
            var places = boxes.Select(box => box.ScreenRect).ToArray();
            var midway = places.Select(game.DrawnPixels).ToArray();
            var faded = game.Pass(0.4).AsDrawn(() => boxes.Select(box => box.GetComponent<CanvasGroup>()!.Alpha).ToArray());
            var settled = places.Select(game.DrawnPixels).ToArray();
            for (var i = 0; i < boxes.Length; i++)
            {
                Assert.True(fading[i] is > 0 and < 1 && faded[i] == (shown ? 1 : 0) && Game.Change(midway[i], settled[i]) >= 6,
                    $"{boxes[i].Name} drawn at {fading[i]}, then {faded[i]}, changing by {Game.Change(midway[i], settled[i])}");
            }

            Assert.Equal(shown, boxes.All(box => box.IsActive));
        }

        var icon = layer.furnitureMode.icon;
        var opening = game.AsDrawn(() => icon.Color);
        SeesFade(shown: true);
        Assert.True(opening != Theme.Text && icon.Color == Theme.Text, $"The furniture tab's icon is drawn {opening}, then {icon.Color}");
        game.UntilFurnitureShown().Screenshot("house-edit");
        Assert.False(layer.toolObject.tool1QuickPickUp.Rect.IsActive);

        // A sofa from the bag: over the back wall it is refused, inside the cottage it is placed.
        game.DoubleClick(game.FurnitureSlot(HouseItems.Sofa)).Until(() => layer.valueToolsMode == EditHouse.ToolsMode.EDIT);
        SeesFade(shown: false);
        game.TapTile(5, 3).Click(layer.toolObject.tool2ConfirmButton).UntilSeen(HouseTexts.PlaceRefused).Screenshot("house-ghost-refused");
        game.TapTile(6, 5).Until(() => DummySelection.Instance?.position.XY == new Vector2(6, 5)).Screenshot("house-ghost");
        // The outline of the ghost's footprint pulses.
        var world = Tessu.Maps.Convert.Transform.Position.IsometricToWorld(new Vector3(6, 5, 0));
        var tile = Camera.Main!.WorldToScreen(new Vector2(world.X, world.Y));
        Assert.True(game.DrawnChange(new Rect(tile.X - 60, tile.Y - 40, 120, 80), 4, 0.06) >= 6, "The ghost's outline does not pulse");
        game.Click(layer.toolObject.tool2ConfirmButton);
        var sofa = game.PlacedPiece(HouseItems.Sofa);
        // The sofa springs up from flat where it is placed: drawn lower than it stands at first, then whole.
        var rising = sofa.Main!.fallingGroup;
        var (flat, low, risen) = (game.AsDrawn(() => rising.LocalScale.Y), game.DrawnPixels(new Rect(tile.X - 60, tile.Y - 20, 120, 100)),
            game.Pass(0.6).DrawnPixels(new Rect(tile.X - 60, tile.Y - 20, 120, 100)));
        Assert.True(flat < 0.9f && Game.Change(low, risen) >= 6, $"The sofa does not spring up: drawn at {flat} of its height");
        game.UntilSeen(HouseTexts.Placed);
        game.Until(() => game.HouseSettled);
        Assert.Equal(new Vector3(6, 5, 0), sofa.IsometricPosition);
        game.Screenshot("house-placed");

        // Turned a quarter, it stands along the other wall.
        game.Select(sofa, 5.5f, 5, 1).Click(layer.toolObject.tool1MoveButton).Until(() => layer.valueToolsMode == EditHouse.ToolsMode.EDIT);
        game.Click(layer.toolObject.tool2RotateButton).Click(layer.toolObject.tool2ConfirmButton).UntilSeen(HouseTexts.Moved);
        game.Until(() => sofa.IsometricRotation == 135 && game.HouseSettled);

        // It lay flat while the move travelled, and stands up again once the server has placed it.
        game.Until(() => sofa.Main!.fallingGroup.LocalScale.Y == 1 && !sofa.Main.fallingGroup.GetComponent<SimpleAnimation>().IsAlive());

        // A vase on a tea table stands on the table's top, and keeps the table from being picked up. The table is chosen in the bag
        // and placed with the Use button.
        var table = game.Place(500006, 8, 7, byUseButton: true);
        var vase = game.Place(HouseItems.FlowerVase, 8, 7);
        Assert.Equal(2, vase.IsometricPosition.Z);
        game.Screenshot("house-stacked");
        game.Select(table, 6.8f, 7, 0.3f).Click(layer.toolObject.tool1MoveButton).UntilSeen(HouseTexts.MoveRefused);
        Assert.Equal(EditHouse.ToolsMode.SELECT, layer.valueToolsMode);
        game.Click(layer.toolObject.tool1PickUpButton).UntilSeen(HouseTexts.PickUpRefused);
        game.Select(vase, 8, 7, 3).Click(layer.toolObject.tool1PickUpButton).UntilSeen(HouseTexts.PickedUp);
        game.Until(() => Furniture.GetAllFurniture().All(piece => piece.id != HouseItems.FlowerVase) && game.HouseSettled);

        // Wallpaper from the partition tab.
        game.Click(HouseTexts.Partition).DoubleClick(game.FurnitureSlot(HouseItems.MintWallpaper)).UntilSeen(HouseTexts.PartitionApplied);
        game.Until(() => engine.housingBlueprintManager!.listSkinWall is [HouseItems.MintWallpaper] && game.HouseSettled);
        var unequip = layer.inventory.GetInventoryStructure(FurnitureSubType.PARTITION)!.inventoryToggleList
            .Single(slot => slot.Index?.slotType == InventoryMapperSlot.SlotType.UNEQUIP);
        Assert.Contains(unequip.SceneObject.GetComponentsInChildren<Label>(), mark => mark.Text == Glyphs.Prohibit && mark.SceneObject.IsActive);
        game.Screenshot("house-wallpaper");

        // Done fades the select tools and the land information out before the tools are put away.
        game.ClickNamed("CloseEdit");
        SeesFade(shown: false);
        game.Until(() => layer.valueToolsMode == EditHouse.ToolsMode.CLOSE).Screenshot("house-furnished");

        // Under the roof, the roof goes and what stands inside shows.
        game.WalkTo(new Vector2(7, 8)).Until(() => engine.isHousingBlueprintEnter).Screenshot("house-inside");
        Assert.False(engine.housingBlueprintManager!.cover!.Main!.screenSelectCollider?.Enabled ?? false);

        // Away and back, and after a new sign-in, which starts outside where she went in, everything stands where she left it.
        game.ClickNamed("LeaveHouse").Until(() => Map.Instance?.mapName == SampleMaps.Town.File).UntilArrived();
        game.EnterHouseOf(self);
        Assert.Equal(new Vector3(6, 5, 0), game.PlacedPiece(HouseItems.Sofa).IsometricPosition);
        Assert.Equal(135, game.PlacedPiece(HouseItems.Sofa).IsometricRotation);
        var again = game.Restart().Do(next => next.ToTitle().EnterWorld().EnterHouseOf(self).Until(() => next.HouseSettled
            && Furniture.GetAllFurniture().Any(piece => piece.id == HouseItems.Sofa && piece.isLoadCompleted)));
        Assert.Equal(
            ["500006@8,7,45", $"{HouseItems.Sofa}@6,5,135"],
            again.Ask(next => Furniture.GetAllFurniture().Where(piece => piece.blueprint is null).OrderBy(piece => piece.id)
                .Select(piece => $"{piece.id}@{piece.IsometricPosition.X},{piece.IsometricPosition.Y},{piece.IsometricRotation}").ToArray()));
        Assert.Equal([HouseItems.MintWallpaper], again.Ask(_ => HierarchyManagerV2.Instance!.housingBlueprintManager!.listSkinWall!));
    });

    [Fact]
    public Task A_full_house_turns_a_new_piece_down_and_she_is_told_it_stays_in_her_bag() => Journey.InTown(game =>
    {
        // Her cottage already holds as many pieces as a house may: the cottage and a row of vases along the back of the plot.
        game.Server.Run(() =>
        {
            var house = game.OnServer.Character.House ??= SampleHouse.For(game.OnServer.Character);
            for (int at = house.Pieces.Count; at < HouseModule.MaxFurniture; at++)
            {
                house.Add(HouseItems.FlowerVase, at % 15, at / 15, 45);
            }
        });
        game.EnterHouseOf(Player.SelfPlayerUid).StartEditing().UntilFurnitureShown();
        var layer = EditHouse.instance!;
        // Each piece comes in a message of its own, and the cottage, the first of them, can stand before the last vase has come.
        game.Until(() => InfoFurnitureCount.Instance.amountFurniture == HouseModule.MaxFurniture, what: "every piece of the full house counted");

        game.DoubleClick(game.FurnitureSlot(HouseItems.Sofa)).Until(() => layer.valueToolsMode == EditHouse.ToolsMode.EDIT);
        game.TapTile(6, 5).Until(() => DummySelection.Instance?.position.XY == new Vector2(6, 5));
        game.Click(layer.toolObject.tool2ConfirmButton).UntilSeen(HouseTexts.PlaceRefusedByHouse).Screenshot("house-full");
        game.Until(() => game.HouseSettled);
        Assert.DoesNotContain(Furniture.GetAllFurniture(), piece => piece.id == HouseItems.Sofa);
        Assert.False(HierarchyManagerV2.Instance!.IsLockEditMap);
        game.FurnitureSlot(HouseItems.Sofa);
    });

    [Fact]
    public Task A_piece_she_picks_up_with_her_bag_full_stays_and_she_is_told_why() => Journey.InTown(game =>
    {
        game.EnterHouseOf(Player.SelfPlayerUid).StartEditing().UntilFurnitureShown();
        var layer = EditHouse.instance!;
        var sofa = game.Place(HouseItems.Sofa, 6, 5);

        // Once it has sprung up where it stands.
        game.Until(() => game.HouseSettled).Pass(2);

        // Every slot of her furniture bag fills up behind the game's back, the sofa's too.
        game.Server.Run(() =>
        {
            var bag = game.OnServer.Character.Bag[ItemType.FURNITURE];
            for (int slot = 0; slot < bag.Count; slot++)
            {
                bag[slot] ??= new OwnedItem(HouseItems.Bookcase);
            }
        });
        game.Select(sofa, 5.5f, 5, 1).Click(layer.toolObject.tool1PickUpButton).UntilSeen(HouseTexts.PickedUp)
            .UntilSeen(HandoutModule.BagFullText).Screenshot("house-bag-full");
        game.Until(() => game.HouseSettled).Pass(1);
        Assert.Same(sofa, game.PlacedPiece(HouseItems.Sofa));
    });

    [Fact]
    public Task She_picks_her_cottage_up_once_its_walls_are_bare_and_puts_it_down_again() => Journey.InTown(game =>
    {
        game.EnterHouseOf(Player.SelfPlayerUid).StartEditing().UntilFurnitureShown();
        var (layer, engine) = (EditHouse.instance!, HierarchyManagerV2.Instance!);
        int cottage = engine.housingBlueprintManager!.uid;

        // Papered, the cottage stays where it is.
        game.Click(HouseTexts.Partition).DoubleClick(game.FurnitureSlot(HouseItems.MintWallpaper)).UntilSeen(HouseTexts.PartitionApplied);
        game.Until(() => engine.housingBlueprintManager!.listSkinWall is [HouseItems.MintWallpaper] && game.HouseSettled);
        game.TapOn(8, 8, 0).Until(() => DummySelection.Instance?.uid == cottage);
        game.Click(layer.toolObject.tool1PickUpButton).UntilSeen(HouseTexts.HouseWithSkins).Click(UITexts.Ok);

        // With its walls bare again it goes back into her bag, roof and all.
        game.TapOn(13, 6, 0).Until(() => DummySelection.Instance is null);
        var unequip = layer.inventory.GetInventoryStructure(FurnitureSubType.PARTITION)!.inventoryToggleList
            .Single(slot => slot.Index?.slotType == InventoryMapperSlot.SlotType.UNEQUIP);
        game.DoubleClick(unequip).UntilSeen(HouseTexts.PartitionRemoved);
        game.Until(() => engine.housingBlueprintManager!.listSkinWall is [SampleHouse.NoSkin] && game.HouseSettled);
        game.TapOn(8, 8, 0).Until(() => DummySelection.Instance?.uid == cottage);
        game.Click(layer.toolObject.tool1PickUpButton).UntilSeen(HouseTexts.PickedUp);
        game.Until(() => engine.housingBlueprintManager is null && game.FurnitureSettled && Furniture.GetAllFurniture().Length == 0);
        Assert.Equal(0, InfoFurnitureCount.Instance.amountHousing);
        game.Screenshot("house-picked-up");

        // From the house tab it goes down again, the whole of it shown where it will stand.
        game.Click(HouseTexts.House).DoubleClick(game.FurnitureSlot(HouseItems.Cottage))
            .Until(() => layer.valueEditMode == EditHouse.EditMode.HOUSE);
        game.TapTile(9, 9).Until(() => DummySelection.Instance?.position.XY == new Vector2(9, 9)).Screenshot("house-ghost-house");
        game.Click(layer.toolObject.tool4ConfirmButton).UntilSeen(HouseTexts.Placed);
        game.Until(() => engine.housingBlueprintManager is { } house && house.uid != cottage && game.HouseSettled);
        Assert.Equal(new Vector3Int(9, 9, 0), engine.housingBlueprintManager!.position);
        Assert.Equal(1, InfoFurnitureCount.Instance.amountHousing);
    });

    [Fact]
    public Task A_house_bought_from_the_estate_agent_is_hers_to_enter_and_furnish() => Journey.InTown(game =>
    {
        var plot = EstatePeople.Offers[0];
        game.AskForShop(EstatePeople.Agent, () => UIMainManager.Instance.HouseShopPanel is not null);
        var shop = UIMainManager.Instance.HouseShopPanel!;
        game.Click(game.WaitFor(() => shop.NamedOnceThere<Toggle>($"House{plot.Index}") is { Rect.IsActive: true } toggle ? toggle : null));
        game.Click(shop.Named<Button>("BuyHouse")).UntilSeen(HouseShopTexts.BuyQuestion).AgreeInPopup().UntilSeen(HouseShopModule.BoughtText);
        game.ClickNamed("CloseHouseShop").Until(() => UIMainManager.Instance.HouseShopPanel is null);

        // Her list holds the cottage and the new house, each under its own name.
        int houseId = game.Server.Run(() => HouseModule.HouseIdOf(game.OnServer.Character, plot.Map));
        game.EnterHouse(houseId, plot.Map.File).Screenshot("house-bought");
        Assert.Equal(Player.SelfPlayerUid, game.OnServer.Character.MapCopy);
        Assert.DoesNotContain(Furniture.GetAllFurniture(), piece => piece.blueprint is null);

        game.StartEditing();
        var sofa = game.Place(HouseItems.Sofa, 6, 5);
        game.ClickNamed("CloseEdit").Screenshot("house-bought-furnished");

        // The sofa stands in this house only: the cottage is as it was, and the plot keeps it after she goes.
        game.ClickNamed("LeaveHouse").Until(() => Map.Instance?.mapName == SampleMaps.Town.File).UntilArrived();
        game.EnterHouseOf(Player.SelfPlayerUid);
        Assert.DoesNotContain(Furniture.GetAllFurniture(), piece => piece.id == HouseItems.Sofa);
        game.ClickNamed("LeaveHouse").Until(() => Map.Instance?.mapName == SampleMaps.Town.File).UntilArrived();
        game.EnterHouse(houseId, plot.Map.File);
        Assert.Equal(new Vector3(6, 5, 0), game.PlacedPiece(HouseItems.Sofa).IsometricPosition);
    });

    [Fact]
    public Task A_house_that_she_does_not_own_cannot_be_entered() => Journey.InTown(game =>
    {
        var villa = EstatePeople.Offers[1];
        int houseId = game.Server.Run(() => HouseModule.HouseIdOf(game.OnServer.Character, villa.Map));
        TCPSend.HousingEnter(houseId);
        TCPSend.HousingEnter(houseId + (9 * HouseModule.HouseIdStep));
        game.Until(() => game.Server.Received(TCPCommand.HOUSING_ENTER).Count() == 2).Pass(1);
        Assert.Equal(SampleMaps.Town.File, Map.Instance?.mapName);
    });

    [Fact]
    public Task A_piece_whose_picture_is_missing_holds_back_no_later_change() => Journey.InTown(game =>
    {
        game.EnterHouseOf(Player.SelfPlayerUid);
        game.OnServer.Send(TCPCommand.SPAWN_DECORATION, m => m.Int(599999).Int(90001).Float(12).Float(5).Int(45));
        game.OnServer.Send(TCPCommand.SPAWN_DECORATION, m => m.Int(HouseItems.Sofa).Int(90002).Float(13).Float(5).Int(45));
        game.Until(() => Furniture.GetFurniture(90002) is { isLoadCompleted: true } && game.HouseSettled);
        Assert.Equal(new Vector3(13, 5, 0), Furniture.GetFurniture(90002)!.IsometricPosition);
        Assert.Contains(90001, HierarchyManagerV2.Instance!.listDecorationUID);
    });

    [Fact]
    public Task A_visitor_furnishes_only_once_the_owner_lets_her() => Journey.InTown(game =>
    {
        int owner = Player.SelfPlayerUid;
        game.EnterHouseOf(owner).StartEditing();
        var layer = EditHouse.instance!;
        var other = game.AddClient().Do(them => them.ToTitle().EnterWorld("Niran").EnterHouseOf(owner, fromPopular: true));
        int visitor = other.Ask(_ => Player.SelfPlayerUid);

        other.Do(them => them.ClickNamed("EditHouse").UntilSeen(HouseTexts.NoEditRight).Screenshot("house-visitor-refused")
            .Click(UITexts.Ok).Until(() => EditHouse.instance is { valueToolsMode: EditHouse.ToolsMode.CLOSE, openEditModeToggle.IsOn: false }));

        // The rights table fades in as it opens and out as it is sent, in the drawn frames.
        var table = layer.permissionInfo.root.Rect;
        float TableIn(double seconds) => game.Pass(seconds).AsDrawn(() => table.IsActive ? table.GetComponent<Appearance>()!.Opacity : 0);
        game.ClickNamed("OpenRights");
        var (rising, risen) = (TableIn(0), TableIn(Appearance.Seconds));
        Assert.True(rising is > 0 and < 0.8f && risen == 1, $"The rights table as it opens: {rising}, then {risen}");
        game.Until(() => layer.permissionInfo.permissionObjectDict.ContainsKey(visitor));
        var row = layer.permissionInfo.permissionObjectDict[visitor];
        Assert.False(layer.permissionInfo.permissionObjectDict[owner].permissionAdd.Interactable);
        game.Click(row.permissionAdd).Click(row.permissionMove).Screenshot("house-rights").ClickNamed("SendRights");
        var (fading, gone) = (TableIn(0), TableIn(Appearance.Seconds));
        Assert.True(fading is > 0.2f and < 1 && gone == 0 && !table.IsActiveSelf, $"The rights table as it is sent: {fading}, then {gone}");
        game.Until(() => game.OnServer.Character.House!.Visitors.GetValueOrDefault(visitor) is { Add: true, Move: true, Remove: false });

        other.Do(them => them.Until(() => EditHouse.instance?.selfPlayerPermission is { add: true }).StartEditing().UntilFurnitureShown()
            .Screenshot("house-visitor-editing"));
    });

    [Fact]
    public Task The_owner_hears_who_comes_into_her_house_and_who_leaves_it() => Journey.InTown(game =>
    {
        int owner = Player.SelfPlayerUid;
        var other = game.AddClient().Do(them => them.ToTitle().EnterWorld("Niran").EnterHouseOf(owner, fromPopular: true));
        game.UntilSeen(Language.Format(HouseTexts.VisitorArrived, "Niran")).Screenshot("house-visitor-arrived");
        other.Do(them => them.ClickNamed("LeaveHouse").Until(() => Map.Instance?.mapName == SampleMaps.Town.File));
        game.UntilSeen(Language.Format(HouseTexts.VisitorLeft, "Niran"));
    });

    [Fact]
    public Task Another_player_s_houses_are_found_from_her_card_and_a_friend_s_from_the_friends_tab() => Journey.InTown(game =>
    {
        var other = game.AddClient().Do(them => them.ToTitle().EnterWorld("Niran").Hold(KeyCode.A, 0.8));
        int niran = other.Ask(_ => Player.SelfPlayerUid);

        // From her card the list opens on her houses alone.
        game.OpenCardOf(niran).ClickNamed("VisitHouse").UntilGone<PlayerCardPanelR>();
        var panel = game.WaitFor(() => UIMainManager.Instance.GetHomePanel);
        game.Until(() => panel.otherPlayerHouseSlots.Count > 0).UntilSeen("Niran").Screenshot("house-list-card");
        Assert.Empty(panel.selfHouseSlots);
        game.ClickNamed("CloseHouses").UntilGone<GetHomePanelR>();

        // The friends' tab lists the friends; a friend's row puts her houses in the list in place of the tab's rows, and one of
        // them lets the visitor in.
        game.Server.Module<FriendModule>().Befriend(game.OnServer.Character, game.Server.FindPlayer(niran)!.Character);
        game.Until(() => FriendManager.GetFriendData(niran).isOnline);
        game.DismissPlayerMenu().TalkTo(Townspeople.Guide).Click(HouseTexts.HouseVisit);
        panel = game.WaitFor(() => UIMainManager.Instance.GetHomePanel);
        game.Until(() => panel.selfHouseSlots.Count > 0).ClickNamed("FriendsHouses").UntilSeen("Niran").Screenshot("house-list-friends");
        Assert.Single(panel.friendHouseOwnerSlots);
        game.ClickNamed("OwnerNiran").Until(() => panel.otherPlayerHouseSlots.Any(slot => slot.houseInfo?.ownerId == niran));
        Assert.All(panel.friendHouseOwnerSlots.Concat<Template>(panel.selfHouseSlots), slot => Assert.False(slot.Rect.IsActive));
        game.Screenshot("house-list-friend");
        game.ClickNamed($"House{niran}").Until(() => Map.Instance?.mapName == SampleMaps.HouseFile).UntilArrived().Until(() => game.HouseSettled);
        Assert.Equal(niran, game.OnServer.Character.MapCopy);
    });

    [Fact]
    public Task The_stairs_by_the_cottage_take_her_up_to_its_loft_and_down_again_and_the_elevator_out_of_the_house() => Journey.InTown(game =>
    {
        game.EnterHouseOf(Player.SelfPlayerUid);
        game.UseStairs("plot_stairs");
        var elevator = game.Find<HouseElevator>();
        Assert.Equal(["1", "2"], elevator.toggleList.Select(toggle => toggle.Rect.Name[5..]));
        Assert.Equal(1, elevator.selected_floor);
        Assert.False(elevator.toggleList[0].Interactable);
        game.Screenshot("house-stairs");
        game.ClickNamed("ChangeHouseFloor").Until(() => Map.Instance?.mapName == SampleMaps.LoftFile).UntilArrived().Screenshot("house-loft");
        Assert.Equal(Player.SelfPlayerUid, game.OnServer.Character.MapCopy);

        // Down the loft's stairs she comes out beside the plot's, and from there the elevator leads out of the house.
        game.UseStairs("loft_stairs");
        Assert.Equal(0, game.Find<HouseElevator>().selected_floor);
        game.ClickNamed("ChangeHouseFloor").Until(() => Map.Instance?.mapName == SampleMaps.HouseFile).UntilArrived();
        Assert.True(Vector2.Distance(game.Position, new Vector2(SampleMaps.PlotStairs.X, SampleMaps.PlotStairs.Y)) <= 3.5f, $"She came down at {game.Position}.");
        game.UseStairs("plot_stairs").Find<HouseElevator>();
        game.ClickNamed("LeaveHouseFloors").Until(() => Map.Instance?.mapName == SampleMaps.TownFile).UntilArrived();
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_house_windows_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        // A house bought from the estate agent is listed under its own name beside the cottage.
        game.ToTitle(language).EnterWorld();
        game.Server.Run(() => game.OnServer.Character.Deeds.Add(EstatePeople.Offers[0].Map.File));
        game.EnterHouse(Player.SelfPlayerUid, SampleMaps.HouseFile, picture: $"house-list-{language}");
        game.StartEditing().UntilFurnitureShown().Screenshot($"house-edit-{language}");
        game.ClickNamed("OpenRights").Until(() => EditHouse.instance!.permissionInfo.permissionObjectDict.Count > 0)
            .ColumnsReadApart(EditHouse.instance!, EditHouse.instance!.permissionInfo.permissionObjectDict[Player.SelfPlayerUid].Toggles)
            .Screenshot($"house-rights-{language}").ClickNamed("CloseRights").ClickNamed("CloseEdit");

        // The elevator of a house with cellars, which no sample house has, so the server is made to send it.
        game.OnServer.Send(TCPCommand.HOUSING_ELEVATOR, m => m.Int(0).Int(1).Int(2));
        var elevator = game.Find<HouseElevator>();
        Assert.Equal(["B2", "B1", "1", "2"], elevator.toggleList.Select(toggle => toggle.Rect.Name[5..]));
        Assert.Equal(-2, elevator.selected_floor);
        game.Screenshot($"house-elevator-{language}").ClickNamed("CloseHouseElevator").Pass(Appearance.Seconds + 0.1);
        Assert.True(elevator.IsDismissed && !elevator.IsDestroyed);
        game.UntilGone<HouseElevator>();
    });
}

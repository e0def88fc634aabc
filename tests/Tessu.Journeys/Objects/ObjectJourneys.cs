using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Items;

namespace Tessu.Journeys;

public sealed class ObjectJourneys
{
    [Fact]
    public Task A_player_sits_on_a_bench_and_stands_up_to_walk_on() => Journey.InTown(game =>
    {
        var bench = SampleMaps.Town.Tile("fountain_bench");
        game.WarpTo(SampleMaps.Town, bench + new Vector2(0, 2)).StepOnto(bench).Until(() => Player.SelfPlayer!.isSit);
        var self = Player.SelfPlayer!;
        Assert.Equal((bench, 45f), (self.IsometricPosition.XY, self.IsometricRotation));
        game.Screenshot("bench-sit");

        game.WalkTo(bench + new Vector2(0, 3)).Until(() => Interaction.PlayersInDecoRange.Count == 0);
        Assert.False(Player.SelfPlayer!.isSit);

        // Sent off by the guide from the bench, she arrives standing rather than seated on the ground of the field.
        game.StepOnto(bench).Until(() => Player.SelfPlayer!.isSit).WarpTo(SampleMaps.Field).Step();
        Assert.False(Player.SelfPlayer!.isSit);
        Assert.NotEqual(MotionController.MotionState.RUNNING, Player.SelfPlayer.PlayerAvatar.DisplaySkeletonMain?.GetMotionController()
            ?.GetAnimationRuntime(MotionController.MotionLayer.ACTION)?.MotionState);
        game.Screenshot("bench-warped-off");

        // A bench that the server takes away under her stands her up and leaves no seat behind, with no warp to clear it.
        game.WarpTo(SampleMaps.Town, bench + new Vector2(0, 2)).StepOnto(bench).Until(() => Player.SelfPlayer!.isSit);
        var seat = Interaction.PlayersInDecoRange.Keys.Single();
        game.OnServer.Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.DECORATION).Int(seat.uId));
        game.Until(() => seat.IsDestroyed).Pass(0.2);
        Assert.Empty(Interaction.PlayersInDecoRange);
        Assert.False(Player.SelfPlayer!.isSit);
    });

    [Fact]
    public Task A_player_gathers_herbs_and_picks_them_up() => Journey.InTown(game =>
    {
        var herbs = SampleMaps.Field.Tile("herbs");
        game.WarpTo(SampleMaps.Field, herbs + new Vector2(0, 3));
        var node = game.WaitFor(() => GatheringNode.GetAllGatheringNode().FirstOrDefault(n => n.IsometricPosition.XY == herbs && n.Main is not null));
        game.WalkUpTo(node).ClickUnit(node).Until(() => Gathering.Instance is not null);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.Screenshot("gathering-herbs", 0.3).Until(() => Gathering.Instance is null);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));

        // She picks once and then stands as before, rather than picking on and on.
        game.Until(() => Player.SelfPlayer!.PlayerAvatar.DisplaySkeletonMain?.GetMotionController()
            ?.GetAnimationRuntime(MotionController.MotionLayer.ACTION)?.MotionState != MotionController.MotionState.RUNNING,
            what: "the picking to end");

        var drop = game.WaitFor(() => ItemDrop.GetAllItemDrop().FirstOrDefault(drop => drop.isPickUpItem));
        Assert.Equal(GatheringNodes.Herb, drop.id);
        // It lies on the ground at about the size of its icon, not over the view.
        Assert.InRange(drop.Main!.fallingGroup.Find("Sprite 0")!.GetComponent<SpriteRenderer>()!.Bounds.Width, 24, 64);
        game.Until(() => Interaction.CheckUnitTriggerInRange(drop)).Screenshot("item-drop", 0.2);
        int held = HerbsInBag();
        game.Pass(Interaction.INTERACTION_COOLDOWN).ClickUnit(drop).Until(() => drop.IsDestroyed);
        Assert.Empty(game.Server.Module<ItemDropModule>().Drops);
        game.Until(() => HerbsInBag() == held + 1);

        int HerbsInBag() => game.Server.Run(() => game.OnServer.Character.Bag[ItemCatalogue.Get(GatheringNodes.Herb).Type]
            .Sum(stack => stack?.ItemId == GatheringNodes.Herb ? stack.Amount : 0));
    });

    [Fact]
    public Task A_node_taken_away_beside_the_player_fades_out_of_her_reach_and_stays_out_of_it() => Journey.InTown(game =>
    {
        var herbs = SampleMaps.Field.Tile("herbs");
        game.WarpTo(SampleMaps.Field, herbs + new Vector2(0, 3));
        var node = game.WaitFor(() => GatheringNode.GetAllGatheringNode().FirstOrDefault(n => n.IsometricPosition.XY == herbs && n.Main is not null));
        game.WalkUpTo(node).Until(() => Targetting.SoftTargetUnit == node);
        var near = Player.SelfPlayer!.IsometricPosition.XY;

        game.OnServer.Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.GATHERING_NODE).Int(node.uId).Int(node.id));
        game.Until(() => node.isDestroying);
        var takenAway = Clock.Time;
        Assert.Equal((false, false), (Interaction.CheckUnitTriggerInRange(node), Targetting.SoftTargetUnit == node));

        // Walking off and back while it fades does not bring it within reach again.
        game.WalkTo(herbs + new Vector2(0, 5)).WalkTo(near, () => Vector2.Distance(game.Position, near) < 0.3f);
        Assert.Equal((false, false, false), (node.IsDestroyed, Interaction.CheckUnitTriggerInRange(node), Targetting.SoftTargetUnit == node));

        // In the drawn frames it stands whole for two seconds, then fades at one whole alpha a second and goes.
        var sprite = node.Main!.fallingGroup.GetComponentsInChildren<SpriteRenderer>()[0];
        float AlphaAt(float since) => game.Pass(Math.Max(0, takenAway + since - Clock.Time)).AsDrawn(() => sprite.Material?.Color.A ?? 1);
        var first = MathF.Max(2.2f, Clock.Time - takenAway);
        var (fading, faded) = (AlphaAt(first), AlphaAt(first + 0.3f));
        Assert.True(first < 2.5f && MathF.Abs(fading - (3 - first)) < 0.08f && MathF.Abs(faded - (2.7f - first)) < 0.08f,
            $"The node's alpha {first} s after it is taken away: {fading}, and 0.3 s later {faded}");
        game.Until(() => node.IsDestroyed, seconds: 0.6);
    });

    [Fact]
    public Task A_drop_that_a_full_bag_has_no_room_for_stays_on_the_ground_and_the_player_is_told() => Journey.InTown(game =>
    {
        game.Server.Run(() =>
        {
            game.Server.Module<InventoryModule>().Give(game.OnServer, GatheringNodes.Herb, 100000, notify: false);
            var at = new Vector2(game.OnServer.Character.X, game.OnServer.Character.Y);
            game.Server.Module<ItemDropModule>().Drop(game.OnServer.Character.MapName!, GatheringNodes.Herb, at, at + Vector2.UnitX);
        });
        var drop = game.WaitFor(() => ItemDrop.GetAllItemDrop().FirstOrDefault(drop => drop.isPickUpItem));
        // Beside it, the HUD's hand picks up what she stands next to.
        game.Until(() => Targetting.SoftTargetUnit == drop && InteractionButton.Instance is { Rect.IsActive: true }, what: "the hand for the drop")
            .Pass(Interaction.INTERACTION_COOLDOWN).ClickNamed(nameof(InteractionButton))
            .UntilSeen(ItemDropModule.BagFullText).Screenshot("item-drop-bag-full");
        Assert.False(drop.IsDestroyed);
        Assert.Single(game.Server.Module<ItemDropModule>().Drops);
    });

    [Fact]
    public Task A_slider_stopped_near_the_middle_yields_what_it_earned() => Journey.InTown(game =>
    {
        var berries = SampleMaps.Field.Tile("berries");
        game.WarpTo(SampleMaps.Field, berries + new Vector2(0, 3));
        var node = game.WaitFor(() => GatheringNode.GetAllGatheringNode().FirstOrDefault(n => n.IsometricPosition.XY == berries && n.Main is not null));
        // The field's monsters fight back and their stuns hold the keys, so the field is calmed for the harvest. They still roam
        // past the bush, and a click lands on whatever stands in front; the key uses what is near.
        game.Monsters.Calm();
        game.Until(IsFree);
        // The server starts the game only for a player that it sees within reach of the bush.
        game.WalkUpTo(node).Until(() => Targetting.SoftTargetUnit == node
            && Vector2.Distance(new(game.OnServer.Character.X, game.OnServer.Character.Y), berries) < 2.5f).KeyDown(KeyCode.E);

        // A quick server answers before the key is let go; neither holding it nor letting go stops the pointer.
        var slider = game.WaitFor(() => Gathering.Instance as GatheringSlider);
        game.Step(3).KeyUp(KeyCode.E).Step(3);
        Assert.Same(slider, Gathering.Instance);
        var bar = game.Find<GatheringPanel>();
        Assert.False(bar.Rect.ScreenRect.Overlaps(game.Find<ChatPanelReborn>().Rect.ScreenRect), "the gathering bar lies over the chat");
        game.Until(() => (IsNearMiddle(slider) && IsFree()) || Gathering.Instance is null, seconds: 6).Screenshot("gathering-slider", 0);
        game.ClickAt(new Vector2(20, 20)).Until(() => Gathering.Instance is null);
        game.Until(() => game.Server.Module<ItemDropModule>().Drops.Count > 0);

        static bool IsFree() => Player.SelfPlayer!.Status.GetBuff(BuffContent.Dizzy.Id) is null;

        // The click lands a few frames later, while the pointer runs on.
        static bool IsNearMiddle(GatheringSlider slider) => slider.gatheringState == GatheringSlider.SliderState.FORWARD
            ? slider.Value is > 0.45f and < 0.48f
            : slider.Value is > 0.52f and < 0.55f;
    });

    [Fact]
    public Task A_player_reads_the_notice_board_from_near_by() => Journey.InTown(game =>
    {
        var board = (Vector2)SampleMaps.Town.Decorations.Single(placed => placed.Name == "notice_board").Tile;
        game.WarpTo(SampleMaps.Town, board + new Vector2(2, 1));
        var notices = game.WaitFor(() => Decoration.FindDecorationRefName("notice_board")?.FirstOrDefault(deco => deco.interactable));
        game.WalkUpTo(notices).Until(() => Targetting.SoftTargetUnit == notices).Press(KeyCode.E).UntilSeen(NoticeBoardModule.News);
        game.Screenshot("notice-board");

        // Asked again while the notice is open, the board does not pile a second one on it: the answer puts a new notice in the
        // place of the first, and a late one that came after the notice was closed would open it again.
        var first = game.Find<PopupArrayActionsPanel>();
        game.Pass(Interaction.INTERACTION_COOLDOWN).Press(KeyCode.E).Until(() => first.SceneObject.IsDoomed
            && Scene.FindComponents<PopupArrayActionsPanel>().Any(popup => !popup.SceneObject.IsDoomed), what: "the board's second answer");
        Assert.Single(Scene.FindComponents<PopupArrayActionsPanel>(), popup => !popup.SceneObject.IsDoomed);
        game.Click(UITexts.Cancel).UntilGone<PopupArrayActionsPanel>();
    });

    [Fact]
    public Task A_player_who_arrives_beside_the_notice_board_reads_it_without_taking_a_step() => Journey.InTown(game =>
    {
        var board = (Vector2)SampleMaps.Town.Decorations.Single(placed => placed.Name == "notice_board").Tile;
        game.WarpTo(SampleMaps.Town, board + new Vector2(1, 1));
        var notices = game.WaitFor(() => Decoration.FindDecorationRefName("notice_board")?.FirstOrDefault(deco => deco.interactable));
        var arrived = game.Position;
        game.Until(() => Targetting.SoftTargetUnit == notices, what: "the board as her soft target").Press(KeyCode.E).UntilSeen(NoticeBoardModule.News);
        Assert.Equal(arrived, game.Position);
        game.Click(UITexts.Cancel).UntilGone<PopupArrayActionsPanel>();
    });

    [Fact]
    public Task A_player_opens_the_park_gate_walks_through_and_shuts_it() => Journey.InTown(game =>
    {
        var at = (Vector2)SampleMaps.Town.Decorations.Single(placed => placed.Name == "park_gate").Tile;
        var (before, beyond) = (at + new Vector2(-0.5f, -1.2f), at + new Vector2(-0.5f, 1.2f));
        game.WarpTo(SampleMaps.Town, at + new Vector2(-0.5f, -4));
        var gate = game.WaitFor(() => Decoration.FindDecorationRefName("park_gate")?.FirstOrDefault(deco => deco.interactable));
        var motion = gate.Main!.fallingGroup.GetComponentInChildren<MyDisplaySpriteObject>()!.GetMotionController()!;
        Assert.False(IsGateOpen());
        game.Screenshot("gate-shut");

        // Shut, it bars the way: she walks into it and slips past neither leaf.
        int frames = 0;
        game.WalkTo(beyond, () => game.Position.Y > at.Y || ++frames > 150);
        Assert.True(game.Position.Y < at.Y - 0.5f, $"She stands at {game.Position}, in or beyond the shut gate at {at}.");

        game.WalkTo(before, () => Targetting.SoftTargetUnit == gate).Press(KeyCode.E).Until(() => IsGateOpen() == true);
        game.Until(() => motion.GetAnimationRuntime(MotionController.MotionLayer.ACTION)?.MotionState == MotionController.MotionState.COMPLETE);
        game.Screenshot("gate-open").WalkTo(beyond);

        // Someone who comes later finds it open, and it shuts for everyone.
        var other = game.AddClient().Do(niran => niran.ToTitle().EnterWorld("Niran").Until(() => IsGateOpen() == true));
        game.Pass(Interaction.INTERACTION_COOLDOWN).Until(() => Targetting.SoftTargetUnit == gate).Press(KeyCode.E)
            .Until(() => IsGateOpen() == false);
        game.Until(() => motion.GetLayerWeightRuntime(MotionController.MotionLayer.ACTION) == 0).Screenshot("gate-shut-again");
        other.Do(niran => niran.Until(() => IsGateOpen() == false));

        static bool? IsGateOpen() => Decoration.FindDecorationRefName("park_gate")?.FirstOrDefault()?.Main?.simulationGroup
            .Find("Physics Collider")?.GetComponent<MyColliderObject>()?.GetThroughCollider();
    });

    [Fact]
    public Task Spawns_of_unknown_things_are_logged_and_the_world_goes_on() => Journey.InTown(game =>
    {
        game.ExpectError("Gathering Node data 899999 not exist").ExpectError("TCP ParseError");
        var at = game.Position + new Vector2(2, 0);
        game.OnServer.Send(TCPCommand.SPAWN_DECORATION, m => m.Int(799999).Int(90001).Vector(at).Int(45));
        game.OnServer.Send(TCPCommand.SPAWN_GATHERING_NODE, m => m.Int(90002).Int(899999).Int(3).Vector(at));
        game.OnServer.Send(TCPCommand.SPAWN_ITEM_DROP, m => m.Int(90003).Int(299999).Short(1).Vector(at).Short(0).Vector(at));
        game.OnServer.Send(TCPCommand.SPAWN_ITEM_DROP, m => m.Int(90004).Int(200001).Short(1).Vector(at).Short(0).Vector(at));
        game.Until(() => ItemDrop.GetItemDrop(90003)?.isPickUpItem == true && ItemDrop.GetItemDrop(90004)?.isPickUpItem == true);
        Assert.Null(GatheringNode.GetGatheringNode(90002));
        Assert.NotNull(Decoration.GetDecoration(90001));

        // Gathering at the node that was turned away starts no game, and she walks on at once.
        // Once the game has taken the start, it is given a moment in which a game that it wrongly began would show.
        game.Drive(TCPCommand.GATHERING_NODE_START, m => m.Int(Player.SelfPlayerUid).Int(90002).Int(7).Int(1).Byte((byte)0)).Pass(0.5);
        Assert.Null(Gathering.Instance);

        var start = game.Position;
        game.KeyDown(KeyCode.D).Until(() => game.Position != start).KeyUp(KeyCode.D).Screenshot("unknown-spawns");
    });

    [Fact]
    public Task Grass_tufts_grow_on_the_maps_once_the_player_asks_for_their_detail() => Journey.InTown(game =>
    {
        Assert.False(Config.showMapDetail);
        Assert.DoesNotContain(Decoration.GetAllDecoration(), IsTuft);

        var panel = game.OpenSettings(settings => settings.graphicsToggle);
        game.Click(panel.showMapDetail.toggle).Until(() => panel.showMapDetail.IsOn).CloseMenu().Until(() => Config.showMapDetail);
        game.WarpTo(SampleMaps.Field).Until(() => Decoration.GetAllDecoration().Any(IsTuft)).Screenshot("map-detail-tufts");

        static bool IsTuft(Decoration decoration) => decoration.id == SampleDecorations.Tuft.Id;
    });
}

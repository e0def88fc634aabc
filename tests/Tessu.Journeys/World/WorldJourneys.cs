/*
 * Plays through life in the world against the sandbox server: walking, zooming, changing maps,
 * falling and reviving, losing the connection and meeting a second player. Journey hands each test
 * a game in the town, at the title or before launch; chained steps move the client on, while
 * game.Server and game.OnServer act for the sandbox. Client state is read from statics such as Map
 * and LoadManager, so a step that starts a load first waits for IsLoading to rise, or the old map
 * would pass for the new one.
 */
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.World;

namespace Tessu.Journeys;

public sealed class WorldJourneys
{
    [Fact]
    public Task A_player_walks_through_the_town_with_keys_and_joystick() => Journey.InTown(game =>
    {
        game.UntilSeen("400").Screenshot("town", settleSeconds: 2);
        Assert.NotNull(AudioManager.Instance!.activeBGM);
        // The client counts the sandbox's residents as players, so the total is theirs plus one
        // for the player herself.
        Assert.Equal(game.Server.Module<ResidentModule>().Residents.Count() + 1, Player.GetAllPlayers().Length);

        var start = game.Position;
        game.Hold(KeyCode.D, 0.6).Pass(0.5);
        var stop = game.Position;
        Assert.True(Vector2.Distance(start, stop) > 2, $"Walked only from {start} to {stop}.");
        // The two positions must be equal to the last digit: after the half second of settling
        // above, no drift may remain.
        Assert.Equal(stop, game.Pass(0.5).Position);

        // Back with the joystick, as on a touch screen.
        game.MovingBy(Config.MoveType.JOYSTICK).Until(() => UIMainManager.Instance.GetCanvasGroup(UIMainManager.UIType.JOYSTICK) is { Alpha: 1 });
        game.WalkTo(start).Screenshot("town-walked");
        // The sandbox learns of the walk from the client, so its own record of the position is
        // awaited rather than asserted at once.
        game.Until(() => Vector2.Distance(new Vector2(game.OnServer.Character.X, game.OnServer.Character.Y), game.Position) < 0.1f);
    });

    [Fact]
    public Task A_newcomer_is_in_the_town_three_clicks_after_creating_a_character() => Journey.AtTitle(game =>
    {
        game.SignInAsGuest().AcceptTerms().Click(LoginTexts.CreateCharacter);
        var panel = game.Find<CreateCharacterPanelReborn>();
        game.Pass(0.5).Fill(panel.characterName, "Pimchan").Click(panel.creatCharacterButton).Pass(0.5);

        game.Click(CreationTexts.Create).UntilGone<CreateCharacterPanelReborn>().PickCharacterAndChannel();
        // A new character arrives in SampleMaps.OrangeLobby with a cutscene, which must be playing
        // before it can be skipped.
        game.Until(() => Cutscene.isPlayCutscene).SkipCutscene().Screenshot("newcomer");
        Assert.Equal((SampleMaps.OrangeLobby.File, "Pimchan"), (Map.GetMapName(), Player.SelfPlayer!.Status.Name));
    });

    [Fact]
    public Task The_wheel_zooms_and_names_keep_their_size() => Journey.InTown(game =>
    {
        // The plate is the name over the player's own head, whose scale is compared with the
        // camera's size at the end.
        var (camera, plate) = (GameManager.MainCamera!, Player.SelfPlayer!.playerNameText!.SceneObject);

        // The wheel eases the view in over a tenth of a second, once the camera has caught up with the player: the view moves over
        // several drawn frames in a row, and then stands.
        var screen = new Rect(0, 0, Journey.ScreenWidth, Journey.ScreenHeight);
        // Two seconds let the camera catch up first, so that what changes between the frames is
        // the zoom. The first frame is taken straight after the wheel turns.
        var frames = new List<Color32[]> { game.MoveMouse(new Vector2(640, 300)).Pass(2).Wheel(30).DrawnPixels(screen) };
        for (var i = 0; i < 6; i++)
        {
            // Frames 0 and 3 are also kept as pictures, with a settling time of 0 so that they
            // stay 0.02 seconds apart like the others.
            frames.Add((i % 3 == 0 ? game.Pass(0.02).Screenshot($"town-zoom-easing-{i}", 0) : game.Pass(0.02)).DrawnPixels(screen));
        }

        // Seven frames make six neighbouring pairs. A jump would show as a single large change, so
        // at least three pairs have to differ by 6 or more.
        var moving = frames.Zip(frames.Skip(1), Game.Change).ToList();
        Assert.True(moving.Count(change => change >= 6) >= 3, "The view jumps to its new zoom rather than easing");
        Assert.True(Game.Change(frames[^1], game.Pass(0.1).DrawnPixels(screen)) < 6, "The view zooms on after its ease");

        foreach (var (notches, size) in new[] { (30, Zoom.DEFAULT_MIN_ZOOM), (-30, Zoom.DEFAULT_MAX_ZOOM) })
        {
            game.MoveMouse(new Vector2(640, 300)).Wheel(notches).Screenshot($"town-zoom-{size}");
            Assert.Equal(size, camera.OrthographicSize);
            // The name grows with the view: where the camera shows twice the default height, the
            // plate has twice its scale and so keeps its size on the screen.
            Assert.Equal(size / Zoom.DEFAULT_ZOOM, plate.LocalScale.Y, 0.01f);
        }
    });

    /// <summary>The camera catches up with the player smoothly: once she stops, the view still glides for a few frames, and then stands.</summary>
    [Fact]
    public Task The_camera_glides_after_the_player_and_stands_once_it_has_caught_up() => Journey.InTown(game =>
    {
        var screen = new Rect(0, 0, Journey.ScreenWidth, Journey.ScreenHeight);
        // Taken with no settling time after the key is released, as a wait here would let the
        // glide run out before it is measured.
        var frames = new List<Color32[]> { game.Pass(2).Hold(KeyCode.D, 1).Screenshot("town-follow-stopped", 0).DrawnPixels(screen) };
        for (var i = 0; i < 5; i++)
        {
            frames.Add(game.Pass(0.04).DrawnPixels(screen));
        }

        game.Screenshot("town-follow-gliding", 0);

        Assert.True(frames.Zip(frames.Skip(1), Game.Change).Count(change => change >= 6) >= 3, "The view stops with the player rather than gliding after her");
        // Arguments are evaluated from left to right, so the first frame comes after 1.5 seconds
        // of rest and the second 0.1 seconds later.
        Assert.True(Game.Change(game.Pass(1.5).DrawnPixels(screen), game.Pass(0.1).DrawnPixels(screen)) < 6, "The view glides on after it has caught up");
    });

    [Fact]
    public Task A_warp_to_a_map_that_is_not_there_does_not_leave_the_game_loading() => Journey.InTown(game =>
    {
        // Sends the packet itself, because the sandbox's own warp takes a SampleMap and the names
        // used here belong to none.
        void WarpTo(string name) => game.OnServer.Send(TCPCommand.WARP, m => m.String(name).Vector(Vector2.One).Short(0).Long(0));
        game.ExpectError("WARP").ExpectError("not the name of a map").ExpectError("nowhere");

        // This name is refused before any load: once the error is logged, the town is still
        // loaded.
        WarpTo("../../config");
        game.Until(() => game.HasLogged("not the name of a map"));
        Assert.True(Map.CheckLoadMapComplete() && !LoadManager.IsLoading);

        // This name does start a load, which has to end by itself and take its panel along. The
        // warp to the town then shows that maps still load.
        WarpTo("nowhere");
        game.Until(() => LoadManager.IsLoading).Until(() => !LoadManager.IsLoading).UntilGone<LoadingPanel>();
        game.WarpTo(SampleMaps.Town);
    });

    [Fact]
    public Task A_failure_while_clearing_the_old_map_still_takes_the_player_to_the_new_one() => Journey.InTown(game =>
    {
        const string Failure = "a listener that fails on the way out";
        // With a target set, clearing the map changes it and so calls the failing listener; the
        // log checked below proves that it ran.
        Targetting.SoftTargetUnit = NPC.GetAllNPC()[0];
        Interaction.InteractionEvent fail = _ => throw new InvalidOperationException(Failure);
        Interaction.onSoftTargetChange += fail;
        try
        {
            game.ExpectError(Failure).WarpTo(SampleMaps.Field);
            Assert.True(game.HasLogged(Failure));
        }
        finally
        {
            // The event is static, so a listener left on it would go on failing beyond this test.
            Interaction.onSoftTargetChange -= fail;
        }
    });

    [Fact]
    public Task The_channel_list_in_the_world_bars_the_current_channel() => Journey.InTown(game =>
    {
        game.OnServer.Send(TCPCommand.CHANNEL_SWITCH_OPEN_2, m => m.Int(1).Short(100).Byte(2).Int(0).Short(5).Int(0).Short(90));
        var panel = game.Find<SwitchChannel>();
        Assert.Equal(Language.Format(WorldTexts.Channel, "2"), panel.headerText.Text);
        // The second channel is the current one, named in the header, so its row cannot be pressed
        // while the first can.
        Assert.Equal([true, false], panel.Rect.GetComponentsInChildren<ChannelToggle>().Select(row => row.toggle.Interactable));

        // A second answer, as when the menu's action is pressed twice, renews the rows rather than adding to them.
        game.OnServer.Send(TCPCommand.CHANNEL_SWITCH_OPEN_2, m => m.Int(1).Short(100).Byte(2).Int(0).Short(7).Int(0).Short(90));
        // The first row's count going from 5 to 7 shows that the second answer has arrived. Only
        // then do two values below mean that the rows were renewed and not doubled to four.
        game.Until(() => panel.Rect.GetComponentsInChildren<ChannelToggle>()[0].ChannelInfo.playerOnlineCount == 7);
        Assert.Equal([true, false], panel.Rect.GetComponentsInChildren<ChannelToggle>().Select(row => row.toggle.Interactable));
    });

    [Fact]
    public Task A_warp_during_a_load_ends_on_the_last_map() => Journey.InTown(game =>
    {
        // An empty handler keeps the sandbox from answering this packet, which holds the load open
        // until the second warp. The warp goes through the module because game.WarpTo would wait
        // for an arrival.
        game.Server.Override(TCPCommand.SPAWN_SELF_END, (_, _) => { });
        game.Server.Module<WorldModule>().Warp(game.OnServer, SampleMaps.Town);
        game.Until(() => LoadManager.IsLoading).Until(() => LoadingPanel.instance?.npc?.isLoadCompleted == true)
            .Screenshot("loading", settleSeconds: 2);
        // The figure on the loading panel must not be found among the world's NPCs.
        Assert.Null(NPC.GetNPC(LoadingPanel.instance!.npc!.uId));
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        // Null lifts the override, which the next warp needs in order to finish.
        game.Server.Override(TCPCommand.SPAWN_SELF_END, null);
        game.WarpTo(SampleMaps.Field).Screenshot("field");
        Assert.Equal(SampleMaps.Field.File, Map.GetMapName());
        Assert.False(game.Has<LoadManager>() || game.Has<LoadingPanel>() || InputManager.instance.IsLocked(InputType.MOVEMENT));
        // Neither the town's residents nor a second copy of the player may remain from the load
        // that was cut short.
        Assert.Single(Player.GetAllPlayers());
    });

    [Fact]
    public Task The_winter_festival_button_takes_the_player_from_the_field_to_the_festival_in_the_town() => Journey.BeforeLaunch(game =>
    {
        game.Web.LayOverSwitches("""{"happy_winter_thai_fastival_button":true}""");
        game.ToTitle().EnterWorld();
        game.WarpTo(SampleMaps.Field).ClickNamed("Festival").UntilSeen(WorldTexts.FestivalQuestion).Screenshot("festival-question");
        game.Click(WorldTexts.FestivalGo).Until(() => LoadManager.IsLoading).UntilArrived().UntilGone<PopupActionsPanel>();
        Assert.Single(game.Server.Received(TCPCommand.ENTER_JAPAN_2024));
        Assert.Equal(SampleMaps.Town.File, Map.GetMapName());
    });

    [Fact]
    public Task A_defeated_player_revives_in_the_town() => Journey.InTown(game =>
    {
        game.WarpTo(SampleMaps.Field).Server.Module<HealthModule>().SetHp(game.OnServer, 0);
        game.Find<DeathPanelR>();
        var fallenAt = game.Screenshot("defeated").Position;
        // Holding a move key must not shift a fallen player at all.
        Assert.Equal(fallenAt, game.Hold(KeyCode.D, 0.3).Position);

        game.Click(UITexts.Revive).Until(() => LoadManager.IsLoading).UntilArrived().UntilGone<DeathPanelR>();
        Assert.Equal(SampleMaps.Town.File, Map.GetMapName());
        Assert.False(Player.SelfPlayer!.Status.IsDead() || InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task A_player_who_falls_with_the_bag_open_still_reaches_the_revival() => Journey.InTown(game =>
    {
        game.WarpTo(SampleMaps.Field).OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        game.Server.Module<HealthModule>().SetHp(game.OnServer, 0);
        var death = game.Find<DeathPanelR>();
        game.Until(() => death.confirmButton.Interactable).Screenshot("defeated-over-bag");
        // A button can be interactable and still lie under the open bag, so its reach is checked
        // separately.
        Assert.True(game.InReach(death.confirmButton));

        game.Click(UITexts.Revive).Until(() => LoadManager.IsLoading).UntilArrived().UntilGone<DeathPanelR>();
        Assert.Equal(SampleMaps.Town.File, Map.GetMapName());
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task A_dropped_connection_leaves_nothing_behind(bool duringALoad) => Journey.InTown(game =>
    {
        if (duringALoad)
        {
            // Returns without waiting for arrival, so that the connection drops in the middle of
            // the load.
            game.Server.Module<WorldModule>().Warp(game.OnServer, SampleMaps.Town);
            game.Until(() => LoadManager.IsLoading);
        }

        game.OnServer.Disconnect();
        game.Until(() => GameScene.Instance is null).Pass(1);
        Assert.Empty(Player.GetAllPlayers());
        Assert.False(game.Has<MainUI>() || game.Has<LoadingPanel>() || LoadManager.IsLoading || Map.Instance is not null);
        Assert.Null(LoadManager.warpPacket.destinationName);

        // Entering again brings out leftovers: anything that outlived the first world would make a
        // second MainUI or PlayerPositionSync.
        game.Click(UITexts.Ok).UntilGone<PopupActionsPanel>().Pass(1).EnterWorld().Pass(1);
        Assert.Single(Scene.FindComponents<MainUI>());
        Assert.Single(Scene.FindComponents<PlayerPositionSync>());
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task Two_players_see_each_other_come_walk_and_go(bool receivesDatagrams) => Journey.BeforeLaunch(game =>
    {
        // The sandbox is silent over UDP only while this player enters. It speaks again before the
        // friend joins, so the case without datagrams concerns this player alone.
        game.Server.IsUdpSilent = !receivesDatagrams;
        game.ToTitle().EnterWorld();
        game.Server.IsUdpSilent = false;
        Assert.Equal(receivesDatagrams, game.OnServer.ReceivesUdp);
        var friend = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        // Each client has its own Player statics, so the friend's uid has to be asked of the
        // friend's client.
        int friendId = friend.Ask(_ => Player.SelfPlayerUid);
        var seen = game.WaitFor(() => Player.GetPlayer(friendId));
        game.Until(() => seen.PlayerAvatar.IsShowAvatar);

        var place = friend.Ask(other => other.Hold(KeyCode.A, 0.6).Pass(0.5).Position);
        // The friend's final position comes from her own client, and this one has to draw her
        // within 0.1 tiles of it.
        game.Until(() => Vector2.Distance(seen.IsometricPosition.XY, place) < 0.1f).Screenshot("two-players");

        game.Server.FindPlayer(friendId)!.Disconnect();
        game.Until(() => Player.GetPlayer(friendId) is null);
    });
}

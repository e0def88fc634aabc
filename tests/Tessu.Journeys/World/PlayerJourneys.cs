/*
 * Plays the client against the sandbox server and checks how it keeps the players on the map:
 * bodies, movement, animations, the cap on shown avatars, name plates and status bars. Messages
 * from the server wait in a queue and take effect as frames run, so the journeys send, then wait
 * for a state of the client, then assert. Visitor words the character to send, and Spawn sends it
 * and waits for the loaded player. Player, Config and the managers are static, so the journeys
 * read and set the client's own state directly.
 */
using Microsoft.AspNetCore.Http;
using Tessu.Sandbox.Core;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using ColorType = Tessu.UI.PlayerNameText.PlayerNameData.ColorType;
using Mode = Tessu.Units.Player.AnimationPlayMode;

namespace Tessu.Journeys;

/// <summary>How players on the map answer what the server says of them.</summary>
public sealed class PlayerJourneys
{
    /// <summary>
    /// Ids count up from here, so the crowd of 20 takes 500 to 519.
    /// </summary>
    private const int VisitorId = 500;

    /// <summary>
    /// Read afresh at each use; a journey that must notice whether the own player was replaced
    /// keeps the earlier one in a local.
    /// </summary>
    private static Player Self => Player.SelfPlayer!;

    [Fact]
    public Task A_repeated_spawn_leaves_one_player_loaded_or_not() => Journey.InTown(game =>
    {
        // Counted before the first visitor, so that everyone already in the town is part of the
        // number that later counts are held against.
        int bodies = Bodies(game);
        var first = Spawn(game, VisitorId, 3);
        // The same id comes again at 4 and at 5 tiles, and the own character comes a second time.
        // Four spawns in all may add just one body to the count.
        game.OnServer.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(Visitor(game, VisitorId, 4)));
        game.OnServer.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(Visitor(game, VisitorId, 5)));
        game.OnServer.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(game.OnServer.Character));
        // The spawns come one after another: the journey looks once the last of the visitor's has made him over, not after a pause.
        game.Until(() => first.IsDestroyed && Player.GetPlayer(VisitorId) is { } last && last != first
            && MathF.Abs(last.IsometricPosition.X - (game.Position.X + 5)) < 0.01f, what: "the visitor as his last spawn has him");
        Assert.Equal(bodies + 1, Bodies(game));

        game.OnServer.Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.PLAYER).Int(VisitorId).Short(0));
        game.Until(() => Player.GetPlayer(VisitorId) is null, what: "the visitor gone");
        Assert.Equal(bodies, Bodies(game));

        // Word of a player who is gone, or about the own one, leaves the own player on the map and walking.
        var self = Self;
        // Keeps the own player from before the messages, because Self would also find a
        // replacement and hide the change.
        game.OnServer.Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.PLAYER).Int(VisitorId));
        game.OnServer.Send(TCPCommand.UNIT_STATUS_INT, m => m.Byte(UnitType.PLAYER).Int(VisitorId).Short(StatID.HP).Int(0));
        game.OnServer.Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.PLAYER).Int(self.uId));
        // The second that passes lets the client take the three messages, and the position after
        // it is what the walk below must change.
        var before = game.Pass(1).Position;
        Assert.Same(self, Player.SelfPlayer);
        Assert.False(self.IsDestroyed);
        Assert.NotEqual(before, game.Hold(KeyCode.D, 0.5).Position);
        Assert.Equal(bodies, Bodies(game));

        // One who comes and goes within a frame, before his body is made, leaves nothing behind, in the crowd's count or on the map.
        var queued = TCPNetwork.Instance!.QueuedCount;
        // Read before sending, so that the wait below can tell when both new messages have joined
        // the queue.
        game.OnServer.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(Visitor(game, VisitorId + 1, 2)));
        game.OnServer.Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.PLAYER).Int(VisitorId + 1));
        // Waits without running a frame. If frames ran here, the spawn could be handled alone and
        // the body made before the despawn arrived; this way the one Step below finds both.
        Assert.True(SpinWait.SpinUntil(() => TCPNetwork.Instance.QueuedCount >= queued + 2, TimeSpan.FromSeconds(10)));
        game.Step();
        Assert.Null(Player.GetPlayer(VisitorId + 1));
        Assert.Equal(bodies, Bodies(game));
        Assert.Null(Scene.Find($"Destroying_PLAYER_{VisitorId + 1}"));

        static int Bodies(Game game)
        {
            // Lets spawns and despawns under way finish before counting, so each call also moves
            // the game on by a second.
            game.Pass(1);
            return Scene.FindComponents<PlayerNameText>().Count();
        }
    });

    [Fact]
    public Task Others_glide_evenly_and_jump_when_it_is_far() => Journey.InTown(game =>
    {
        var visitor = Spawn(game, VisitorId, 0);
        var start = visitor.IsometricPosition;
        // Ten tiles are near enough to be walked, so the visitor must glide there rather than
        // jump.
        Player.OtherPlayerPositionUpdate(visitor, start.X + 10, start.Y);
        game.Step();
        // Each further step must cover one tile, within 0.01. The loop ends at 9.5 of the 10
        // tiles, so a shorter last step is not measured: from 9 a step lands on 10 and the loop
        // stops.
        while (visitor.IsometricPosition.X is var x && x < start.X + 9.5f)
        {
            game.Step();
            Assert.Equal(x + 1, visitor.IsometricPosition.X, 0.01f);
        }

        game.Until(() => !visitor.IsMoving, seconds: 0.1);
        // From about 10 tiles right of the start to 20.5 left of it is some 30 tiles. That is far
        // enough to jump, and the position is checked with no frame in between, so the call itself
        // must move him.
        Player.OtherPlayerPositionUpdate(visitor, start.X - 20.5f, start.Y);
        Assert.Equal(start.X - 20.5f, visitor.IsometricPosition.X);
    });

    [Fact]
    public Task The_own_position_is_reported_only_while_walking_freely() => Journey.InTown(game =>
    {
        // Received holds the reports so far, so the result is the difference between two counts.
        // The second beforehand lets earlier reports arrive, and the two steps afterwards let in
        // those sent at the end of the action.
        int ReportsDuring(Action action)
        {
            int before = game.Pass(1).Server.Received(UDPCommand.PLAYER_SYNC_POSITION).Count;
            action();
            return game.Step(2).Server.Received(UDPCommand.PLAYER_SYNC_POSITION).Count - before;
        }

        // Standing still for a second must bring no report.
        Assert.Equal(0, ReportsDuring(() => game.Pass(1)));
        // A second of walking must bring 7 to 11 reports, about one every tenth of a second.
        Assert.InRange(ReportsDuring(() => game.Hold(KeyCode.D, 1)), 7, 11);
        Assert.True(Map.isSelfAllowWarp);
        Assert.Equal(0, ReportsDuring(() =>
        {
            // The later call asks for 1 second while 5 are running, and still no report may come
            // in the 4.5 seconds of walking and waiting that follow. Reporting must then be on
            // again within the second allowed below.
            PlayerPositionSync.DisableSyncPositionPlayer(5);
            PlayerPositionSync.DisableSyncPositionPlayer(1);
            game.Hold(KeyCode.A, 0.5).Pass(4);
        }));
        game.Until(PlayerPositionSync.IsEnableSyncPositionPlayer, seconds: 1);

        // The empty handler makes the server do nothing about SPAWN_SELF_END, so no position may
        // be reported even in the second after the map has loaded.
        game.Server.Override(TCPCommand.SPAWN_SELF_END, (_, _) => { });
        Assert.Equal(0, ReportsDuring(() =>
        {
            game.Server.Module<WorldModule>().Warp(game.OnServer, SampleMaps.Field);
            // Loading must be seen to begin first, or the check for a complete map could pass on
            // the town that is still there.
            game.Until(() => LoadManager.IsLoading).Until(Map.CheckLoadMapComplete).Pass(1);
        }));
    });

    [Fact]
    public Task A_player_off_every_floor_is_brought_back() => Journey.InTown(game =>
    {
        var start = game.Position;
        // Sets both X and Y to -50, which is off the floors of the town.
        game.OnServer.Send(UDPCommand.PLAYER_SET_POSITION, m => m.Int(Self.uId).Vector(new Vector2(-50)).Short(-1));
        // The client has to ask for the return once, and the player must end exactly where he
        // stood before.
        game.Until(() => LoadManager.IsLoading, seconds: 3).UntilArrived();
        Assert.Single(game.Server.Received(TCPCommand.EMERGENCY_RETURN));
        Assert.Equal(start, game.Position);
    });

    [Fact]
    public Task A_timed_animation_outlasts_a_walk_and_an_idle_player_dozes_off() => Journey.InTown(game =>
    {
        // Runs once for a second; 0.3 seconds of walking fall inside it, and both modes must still
        // be ONCE afterwards.
        Self.PlayAnimationTimer(false, 85001, duration: 1, repeat: 1);
        game.Hold(KeyCode.D, 0.3);
        Assert.Equal((Mode.ONCE, Mode.ONCE), (Self.playModeFace, Self.playModeMotion));
        game.Until(() => Self.playModeMotion == Mode.NONE, seconds: 1);

        // With -1 for duration and repeat the motion has no end of its own, and this one also
        // seats her on the floor.
        Self.PlayAnimationTimer(false, 90010, duration: -1, repeat: -1);
        Assert.Equal((Mode.NONE, Mode.ENDLESS, true), (Self.playModeFace, Self.playModeMotion, Self.isFloorSit));
        // Starts from 200 so that the turn to 110 that comes with dozing off shows in the check.
        Self.IsometricRotation = 200;
        Self.PlayAnimationAFK(1, isForceExit: false, byChat: false);
        game.Until(() => game.Server.Received(TCPCommand.FORCE_EMOTE_USE).Count == 1, seconds: 2);
        Assert.Equal((85003, 110), (game.Server.Received(TCPCommand.FORCE_EMOTE_USE)[0].ReadInt(), Self.IsometricRotation));

        // Walking does end the endless sitting, unlike the timed animation above.
        game.Hold(KeyCode.A, 0.2);
        Assert.Equal((Mode.NONE, Mode.NONE, false), (Self.playModeFace, Self.playModeMotion, Self.isFloorSit));
    });

    [Fact]
    public Task A_crowd_is_capped_but_for_the_party_and_the_servers_picks() => Journey.InTown(game =>
    {
        game.WarpTo(SampleMaps.Field);
        // The four stand at 2, 4, 6 and 8 tiles, in that order, so their place in the list is also
        // their rank by distance.
        var crowd = Enumerable.Range(1, 4).Select(i => Spawn(game, VisitorId + i, 2 * i)).ToList();
        IEnumerable<bool> Shown() => crowd.Select(player => player.PlayerAvatar.IsShowAvatar);

        // Of the 2 places the own player has one and the visitor at 2 tiles the other. The one at
        // 8 tiles is shown on top of them as a party member, while those at 4 and 6 stay hidden.
        Config.MaxPlayerAvatar = 2;
        crowd[3].playerNameData.CurrentColorType = ColorType.PARTY;
        game.Until(() => Shown().SequenceEqual([true, false, false, true]), seconds: 6);

        // A count of one and then the id: the server picks the visitor at 6 tiles.
        game.OnServer.Send(TCPCommand.PLAYER_DISPLAY_PRIORITY, m => m.Short(1).Int(crowd[2].uId));
        // A fixed wait, because the visitor at 4 tiles must still be hidden after the crowd has
        // had time to be ranked again.
        game.Pass(6);
        Assert.Equal([true, false, true, true], Shown());
    });

    [Fact]
    public Task A_crowd_let_in_at_once_is_dressed_near_and_far() => Journey.InTown(game =>
    {
        game.WarpTo(SampleMaps.Field);
        // More places than the seven players need, so a visitor left hidden or undressed can't be
        // put down to the cap.
        Config.MaxPlayerAvatar = 20;
        var crowd = new[] { 2, 4, 18, 20, 22, 24 }.Select((tiles, i) => Spawn(game, VisitorId + i, tiles)).ToList();

        game.Until(() => crowd.TrueForAll(player => player.PlayerAvatar is { IsShowAvatar: true, IsDressWaiting: false }), seconds: 8);
        Assert.All(crowd, player => Assert.True(player.PlayerAvatar.DisplaySkeletonMain!.HasReplacedTextures));
    });

    [Fact]
    public Task With_a_texture_budget_the_own_avatar_and_the_nearest_draw_their_clothes_from_a_copy_of_their_atlas() => Journey.BeforeLaunch(game =>
    {
        // Has to be in place before the game starts, which is why this journey begins before the
        // launch. The budget is 3: the own figure, its portrait and the nearest visitor use it up.
        game.Web.Override($"/{UpdateContent.SettingsPath}", http => http.Response.WriteAsync(UpdateContent.Settings(avatarTextures: 3)));
        game.ToTitle().EnterWorld().WarpTo(SampleMaps.Field);
        Config.MaxPlayerAvatar = 20;
        var crowd = new[] { 2, 6, 10 }.Select((tiles, i) => Spawn(game, VisitorId + i, tiles)).ToList();
        game.Until(() => crowd.TrueForAll(player => player.PlayerAvatar is { IsShowAvatar: true, IsDressWaiting: false }), seconds: 8);

        // The own figure and its portrait come first, then the nearest other; the budget is shared out every 5 seconds, and each
        // copy is built a moment after.
        game.Until(() => Copied(Self) && Copied(crowd[0]), seconds: 12).Pass(1).Screenshot("avatars-from-atlas-copies");
        // Those at 6 and 10 tiles are past the budget and must have no copy.
        Assert.Equal([false, false], crowd.Skip(1).Select(Copied));

        // While a part of the chain is null the comparison is false, so a player with no skeleton
        // yet counts as not copied.
        static bool Copied(Player player) => player.PlayerAvatar.DisplaySkeletonMain?.skeletonMotion?.Mesh.MaterialOverrides.Count > 0;
    });

    [Fact]
    public Task A_crowd_arriving_at_once_gets_its_bodies_in_turn_and_the_nearest_are_shown() => Journey.InTown(game =>
    {
        const int Crowd = 20;
        const int Places = 6;
        game.WarpTo(SampleMaps.Field);
        Config.MaxPlayerAvatar = Places;

        // The farthest come first, so that a pass that ranked them before they stood anywhere would let in the wrong ones.
        var queued = TCPNetwork.Instance!.QueuedCount;
        // The first visitor stands 20 tiles away and the last 1 tile, so a higher index means
        // nearer.
        for (var i = 0; i < Crowd; i++)
        {
            var visitor = Visitor(game, VisitorId + i, Crowd - i);
            game.OnServer.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(visitor));
        }

        // No frame runs during this wait, so the whole crowd is queued before the first Step takes
        // it. Otherwise bodies could be made while visitors were still arriving, and the counts
        // per frame would not hold.
        Assert.True(SpinWait.SpinUntil(() => TCPNetwork.Instance.QueuedCount >= queued + Crowd, TimeSpan.FromSeconds(10)));
        // Accepts the list once all twenty players exist, loaded or not; until then it gives null
        // and the wait goes on.
        var crowd = game.Step().WaitFor(() => Enumerable.Range(0, Crowd).Select(i => Player.GetPlayer(VisitorId + i)).ToList() is var all
            && all.TrueForAll(player => player is not null) ? all : null)!;
        int Made() => crowd.Count(player => player!.isLoadCompleted);

        // The first frame makes one batch of bodies and no more.
        Assert.Equal(AvatarDrawManager.BodiesPerFrame, Made());
        while (Made() is var before and < Crowd)
        {
            game.Step();
            // Each frame adds a full batch until the last, which Min cuts to what is left: if a
            // batch were 3, 18 would be followed by 20, not 21.
            Assert.Equal(Math.Min(before + AvatarDrawManager.BodiesPerFrame, Crowd), Made());
            // Bodies are made in order of arrival, so the loaded players are the first of the
            // list, with no gap.
            Assert.All(crowd.Take(Made()), player => Assert.True(player!.isLoadCompleted));
        }

        // Each shown player takes one of the places but the own one, and the nearest take them.
        Assert.Equal(Enumerable.Range(0, Crowd).Select(i => i >= Crowd - (Places - 1)), crowd.Select(player => player!.PlayerAvatar.IsShowAvatar));
    });

    [Fact]
    public Task The_residents_strolling_among_the_townspeople_keep_their_names_under_their_own_feet() => Journey.InTown(game =>
    {
        // Without residents the loop below would find nothing astray and prove nothing.
        Assert.NotEmpty(game.Server.Module<ResidentModule>().Residents);
        var astray = new List<string>();
        // Looks at each of 1000 drawn frames, since a name could lag behind a walker for a single
        // one. The same name may be listed many times, so the message takes ten distinct entries.
        for (var frame = 0; frame < 1000; frame++)
        {
            astray.AddRange(game.AsDrawn(NamePlateJourneys.Astray));
        }

        Assert.True(astray.Count == 0, $"Names away from their units: {string.Join(", ", astray.Distinct().Take(10))}.");
    });

    [Fact]
    public Task Plates_bars_and_looks_follow_the_status() => Journey.InTown(game =>
    {
        var visitor = Spawn(game, VisitorId, 5);
        void SetStat(StatID stat, int value) =>
            game.OnServer.Send(TCPCommand.UNIT_STATUS_INT, m => m.Byte(UnitType.PLAYER).Int(VisitorId).Short(stat).Int(value));
        var name = visitor.playerNameText!.nameText;
        var bar = UIMainManager.Instance.HpBarCreate(visitor);
        // At full health the bar is hidden, which gives the fades below a known start.
        game.Until(() => !bar.SceneObject.IsActive && visitor.PlayerAvatar.IsShowAvatar);

        // Hurt, her bar fades in over the drawn frames; healed to full, it fades out and goes.
        float BarIn(double seconds) => game.Pass(seconds).AsDrawn(() => bar.SceneObject.IsActive ? bar.Rect.InheritedAlpha : 0);
        SetStat(StatID.HP, visitor.Status.HPMax / 2);
        game.Until(() => bar.SceneObject.IsActive);
        // The tuple is evaluated from left to right and each call moves the game on, so the second
        // value is read 0.2 seconds after the first. The next pair works the same way.
        var (rising, risen) = (BarIn(0.05), BarIn(0.2));
        SetStat(StatID.HP, visitor.Status.HPMax);
        game.Until(() => bar.Rect.InheritedAlpha < 1);
        var (fading, gone) = (BarIn(0.05), BarIn(0.2));
        // The early readings must catch each fade half done, and the later ones must find it
        // complete, with the hidden bar also inactive.
        Assert.True(rising is > 0 and < 0.7f && risen == 1 && fading is > 0.3f and < 1 && gone == 0 && !bar.SceneObject.IsActive,
            $"The bar hurt: {rising}, {risen}; healed: {fading}, {gone}");
        // Hurt again, so that the bar is up for the check after the screenshot.
        SetStat(StatID.HP, visitor.Status.HPMax / 2);
        SetStat(StatID.GENDER, (int)Gender.MALE);
        SetStat(StatID.PLAYER_EVENT_TYPE, 1);
        // The name holds what looks like markup, and the check below wants it shown letter by
        // letter.
        game.OnServer.Send(TCPCommand.UNIT_STATUS_STRING, m => m.Byte(UnitType.PLAYER).Int(VisitorId).Short(StatID.NAME).String("<b>Jo"));
        game.OnServer.Send(TCPCommand.PLAYER_SHOW_OFF_ITEM, m => m.Int(Self.uId).Int(game.OnServer.Character.Outfit[0].ItemId).Bool(true));
        game.OnServer.Send(TCPCommand.PLAYER_LIGHT_SET, m => m.Int(VisitorId).Byte(Player.LightPreset.DEFAULT).Bool(false).Bool(false));
        Player.GetAllPlayers().Where(player => player != Self).ToList().ForEach(player => player.SetDisplayTextOnTheHead("12"));
        // The light is what to wait for because its message was sent last, after the stats, the
        // name and the item.
        game.Until(() => visitor.lightPreset == Player.LightPreset.DEFAULT).Screenshot("player-labels");
        Assert.Equal(("<b>Jo", 1.3f, true), (name.Text, visitor.DisplayController!.displayScale, bar.SceneObject.IsActive));
        // The item she holds up stands over her head, as wide and as tall as the holder's scale makes it.
        var shown = game.WaitFor(() => Scene.Find("Display Image Icon")?.GetComponentsInChildren<SpriteRenderer>().Single() is { Sprite: not null } icon ? icon : null);
        game.Pass(0.4).Screenshot("player-show-off");
        Assert.Equal(new Vector2(80, 80), shown.Sprite!.Size * new Vector2(shown.SceneObject.Parent!.LocalScale.X, shown.SceneObject.Parent.LocalScale.Y));
        game.Until(() => Scene.Find("Display Image Icon") is null, seconds: 3);

        SetStat(StatID.SPECTATOR, 1);
        game.Until(() => visitor.Status.IsSpectator);
        // A spectator's name is drawn at about 0.59 of full opacity.
        Assert.Equal(150 / 255f, name.Color.A);
        visitor.playerNameData.CurrentColorType = ColorType.PVP_TEAM_RED;
        Assert.Equal(Color.Red, name.Color);

        // No frame runs between the setting and the check, so the call itself must hide the
        // visitor's name and leave the own one.
        Config.SetShowNameMode(ShowNameMode.SHOW_SELF_ONLY);
        Assert.Equal((true, false), (Self.playerNameText!.nameText.SceneObject.IsActive, name.SceneObject.IsActive));
        Config.SetNamePlateSortType(SortType.ALWAYS_FRONT, fromSetting: true);
        Assert.Equal(UnitNameText.FrontOrder, name.SortingOrder);
    });

    [Fact]
    public Task The_status_bar_takes_empty_maxima_and_a_falling_walker_stops() => Journey.InTown(game =>
    {
        // 150 of 600 reads 25 %. Experience is passed as a long, hence the L, while MAX_SP below
        // is an int.
        game.OnServer.SendStat(StatID.MAX_EXP, 600L);
        game.OnServer.SendStat(StatID.EXP, 150L);
        game.UntilSeen("25 %").OnServer.SendStat(StatID.MAX_EXP, 0L);

        // A new maximum alone leaves the bar; the experience that follows it reads against it.
        game.OnServer.SendStat(StatID.EXP, 150L);
        // With a maximum of 0 there is nothing to divide by, and the text must read 0 %.
        game.OnServer.SendStat(StatID.MAX_SP, 0);
        game.Until(() => game.VisibleTexts.Contains("0 %"));

        // The key goes down and is not let up, so the walk would go on if falling did not stop it.
        game.KeyDown(KeyCode.D).Pass(0.2).Server.Module<HealthModule>().SetHp(game.OnServer, 0);
        game.Find<DeathPanelR>();
        // Reads the position twice, half a second apart; the two must be equal although the key is
        // still down.
        Assert.Equal(game.Pass(0.5).Position, game.Pass(0.5).Position);
        // An emote asked for by a fallen player must not reach the server.
        TCPSend.SendUseEmote(85001);
        Assert.Empty(game.Pass(0.2).Server.Received(TCPCommand.EMOTE_USE));
    });

    /// <summary>
    /// Places the visitor to the right of where the own player stands at the moment of the call, at
    /// the same height, so a later walk or warp does not carry him along.
    /// </summary>
    private static Character Visitor(Game game, int id, float tilesAway) =>
        new() { Id = id, Name = $"Visitor {id}", Gender = Gender.FEMALE, X = game.Position.X + tilesAway, Y = game.Position.Y };

    /// <summary>
    /// Returns when the body is made, not just when the player is known, so callers can use the
    /// avatar and the name at once.
    /// </summary>
    private static Player Spawn(Game game, int id, float tilesAway)
    {
        game.OnServer.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(Visitor(game, id, tilesAway)));
        return game.WaitFor(() => Player.GetPlayer(id) is { isLoadCompleted: true } player ? player : null);
    }
}

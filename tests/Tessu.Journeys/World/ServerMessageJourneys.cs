/*
 * Drives the client with single server messages and checks what it shows, changes or sends back.
 * Drive and DriveUdp send one message and run the game until DrivenCommands has counted it as
 * handled, so the code after them sees its effect. Where nothing is asserted after a message, that
 * it was handled is the check. Messages about Nobody try ids that the client does not know, and
 * errors that a journey provokes are announced through ExpectError before the messages go out.
 */
using Tessu.Items;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Skills;

namespace Tessu.Journeys;

/// <summary>
/// Messages that a live server sends and that no player's action in the sandbox brings about: each goes to the client as the server
/// would word it, and the client shows or does what it stands for.
/// </summary>
public sealed class ServerMessageJourneys
{
    /// <summary>
    /// Text ids that the journey sends for the popup's header, question and two choices, and by
    /// which it then finds and clicks them.
    /// </summary>
    private const int SkillEffectsHeader = 910503;
    private const int SkillEffectsQuestion = 910504;
    private const int SkillEffectsShow = 910505;
    private const int SkillEffectsHide = 910506;
    /// <summary>
    /// An id that no unit carries, except where the decoration journey gives it to a new chair.
    /// </summary>
    private const int Nobody = 987654;

    [Fact]
    public Task The_sorting_notice_comes_and_goes_as_the_server_says() => Journey.InTown(game =>
    {
        // False brings the notice up and true takes it down.
        game.Drive(TCPCommand.SORT_LOADING, m => m.Bool(false)).UntilSeen(WorldTexts.Sorting).Screenshot("sorting-notice");
        game.Drive(TCPCommand.SORT_LOADING, m => m.Bool(false));
        // The second message must reuse the notice that is up, not put another over it.
        Assert.Single(Scene.Objects(), thing => thing.Name == LoadProcessPanel.ObjectName);
        game.Drive(TCPCommand.SORT_LOADING, m => m.Bool(true)).Until(() => !game.Sees(WorldTexts.Sorting));
        // Closing a notice that is already closed must neither fail nor bring one back.
        game.Drive(TCPCommand.SORT_LOADING, m => m.Bool(true)).Pass(0.5);
        Assert.Null(UIMainManager.Instance.LoadProcessPanel);
    });

    [Fact]
    public Task The_player_chooses_whether_the_incursion_draws_the_others_skill_effects() => Journey.InTown(game =>
    {
        // Mode 0 asks the player, so the four texts of the popup follow it; the modes further down
        // come without texts.
        game.Drive(TCPCommand.INCURSION_SONGKRAN_PVP_SKILL_EFFECT_MODE, m => m.Short(0)
            .Int(SkillEffectsHeader).Int(SkillEffectsQuestion).Int(SkillEffectsShow).Int(SkillEffectsHide));
        game.UntilSeen(SkillEffectsQuestion).Screenshot("incursion-skill-effects").Click(SkillEffectsHide).Pass(0.5);
        Assert.False(Config.IsEnableSkillEffectIncursionSongkranPVP);

        // Mode 3 turns the effects on and -1 turns them off, with no question asked. The choice
        // above left them off, so both messages make a visible change.
        game.Drive(TCPCommand.INCURSION_SONGKRAN_PVP_SKILL_EFFECT_MODE, m => m.Short(3));
        Assert.True(Config.IsEnableSkillEffectIncursionSongkranPVP);
        game.Drive(TCPCommand.INCURSION_SONGKRAN_PVP_SKILL_EFFECT_MODE, m => m.Short(-1));
        Assert.False(Config.IsEnableSkillEffectIncursionSongkranPVP);
        Assert.False(game.Has<PopupActionsPanel>());
    });

    [Fact]
    public Task The_server_walks_and_turns_a_townsperson() => Journey.InTown(game =>
    {
        // Takes a loaded townsperson and keeps the id and the starting point as values, because he
        // is looked up again after each move.
        var npc = NPC.GetAllNPC().First(npc => npc.isLoadCompleted);
        var (uid, from) = (npc.uId, npc.IsometricPosition.XY);
        var to = from + new Vector2(2, 0);
        game.DriveUdp(UDPCommand.NPC_SET_POSITION, m => m.Int(uid).Vector(to).Short(90));
        game.Until(() => Vector2.Distance(NPC.GetNPC(uid)!.IsometricPosition.XY, to) < 0.1f);
        // Two entries, the first for a unit the client does not know. The whole of it must be read
        // past, or the second, which sends the townsperson back, would be read from the wrong
        // place.
        game.DriveUdp(UDPCommand.NPC_SYNC_POSITION, m => m.Short(2).Int(Nobody).Vector(to).Short(0).Vector(Vector2.Zero)
            .Int(uid).Vector(from).Short(270).Vector(Vector2.Zero));
        game.Until(() => Vector2.Distance(NPC.GetNPC(uid)!.IsometricPosition.XY, from) < 0.1f);
        game.DriveUdp(UDPCommand.NPC_SYNC_ROTATION, m => m.Int(uid).Short(135));
        // The rotation is set by the handler itself, with no turn to wait for.
        Assert.Equal(135, NPC.GetNPC(uid)!.IsometricRotation);
        game.DriveUdp(UDPCommand.NPC_SET_POSITION, m => m.Int(uid).Vector(to).Short(45).Byte(1));
        // This time the target is set as soon as the message is handled, while the townsperson
        // still has to get there.
        Assert.Equal(to, NPC.GetNPC(uid)!.TargetPosition);
        game.Until(() => Vector2.Distance(NPC.GetNPC(uid)!.IsometricPosition.XY, to) < 0.01f).Screenshot("townsperson-moved-by-the-server");
    });

    [Fact]
    public Task A_job_change_of_a_player_who_is_not_here_sends_no_skill_bar_back() => Journey.InTown(game =>
    {
        // She sends her bar as she arrives, and the journey counts from once it is all in, not from while it is on its way.
        game.Until(() => game.Server.Received(TCPCommand.SKILL_EQUIP_COMBAT).Count >= GameSettings.PLAYER_MAX_SKILL, what: "the bar sent on arrival");
        int sent = game.Server.Received(TCPCommand.SKILL_EQUIP_COMBAT).Count;
        // Nothing can be waited for when nothing should happen, so half a second gives a wrong
        // answer time to reach the server.
        game.Drive(TCPCommand.JOB_CHANGE, m => m.Int(Nobody).Int(1).Int(0).Int(5)).Pass(0.5);
        Assert.Equal(sent, game.Server.Received(TCPCommand.SKILL_EQUIP_COMBAT).Count);

        // The own player's change sends the bar that is saved for the job.
        var job = Player.SelfPlayer!.Status.Job!;
        // Names the job she already has, which is enough to make the client send the bar again: at
        // least PLAYER_MAX_SKILL more messages.
        game.Drive(TCPCommand.JOB_CHANGE, m => m.Int(Player.SelfPlayerUid).Int(job.jobId).Int(job.jobClass).Int(job.level));
        game.Until(() => game.Server.Received(TCPCommand.SKILL_EQUIP_COMBAT).Count >= sent + GameSettings.PLAYER_MAX_SKILL);
    });

    [Fact]
    public Task Popups_that_the_server_words_are_shown_and_answered() => Journey.InTown(game =>
    {
        game.Drive(TCPCommand.MESSAGE_POP_UP, m => m.Int(UITexts.Notice).Int(WorldTexts.BroughtBack)).UntilSeen(WorldTexts.BroughtBack).Click(UITexts.Ok);
        // The popups must be gone before the next message, whose text is the same as the first
        // popup's; one left open would satisfy the wait too early.
        game.Drive(TCPCommand.COMPANY_PAY, m => m.String(" Mali").Int(250)).UntilSeen("250").Click(UITexts.Ok).UntilGone<PopupActionsPanel>();
        game.Drive(TCPCommand.CUSTOM_CONFIRMATION, m => m.Text(WorldTexts.BroughtBack)).UntilSeen(WorldTexts.BroughtBack).Click(UITexts.Cancel);
        // Cancel goes back to the server under the same command, with false as the answer.
        game.Until(() => game.Server.Received(TCPCommand.CUSTOM_CONFIRMATION).Any(answer => !answer.ReadBool()));
        // The panel stays open, so that the next reward has to join it as a second line.
        game.Drive(TCPCommand.QUEST_SKILL_REWARD, m => m.Int(SkillCatalogue.Punches)).Until(() => UIMainManager.Instance.AchievementRewardReceivePanel is not null);

        // A skill the table lacks still gets its line in the same popup, without a name.
        game.Drive(TCPCommand.QUEST_SKILL_REWARD, m => m.Int(987654)).Until(() => UIMainManager.Instance.AchievementRewardReceivePanel!.Rewards.Count() == 2);
    });

    [Fact]
    public Task Word_that_a_fallen_fighter_may_come_back_goes_round_the_session() => Journey.InTown(game =>
    {
        int heard = 0;
        // Counts the event just when it comes without arguments, so a total of 1 means that it was
        // raised once and in that form.
        void Listen(GameSceneEvent id, object?[] args) => heard += id == GameSceneEvent.EVENT_PVP_RESPAWN && args.Length == 0 ? 1 : 0;
        GameScene.AddEventListener(Listen);
        game.Drive(TCPCommand.INSTANCE_PVP_RESPAWN, _ => { });
        // The listeners belong to the static GameScene, so the journey takes its own away again.
        // The event must have been raised by the time Drive returns.
        GameScene.RemoveEventListener(Listen);
        Assert.Equal(1, heard);
    });

    [Fact]
    public Task A_dimension_gate_opens_and_closes_to_the_touch() => Journey.InTown(game =>
    {
        // The first decoration found serves as the gate, since the message names it by id alone.
        var gate = Decoration.GetAllDecoration().First();
        game.Drive(TCPCommand.INSTANCE_DIMENSIONGATE_INTERACT, m => m.Int(gate.uId).Bool(false));
        Assert.False(gate.interactable);
        game.Drive(TCPCommand.INSTANCE_DIMENSIONGATE_INTERACT, m => m.Int(gate.uId).Bool(true));
        Assert.True(gate.interactable);
        // A gate that is not on this map is passed over without an error.
        game.Drive(TCPCommand.INSTANCE_DIMENSIONGATE_INTERACT, m => m.Int(Nobody).Bool(false));
        game.Drive(TCPCommand.DECORATION_ENABLE_INTERACTION, m => m.Int(gate.uId));
    });

    /// <summary>What the server says about units and the world, with no window of its own: each is taken and the game goes on.</summary>
    [Fact]
    public Task Word_about_units_and_the_world_is_taken_in_the_field() => Journey.InTown(game =>
    {
        // The warp ends before the monsters need be there, and the next line takes the first of
        // them.
        game.WarpTo(SampleMaps.Field).Until(() => Monster.GetAllMonster().Count > 0);
        var monster = Monster.GetAllMonster()[0];
        int self = Player.SelfPlayerUid;

        game.DriveUdp(UDPCommand.MONSTER_SYNC_ROTATION, m => m.Int(monster.uId).Short(225));
        game.DriveUdp(UDPCommand.MONSTER_SET_POSITION, m => m.Int(monster.uId).Vector(monster.IsometricPosition.XY).Short(225));
        game.DriveUdp(UDPCommand.SUMMON_SET_POSITION, m => m.Int(Nobody).Vector(Vector2.One).Short(0));
        game.DriveUdp(UDPCommand.SUMMON_SYNC_ROTATION, m => m.Int(Nobody).Short(0));
        game.DriveUdp(UDPCommand.SKILL_INTERRUPT, m => m.Byte(UnitType.MONSTER).Int(monster.uId).Byte(1).Byte(UnitType.PLAYER).Int(self).Int(0));
        game.DriveUdp(UDPCommand.PLAYER_SKILL_ADD_COOLDOWN, m => m.Int(SkillCatalogue.Punches).Long(1500));
        game.DriveUdp(UDPCommand.PLAY_SOUND_EFFECT, m => m.String("system_quest_accept"));
        // The score of 3.5 is shown as a whole number, rounded to 4.
        game.DriveUdp(UDPCommand.SYNC_SCORE_ON_PLAYER_HEAD, m => m.Short(0).Short(1).Int(self).Float(3.5f).Byte(0));
        game.UntilSeen("4");
        // Read before the stagger, which must push her from this spot without a key pressed.
        var before = game.Position;
        game.DriveUdp(UDPCommand.PLAYER_STAGGER, m => m.Int(90).Float(20)).Until(() => game.Position != before);
        // These four get a single number as their content, and all that is asked is that the
        // client takes them.
        foreach (var ignored in (UDPCommand[])[UDPCommand.GATHERING_MOBILE_SET_POSITION, UDPCommand.GATHERING_MOBILE_SYNC_POSITION,
            UDPCommand.GATHERING_MOBILE_SYNC_ROTATION, UDPCommand.DEBUG])
        {
            game.DriveUdp(ignored, m => m.Int(1));
        }

        game.Drive(TCPCommand.UPDATE_ANIMATOR_PARAMETER, m => m.Int(monster.id).Int(monster.uId).String("Speed").Byte(4).Float(1));
        game.Drive(TCPCommand.SPAWN_PROJECTILE_DEGREE, m => m.Byte(UnitType.MONSTER).Int(monster.uId).Int(MonsterContent.Spore).Int(Nobody).Int(0)
            .Byte(1).Byte(UnitType.PLAYER).Vector(monster.IsometricPosition.XY).Short(90).Byte(1).Int(10).Int(500).Bool(true).Bool(false).Float(0));
        // Taking off a buff she does not have leaves her as she is; one that the table lacks fails as bad data (the monster journey).
        game.Drive(TCPCommand.UNIT_BUFF_REMOVE, m => m.Byte(UnitType.PLAYER).Int(self).Int(BuffContent.Dizzy.Id));
        game.Drive(TCPCommand.EQUIPMENT_SET_BONUS_STATUS, m => m.Int(Nobody).Int(5).Int(2));
        game.Drive(TCPCommand.EQUIPMENT_INSTANCE_SET, m => m.Int(Nobody).Int(0).Int(0).Item(null).Bool(false));
        game.Drive(TCPCommand.MARRIAGE_EFFECT_SCORE, m => m.Int(12));
        game.Drive(TCPCommand.FORCE_PLAY_SOUND_EFFECT, m => m.String("system_quest_accept"));
        game.Drive(TCPCommand.INSTANCE_UNLOCK_DOCUMENT, m => m.String("diary"));
        game.Drive(TCPCommand.INSTANCE_PVP_SONGKRAN_STEAL_START, m => m.Int(self).Float(2));
        game.Drive(TCPCommand.PRIVATE_HOUSING_SET_HOUSE_SKIN, m => m.Int(Nobody).Byte(0).Int(0));
        game.Drive(TCPCommand.TUTORIAL_OPEN, m => m.String("no_such_tutorial"));
        game.Drive(TCPCommand.PLAYER_IDLE_SET, m => m.Int(self).Int(0).Int(0));
        // These six are sent with no content at all.
        foreach (var reset in (TCPCommand[])[TCPCommand.SERVER_RESET_DAILY, TCPCommand.SERVER_RESET_WEEKLY, TCPCommand.SERVER_RESET_MONTHLY,
            TCPCommand.SERVER_RESET_YEARLY, TCPCommand.PLAYER_NAME_PLATE_ADD, TCPCommand.ONLINE_TIME_LEADERBOARD])
        {
            game.Drive(reset, _ => { });
        }

        game.Drive(TCPCommand.MAP_TYPE, m => m.Short(0).Short(0));
        game.Drive(TCPCommand.HATE_UPDATE, m => m.Int(monster.uId).Byte(UnitType.PLAYER).Int(self).Int(10));
        game.Drive(TCPCommand.DECORATION_INTERACTION, m => m.Int(Nobody).Int(0));
        game.Drive(TCPCommand.GATHERING_NODE_FINISH, m => m.Int(Nobody).Int(0));
    });

    /// <summary>Word for windows that are not open, and about players and townspeople: each is taken, and the world goes on.</summary>
    [Fact]
    public Task Word_for_windows_that_are_shut_is_taken_in_the_town() => Journey.InTown(game =>
    {
        int self = Player.SelfPlayerUid;
        var npc = NPC.GetAllNPC().First(npc => npc.isLoadCompleted).uId;
        // Any piece of equipment will do; it fills the item field of the sold-out and chat
        // messages below.
        var piece = new OwnedItem(ItemCatalogue.All.First(item => item.Type == ItemType.EQUIPMENT).Id);

        game.Drive(TCPCommand.PLAYER_NAME_PLATE_SET, m => m.Int(self).Int(0));
        game.Drive(TCPCommand.TRADE_CONFIRM, m => m.Byte(1).Byte(1));
        game.Drive(TCPCommand.FISHING_SKILL_USE, m => m.Int(Nobody).Int(Nobody));
        game.Drive(TCPCommand.SHOP_GACHA_APPEARANCE_INVENTORY, m => m.Int(Nobody).Byte(0).Byte(0));
        game.Drive(TCPCommand.HELP_GATHERING_NODE_SOURCE, m => m.Int(Nobody).Short(1).String(SampleMaps.Field.File));
        game.Drive(TCPCommand.BOARDGAME_EMOTE, m => m.Int(Nobody).Int(self).Int(1));
        game.Drive(TCPCommand.PLAYERSHOP_SOLD_OUT, m => m.Int(0).Int(100).Long(0).Item(piece));
        game.Drive(TCPCommand.EVENT_CHRISTMAS_LEADERBOARD, m => m.Int(1).Int(self).Int(30).String("Mali"));
        game.Drive(TCPCommand.LOGIN_ACTIVATION_QUEUE, m => m.Short(3));
        game.Drive(TCPCommand.CHAT_EQUIPMENT, m => m.Item(piece));
        game.Drive(TCPCommand.INSTANCE_PVP_SONGKRAN_CANCEL_SELF_CAST, m => m.Int(self));
        game.Drive(TCPCommand.AUDIO_PLAY, m => m.String("system_quest_accept").Bool(true).Byte(UnitType.NPC).Int(npc));
        game.Drive(TCPCommand.PBRGAME_TUG_WIN_PASS, _ => { });
        game.Drive(TCPCommand.WARDROBE_BUY_EXPANSION, m => m.Int(10).Int(1).Short(0));
        game.Drive(TCPCommand.TRAVEL_ROUTE_DIALOGUE, m => m.Int(npc).Byte(0).String(SampleMaps.Field.File).Byte(0));
        game.Drive(TCPCommand.MARRIAGE_PROPOSAL_CANCEL, _ => { });
        game.Drive(TCPCommand.WORK_AUTO_FAST_REPEAT, _ => { });
        game.DriveUdp(UDPCommand.MONSTER_SKILL_CUSTOM_DATA, m => m.Int(Nobody).Int(Nobody).Byte(0).Int(self).Byte(UnitType.PLAYER));

        // These two open a window, unlike the messages above, so each is waited for and closed
        // before the next step.
        game.Drive(TCPCommand.HOUSING_ENTER, _ => { }).Until(() => UIMainManager.Instance.GetHomePanel is not null).ClickNamed("CloseHouses");
        game.Drive(TCPCommand.PLAYERSHOP_STORAGE_OPEN, m => m.Short(4).Int(250)).UntilSeen("250").ClickNamed("CloseStorage");

        // The channel asks for a key to come back on, as its ping does after a long silence, and reconnects with it.
        TCPSend.UDPReconnect();
        // The client starts this exchange, so the journey looks at the handled count itself
        // instead of using Drive. The ping afterwards shows that the channel still takes messages.
        game.Until(() => DrivenCommands.Count(TCPCommand.UDP_RECONNECT) > 0).DriveUdp(UDPCommand.PING, _ => { });
    });

    [Fact]
    public Task Decorations_that_a_house_sends_stand_on_any_other_map_too() => Journey.InTown(game =>
    {
        // Three units to the right of the player; the second chair goes one further along Y, so
        // the two do not share a spot.
        var at = game.Position + new Vector2(3, 0);
        game.Drive(TCPCommand.DECORATION_HOUSING_SPAWN_DUMMY, m => m.Int(SampleDecorations.CosyChair.Id).Int(Nobody).Vector(at).Int(45));
        game.Drive(TCPCommand.DECORATION_HOUSING_SPAWN_HOUSE_EXTENSION, m => m.Int(1).Int(SampleDecorations.CosyChair.Id).Int(Nobody + 1).Vector(at + Vector2.UnitY).Int(45));
        // Here Nobody and the number after it are the ids of the new chairs, and both must load
        // although the town is no house.
        game.Until(() => Decoration.GetDecoration(Nobody) is { isLoadCompleted: true } && Decoration.GetDecoration(Nobody + 1) is { isLoadCompleted: true });
    });

    [Fact]
    public Task A_machine_without_a_name_opens_its_recipe_windows_with_nothing_to_list() => Journey.InTown(game =>
    {
        // Announced before the first message, because the empty name makes the client log this
        // error as the window opens.
        game.ExpectError("Work.instance.machineName is empty");
        game.Drive(TCPCommand.WORK_CRAFT_OPEN, m => m.Int(Nobody).String("").Int(0)).Until(game.Has<CraftRecipeSelectPanel>);
        // Comes while the window for automatic work is still shut, and must be taken all the same.
        game.Drive(TCPCommand.WORK_AUTO_UPDATE, m => m.Int(Nobody).Byte(0));
        // The id in the panel shows that it opened for this machine, though it has no name to list
        // recipes by.
        game.Drive(TCPCommand.WORK_AUTO_OPEN, m => m.Int(Nobody).String("").Int(0).Bool(true).Byte(0).Short(0).Short(0).Short(0).Short(0))
            .Until(() => UIMainManager.Instance.recipeSelectPanel is { interactedDeco_uId: Nobody }).Screenshot("work-machine-without-a-name");
    });

    [Fact]
    public Task Units_and_lobbies_that_the_game_has_no_more_are_refused_one_by_one() => Journey.InTown(game =>
    {
        // The three errors that the messages below may raise. A refused message must still count
        // as handled, or Drive would wait for it in vain.
        game.ExpectError("TCP ParseError").ExpectError("no unit of this kind").ExpectError("Unused");
        game.Drive(TCPCommand.SPAWN_PLAYERSHOP, m => m.Int(1).Int(2).Int(3).Int(4).String("stall"));
        game.Drive(TCPCommand.SPAWN_GATHERING_MOBILE, m => m.Int(1).Int(2).Int(3).Vector(Vector2.One).Short(0));
        game.Drive(TCPCommand.LOBBY_JOIN, m => m.Int(1).Byte(0).Byte(0).String("Niran"));
        game.Drive(TCPCommand.LOBBY_LEAVE, m => m.Int(1));
        game.Drive(TCPCommand.LOBBY_START, _ => { });
        game.Drive(TCPCommand.LOBBY_LIST_REQUEST, m => m.Int(1).String("room").String("Niran").Short(4).Short(1));
        game.Drive(TCPCommand.LOBBY_SWITCH_TEAM, m => m.Int(1).Byte(1));
        game.Drive(TCPCommand.LOBBY_CHAT, m => m.Int(1).String("hello"));
        game.Drive(TCPCommand.LOBBY_SET_LEADER, m => m.Int(1));
        // A short walk after the last refusal keeps the game running for some more frames.
        game.Hold(KeyCode.D, 0.3);
    });
}

/// <summary>
/// Stands apart from the journeys because an extension block needs a static class that is not
/// nested.
/// </summary>
internal static class ServerMessageActions
{
    extension(Game game)
    {
        /// <summary>Sends the message as the server would and waits until its handler has taken it.</summary>
        public Game Drive(TCPCommand command, Action<MessageWriter> write)
        {
            // Must be read before sending: read afterwards, it could already include this message,
            // and the wait would not end. Comparing with it also lets one journey send a command
            // repeatedly; the second SORT_LOADING, for one, starts a count higher and waits for
            // the next.
            int before = DrivenCommands.Count(command);
            game.OnServer.Send(command, write);
            return game.Until(() => DrivenCommands.Count(command) > before, what: $"the client to handle {command}");
        }

        // Works as Drive does; the type of the command makes Send and Count choose their UDP side.
        public Game DriveUdp(UDPCommand command, Action<MessageWriter> write)
        {
            int before = DrivenCommands.Count(command);
            game.OnServer.Send(command, write);
            return game.Until(() => DrivenCommands.Count(command) > before, what: $"the client to handle {command}");
        }
    }
}

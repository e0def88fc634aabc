/*
 * Plays out talks with townspeople in the town: topics, travel, the tower skip, services, and what
 * happens when data is missing, repeated or unreadable. Most journeys go through TalkTo, which
 * walks up, clicks and returns once the menu has options, and then read those options from the
 * shared NPCInteraction.Instance or the lines from NPCTalkPanel.instance. Both are looked up again
 * after a talk opens or closes, since closing sets the interaction to null. Several journeys
 * change the sandbox's townspeople or settings, and do so before the talk they are meant to
 * affect.
 */
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public sealed class NpcJourneys
{
    /// <summary>
    /// Reads the movement lock afresh at each use, so the same name can be checked during a talk
    /// and again after it. The input manager must already exist.
    /// </summary>
    private static bool IsLocked => InputManager.instance!.IsLocked(InputType.MOVEMENT);

    [Fact]
    public Task A_player_talks_to_the_baker_and_picks_topics() => Journey.InTown(game =>
    {
        var baker = Townspeople.Baker;
        game.Until(() => Townspeople.All.All(npc => NPC.GetNPCByID(npc.Id)?.isLoadCompleted == true)).Screenshot("npc-town");
        // The wait above only proves that each expected townsperson is there; the equal count also
        // rules out strays and doubles.
        Assert.Equal(Townspeople.All.Count, NPC.GetAllNPC().Length);

        game.TalkTo(baker).Screenshot("npc-menu");
        Assert.True(IsLocked);
        Assert.Equal(baker.Name.In(Journey.Language), NPCTalkPanel.instance!.textNPCName.Text);

        game.ChooseTopic(baker.Topics[0]).UntilSeen(baker.Topics[0].Lines[0].Text.In(Journey.Language)).Screenshot("npc-topic");
        // The topic's lines have to be pressed through before the menu is back, and only then can
        // the topics be opened a second time.
        game.UntilMenu().Click(NPCTexts.Topics).UntilSeen(baker.Topics[1].Button.In(Journey.Language)).Screenshot("npc-topics");
        game.Click(baker.Topics[1].Button.In(Journey.Language)).UntilSeen(baker.Topics[1].Lines[0].Text.In(Journey.Language)).UntilMenu();

        game.Click(NPCTalkPanel.instance!.buttonClosePanelButton).Until(() => NPCInteraction.Instance is null);
        Assert.False(IsLocked);
        Assert.False(game.Has<NPCTalkPanel>());
    });

    [Fact]
    public Task The_guide_offers_a_travel_list_and_a_tower_skip() => Journey.InTown(game =>
    {
        var guide = Townspeople.Guide;
        game.TalkTo(guide).ChooseTopic(guide.Topics[0]).UntilSeen(guide.Topics[0].Lines[0].Text.In(Journey.Language));
        // The second line shakes the screen while it types: the town beside the talk moves between drawn frames.
        game.Until(() =>
        {
            if (NPCTalkPanel.instance is not { npcTalkTextEffect: var typing } panel)
            {
                return false;
            }

            // The marker is looked for in the original text, and the line must still be typing.
            // This check stands before the click on next, so the poll stops in the middle of the
            // shaking line instead of pressing past it.
            if (typing.originalText.StartsWith("{s}") && !typing.IsFinish())
            {
                return true;
            }

            if (typing.IsFinish())
            {
                game.Click(panel.buttonNext);
            }

            return false;
        }, what: "the line that shakes");
        // This has to follow the wait directly, while the line is still typing; once it has
        // finished there is no shake left to measure.
        Assert.True(game.DrawnChange(new Rect(60, Journey.ScreenHeight * 0.55f, 240, 120), 4, 0.05) >= 6, "The screen does not shake");
        game.UntilMenu();
        game.Screenshot("npc-guide");
        Assert.Single(NPCInteraction.Instance!.Options, option => option.Label!.Text == Language.GetText(NPCTexts.Travel));
        Assert.Equal(3, NPCInteraction.Instance.TravelList.Count);

        game.Click(NPCTexts.Travel).UntilSeen(SampleMaps.Field.Name.In(Journey.Language)).Screenshot("npc-travel");
        game.Click(SampleMaps.Field.Name.In(Journey.Language)).Until(() => LoadManager.IsLoading).UntilArrived();
        Assert.Equal(SampleMaps.Field.File, Map.GetMapName());

        // The travel above left the player on the field, so she is brought back to the town, where
        // the guide stands.
        game.WarpTo(SampleMaps.Town).TalkTo(guide).Click(NPCTexts.TowerSkip).UntilSeen(Language.Format(NPCTexts.TowerFloor, 10));
        game.Screenshot("npc-tower").Click(Language.Format(NPCTexts.TowerFloor, 5)).Screenshot("npc-tower-question");
        // Cancelling closes the question alone. The list of floors stays beneath it, so a floor
        // can be chosen again without another talk.
        game.Click(UITexts.Cancel).UntilGone<PopupActionsPanel>();
        Assert.True(game.Has<TowerSkipPanel>());
        game.Click(Language.Format(NPCTexts.TowerFloor, 5)).Click(UITexts.Confirm).Until(() => LoadManager.IsLoading).UntilArrived();
        Assert.Equal((SampleMaps.Camp.File, false), (Map.GetMapName(), game.Has<TowerSkipPanel>()));
        // The map's name alone does not tell which floor was served, but the place does: the
        // camp's spawn X plus the second entry of the tower's floors. The position is rounded
        // because it is not held in whole tiles.
        Assert.Equal(SampleMaps.Camp.Spawn.X + Townspeople.TowerFloors[1], (int)MathF.Round(game.Position.X));
    });

    [Fact]
    public Task A_switched_off_battle_pass_or_postcard_leaves_the_talk_open() => Journey.InTown(game =>
    {
        // The setting is changed in place before the talk, so the choice is still offered and only
        // picking it brings the refusal.
        GameEventSettings.GetData().allow_battle_pass = false;
        game.TalkTo(Townspeople.Guide).Click(NPCTexts.BattlePass).UntilSeen(NPCTexts.BattlePassOff).Screenshot("npc-pass-off");
        // With no interaction left, the comparison through the null-conditional gives false, so a
        // talk that closed by mistake fails the check instead of throwing.
        Assert.Equal((true, null), (NPCInteraction.Instance?.npc.id == Townspeople.Guide.Id, BattlePassPanel.instance));
        Assert.Contains(NPCInteraction.Instance!.Options, option => option.Label!.Text == Language.GetText(NPCTexts.BattlePass));
        game.Click(NPCTalkPanel.instance!.buttonClosePanelButton).Until(() => NPCInteraction.Instance is null);

        PostcardEditor.Setting.GetSettingJSON().enable = false;
        game.TalkTo(Townspeople.Postman).Click(NPCTexts.EditPostcard).UntilSeen(NPCTexts.EditPostcardOff);
        Assert.Equal((true, false), (NPCInteraction.Instance?.npc.id == Townspeople.Postman.Id, game.Has<PostcardEditor>()));
    });

    [Fact]
    public Task An_unknown_or_repeated_npc_does_no_harm() => Journey.InTown(game =>
    {
        const int Unknown = 999;
        var banker = game.Npc(Townspeople.Banker);
        // The expected error is named before the command is sent, since the spawn itself causes
        // it. Unit 77 belongs to this spawn alone, which lets the later lookup show that no unit
        // was made.
        game.ExpectError($"NPC DATA FOR {Unknown} is null").OnServer.Send(TCPCommand.SPAWN_NPC, m => m.Int(Unknown).Int(77).Float(40).Float(40).Int(45));
        // This repeats the banker's own id and unit number, so the newcomer has to replace the one
        // already standing there.
        game.OnServer.Send(TCPCommand.SPAWN_NPC, m => m.Int(Townspeople.Banker.Id).Int(NpcModule.UidOf(Townspeople.Banker))
            .Float(Townspeople.Banker.Tile.X).Float(Townspeople.Banker.Tile.Y).Int(225));
        // Finding a banker by id is not enough, as the old one would match too. The old object
        // must be destroyed and the one found must be a different, fully loaded one.
        game.Until(() => banker.IsDestroyed && NPC.GetNPCByID(Townspeople.Banker.Id) is { isLoadCompleted: true } successor && successor != banker);
        game.Pass(0.5);
        Assert.Null(NPC.GetNPC(77));
        Assert.True(game.HasLogged($"NPC DATA FOR {Unknown} is null"));
        // Counting the scene's objects by name catches a body left behind by the first banker,
        // which a lookup by id could hide.
        Assert.Single(Scene.Objects(), candidate => candidate.Name.StartsWith($"[NPC][{Townspeople.Banker.Id}]", StringComparison.Ordinal));

        game.TalkTo(Townspeople.Banker).Screenshot("npc-banker");
        Assert.Contains(NPCInteraction.Instance!.Options, option => option.Label!.Text == Language.GetText(NPCTexts.BankOpen));

        // The banker leaves the map in the middle of the talk: the talk can still be closed, and the player walks on.
        game.OnServer.Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.NPC).Int(NpcModule.UidOf(Townspeople.Banker)));
        game.Until(() => NPC.GetNPCByID(Townspeople.Banker.Id) is null).Pass(1);
        game.Click(NPCTalkPanel.instance!.buttonClosePanelButton).Until(() => NPCInteraction.Instance is null);
        Assert.False(IsLocked);
        var before = game.Position;
        // A cleared lock does not prove that she can walk, so the key is held for half a second
        // and the position compared.
        Assert.NotEqual(before, game.Hold(KeyCode.D, 0.5).Position);
    });

    [Fact]
    public Task A_service_the_menu_cannot_read_still_lets_the_player_close_the_talk() => Journey.InTown(game =>
    {
        // A custom service names its button's text by number; this one sends a word.
        Townspeople.Banker.Services.Add(new(NPCInteraction.NPCSpecialType.CUSTOM, "bank"));
        // Both errors are named before the talk starts, because it is the talk that makes the
        // client read the services. The bank's choice must survive the unreadable one beside it.
        game.ExpectError("NPC_INFO").ExpectError("'bank'").TalkTo(Townspeople.Banker);
        Assert.Contains(NPCInteraction.Instance!.Options, option => option.Label!.Text == Language.GetText(NPCTexts.BankOpen));
        game.Click(NPCTalkPanel.instance!.buttonClosePanelButton).Until(() => NPCInteraction.Instance is null);
        Assert.False(IsLocked);
    });

    [Fact]
    public Task An_npc_with_many_services_keeps_every_choice_on_the_screen() => Journey.InTown(game =>
    {
        NPCInteraction.NPCSpecialType[] more =
        [
            NPCInteraction.NPCSpecialType.INSTANCE_EXIT, NPCInteraction.NPCSpecialType.CHANGE_JOB, NPCInteraction.NPCSpecialType.MAIL_INBOX,
            NPCInteraction.NPCSpecialType.NAME_CHANGE, NPCInteraction.NPCSpecialType.BANK_BUY_EXPANSION,
            NPCInteraction.NPCSpecialType.WEDDING_INSTANCE_LIST, NPCInteraction.NPCSpecialType.WEDDING_SEND_MAIL,
            NPCInteraction.NPCSpecialType.MARRIAGE_DIVORCE, NPCInteraction.NPCSpecialType.TOWER_ENTER, NPCInteraction.NPCSpecialType.TEMPLE_PRAY,
        ];
        // The services join the banker's own list before the talk, so the menu is built with all
        // of them.
        Townspeople.Banker.Services.AddRange(more.Select(type => new SampleNpc.Service(type)));
        game.TalkTo(Townspeople.Banker).UntilMenu().Pass(0.5).Screenshot("npc-many-choices");
        // Ten services were added, so at least eleven options are needed: the banker's own choices
        // must not be pushed out by the new ones.
        Assert.True(NPCInteraction.Instance!.Options.Count > more.Length);
        var labels = NPCInteraction.Instance.Options.Select(option => option.Label!.Text).ToList();
        // The temple's choice reads as its service's name; the others read as their texts.
        Assert.Equal([nameof(NPCInteraction.NPCSpecialType.TEMPLE_PRAY)], labels.Intersect(Enum.GetNames<NPCInteraction.NPCSpecialType>()));

        // Screen heights count upward from the bottom edge, so the column fits when its bottom is
        // not below 0 and its top not above the screen's height.
        var choices = Scene.Objects().OfType<RectObject>().Single(rect => rect.Name == "Choices" && rect.IsActive).ScreenRect;
        Assert.True(choices.Bottom >= 0 && choices.Top <= Journey.ScreenHeight, $"The choices stand at {choices}.");

        // The topics come last, so they stand at the top of the column, the farthest from the window of the lines.
        game.Click(NPCTexts.Topics).UntilSeen(Townspeople.Banker.Topics[0].Button.In(Journey.Language));
    });

    [Fact]
    public Task A_long_line_wraps_whole_inside_the_talk_window() => Journey.InTown(game =>
    {
        // Each language tests wrapping differently: the English line can break at its many spaces,
        // while the Japanese one has none and must break between characters.
        string line = Journey.Language switch
        {
            "thai" => string.Concat(Enumerable.Repeat("ของของคุณปลอดภัยกับเรา ทั้งจดหมาย กุญแจ และเหรียญเก่าที่สุดของคุณ ", 5)),
            "japanese" => string.Concat(Enumerable.Repeat("お預かり物も手紙も鍵も古いコインも、ここなら安全です。", 5)),
            _ => string.Concat(Enumerable.Repeat("Your savings are safe with us, and so are your letters, your keys and your oldest coins. ", 4)),
        };
        // Waiting for the banker to load comes first, since the line is written into the data the
        // loaded townsperson holds. The talk opened next then says it.
        game.Npc(Townspeople.Banker).npcData.dialogue.msg[0] = line;
        game.TalkTo(Townspeople.Banker).Until(() => NPCTalkPanel.instance?.npcTalkTextEffect.IsFinish() == true).Screenshot("npc-long-line");
        Assert.False(NPCTalkPanel.instance!.textNPCSpeechText.WasCut);
        // The text being whole is not enough: a tall line could still push the next button out, so
        // all four of its edges are held against the window's.
        var (window, next) = (NPCTalkPanel.instance.talkZone.Rect.ScreenRect, NPCTalkPanel.instance.buttonNext.Rect.ScreenRect);
        Assert.True(next.X >= window.X && next.Right <= window.Right && next.Y >= window.Y && next.Top <= window.Top,
            $"The next button stands at {next}, outside the window at {window}.");
    });

    [Fact]
    public Task A_player_walks_up_to_the_banker_and_talks_with_the_use_key() => Journey.InTown(game =>
    {
        var banker = game.Npc(Townspeople.Banker);
        // She has to start out of range, so that the soft target found below is the result of the
        // walk.
        Assert.False(Interaction.CheckUnitTriggerInRange(banker));
        // The key is pressed only after the banker has become the soft target, which must happen
        // within five seconds of walking up.
        game.WalkUpTo(banker).Until(() => Targetting.SoftTargetUnit == banker, seconds: 5).Press(KeyCode.E);
        game.Until(() => NPCInteraction.Instance?.npc == banker).UntilMenu().Screenshot("npc-use-key");
        Assert.Contains(NPCInteraction.Instance!.Options, option => option.Label!.Text == Language.GetText(NPCTexts.BankOpen));
    });

    /// <summary>No place of the game holds the wallpaper, so the journey sets one beside the player.</summary>
    [Fact]
    public Task A_wallpaper_of_townspeople_walks_on_the_spot() => Journey.InTown(game =>
    {
        var wallpaper = SceneObject.Create<NewWallpaper>("Wallpaper", Map.Container);
        wallpaper.npcId = [.. Townspeople.All.Select(npc => npc.Id)];
        wallpaper.SceneObject.LocalPosition = Player.SelfPlayer!.Main!.SceneObject.LocalPosition + new Vector3(160, 0, 0);
        game.Until(() => wallpaper.Shown.Count == wallpaper.npcAmount).Pass(0.5).Screenshot("npc-wallpaper");
        // After half a second on show every body must still be exactly at its own origin: the
        // steps are played without moving it.
        Assert.All(wallpaper.Shown, body => Assert.Equal(Vector2.Zero, body.GetPosition().XY));
    });
}

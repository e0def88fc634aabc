/*
 * Plays quests through the game's own windows, by clicks and waits, and checks the outcome in the
 * client's quest manager, the saved pins, and the server's character and received packets. A
 * journey is one ordered chain: a quest is opened at a townsperson, its lines are pressed through
 * until accept is offered, and it is then moved on, finished or given up, so later steps rest on
 * the state left by earlier ones. Until and WaitFor wait for a change, while an assert looks only
 * once and so depends on the wait before it. Server state is read inside game.Server.Run.
 */
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Quests;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Store;

namespace Tessu.Journeys;

public sealed class QuestJourneys
{
    /// <summary>
    /// The errand runs from the baker (step 1 once taken) to the banker (step 2) and back to the
    /// baker, where it is first refused for want of room and then finished.
    /// </summary>
    [Fact]
    public Task The_baker_gives_an_errand_that_goes_by_the_bank_and_ends_with_herbs_and_a_reward() => Journey.InTown(game =>
    {
        var quest = SampleQuests.BakersErrand;
        game.Until(() => game.MarksOver(Townspeople.Baker).Contains(UnitNotification.NoticeType.QUEST_UNACCEPT))
            .Screenshot("quest-offer-mark");

        // Taking it: the lines of the offer, then accept.
        game.PlayQuestAt(Townspeople.Baker, quest).TalkOnUntil(() => game.Sees(Language.GetText(NPCTexts.QuestAccept)));
        game.Screenshot("quest-accept").Click(NPCTexts.QuestAccept);
        // A quest just taken stands at step 1, not 0. The null-conditional keeps the wait going
        // while the client does not yet hold the quest.
        game.Until(() => game.Quests.GetActiveQuest(quest.Id)?.questStep == 1).UntilSeen(QuestTexts.Accepted).Screenshot("quest-accepted", 0.3);
        game.TalkToTheEnd();
        // The two asserts below look once, so this second gives the banker's icon and mark time to
        // change after the talk.
        game.Pass(1);
        Assert.Equal(MapPanelR.IconType.QUEST_ACTIVE, game.Npc(Townspeople.Banker).QuestIcon);
        Assert.Equal([UnitNotification.NoticeType.QUEST_ACTIVE], game.MarksOver(Townspeople.Banker));
        game.Until(() => game.MarksOver(Townspeople.Banker).Contains(UnitNotification.NoticeType.QUEST_ACTIVE));
        game.Until(() => !game.MarksOver(Townspeople.Baker).Contains(UnitNotification.NoticeType.QUEST_UNACCEPT));

        // Greeting the banker moves it on by itself.
        game.PlayQuestAt(Townspeople.Banker, quest).TalkOnUntil(() => game.Quests.GetActiveQuest(quest.Id)?.questStep == 2);
        // The talk has to end before the cutscene is waited for, and the cutscene must have begun
        // before it can be watched to its end.
        game.TalkToTheEnd().Until(() => Cutscene.isPlayCutscene).WatchCutsceneToTheEnd();

        // With no room for the bread, the baker keeps the errand open and the herbs stay in the bag until there is room.
        int gold = game.Server.Run(() => game.OnServer.Character.Gold);
        // Gold and herbs are noted before either attempt at the baker, so the same two numbers
        // serve for the refusal (unchanged) and for the hand-in (gold up, herbs down).
        int herbs = HerbsInBag();
        // The talk is played to its end inside the action, because WithFullBag puts the old slots
        // back as soon as the action returns. Left open, the conversation would go on with room in
        // the bag.
        game.WithFullBag(full => full.PlayQuestAt(Townspeople.Baker, quest).TalkOnUntil(() => full.Sees(HandoutModule.BagFullText))
            .Screenshot("quest-bag-full").TalkToTheEnd());
        // The refusal must leave no trace on either side: the client still has the quest at step 2
        // and unfinished, and the server has neither paid, taken herbs nor entered it in
        // QuestsDone.
        Assert.Equal(2, game.Quests.GetActiveQuest(quest.Id)?.questStep);
        Assert.False(game.Quests.CheckQuestFinished(quest.Id));
        Assert.Equal((gold, herbs, false), (game.Server.Run(() => game.OnServer.Character.Gold), HerbsInBag(), game.Server.Run(() => game.OnServer.Character.QuestsDone.ContainsKey(quest.Id))));

        // The herbs of the starting bag are handed over, and the rewards come in one popup.
        game.PlayQuestAt(Townspeople.Baker, quest).TalkOnUntil(() => UIMainManager.Instance.AchievementRewardReceivePanel is not null);
        var popup = UIMainManager.Instance.AchievementRewardReceivePanel!;
        // The wait is for the full count of three rewards, not just for the popup, so that the
        // screenshot and the asserts below meet a finished hand-in.
        game.Until(() => popup.Rewards.Count() == 3).UntilSeen(QuestTexts.QuestComplete).Screenshot("quest-reward");
        Assert.True(game.Quests.CheckQuestFinished(quest.Id));
        Assert.Null(game.Quests.GetActiveQuest(quest.Id));
        Assert.Equal(gold + quest.Gold, game.Server.Run(() => game.OnServer.Character.Gold));
        Assert.Equal(herbs - SampleQuests.HerbsToBring, HerbsInBag());
        game.CloseRewards();
        game.TalkToTheEnd();
        Assert.DoesNotContain(UnitNotification.NoticeType.QUEST_UNACCEPT, game.MarksOver(Townspeople.Baker));

        // Adds up the herbs over the slots of the bag their type belongs to, on the server. An
        // empty slot is null and counts 0, as does a stack of anything else: slots of nothing, 5
        // herbs, 3 of another item and 2 herbs give 7.
        int HerbsInBag() => game.Server.Run(() => game.OnServer.Character.Bag[ItemCatalogue.Get(GatheringNodes.Herb).Type]
            .Sum(stack => stack?.ItemId == GatheringNodes.Herb ? stack.Amount : 0));
    });

    /// <summary>
    /// One long chain in which the slime quest is pinned, unpinned, pinned again, moved on and
    /// finished, after which a daily quest is taken and given up. The pin count goes 1, 0, 1, 0, 1,
    /// 0, and the waits on it rely on that order.
    /// </summary>
    [Fact]
    public Task A_quest_under_way_is_pinned_shown_in_the_menu_moved_on_by_slimes_and_another_is_given_up() => Journey.InTown(game =>
    {
        var slimes = SampleQuests.SlimeTrouble;
        game.PlayQuestAt(Townspeople.Registrar, slimes).TalkOnUntil(() => game.Sees(Language.GetText(NPCTexts.QuestAccept)));
        game.Click(NPCTexts.QuestAccept).Until(() => game.Quests.GetActiveQuest(slimes.Id) is not null).TalkToTheEnd();

        // Going on pins the quest by itself, with its objective.
        var pinned = game.Find<PinQuestPanel>();
        // Steps is indexed by questStep, so the quest just taken at step 1 shows Steps[1], and
        // Steps[2] is its text after the slimes.
        game.Until(() => pinned.pinQuestSlots.Count == 1).UntilSeen(slimes.Steps[1].Description.In(Journey.Language)).Screenshot("quest-pinned");
        Assert.Equal([slimes.Id], Config.jSONConfig.SelfSaveData.pinQuests);

        // The menu's quest tab lists it under its type; its popup unpins it and pins it again.
        game.OpenMenu().Click(MenuReborn.instance!.quest);
        // This panel is kept and used again for the daily quest near the end, after the menu has
        // been closed and reopened, so it has to outlive the closing.
        var tab = game.WaitFor(() => MenuReborn.instance!.questMenuPanelReborn);
        // The tab opens on a page with nothing featured. The slime quest is listed only once the
        // side quests are chosen.
        game.UntilSeen(QuestTexts.NoFeatured).Click(tab.sideQuest).UntilSeen(slimes.Name.In(Journey.Language)).Screenshot("quest-menu");
        game.Click(slimes.Name.In(Journey.Language));
        var popup = game.WaitFor(() => DisplayQuestPanel.Current);
        game.UntilSeen(slimes.Steps[1].Description.In(Journey.Language)).Screenshot("quest-detail");
        // Unpinning also closes the popup, which is why the quest's name is clicked again below to
        // get a new one.
        game.Click(popup.unPinQuestButton).Until(() => popup.IsDestroyed && pinned.pinQuestSlots.Count == 0);
        Assert.Empty(Config.jSONConfig.SelfSaveData.pinQuests);
        // C# runs the click on the name before it evaluates the argument of the second Click, so
        // WaitFor looks for the popup only after it has been asked for.
        game.Click(slimes.Name.In(Journey.Language)).Click(game.WaitFor(() => DisplayQuestPanel.Current).pinQuestButton);
        game.Until(() => pinned.pinQuestSlots.Count == 1);
        MenuReborn.instance!.ClosePanel();
        game.Until(() => !MenuReborn.instance.isMenuOpen);

        // Three slimes move it on; the registrar hears of it and pays.
        game.EnterField();
        for (int beaten = 0; beaten < SampleQuests.SlimesToBeat; beaten++)
        {
            // Picks the nearest slime that is loaded and alive. MinBy gives null when none
            // qualifies, which keeps WaitFor trying until there is one, and the choice is made
            // afresh on each turn from where the player then stands.
            game.Fell(game.WaitFor(() => Monster.GetAllMonster().Where(monster => monster.id == MonsterContent.Slime.Id && monster.isLoadCompleted
                && !monster.Status.IsDead()).MinBy(monster => Vector2.Distance(monster.IsometricPosition.XY, game.Position))));
        }

        // The next step names the registrar where its words leave her place.
        var tell = slimes.Steps[2].Description.In(Journey.Language).Replace("<npc:step>", Townspeople.Registrar.Name.In(Journey.Language), StringComparison.Ordinal);
        // The row shows the registrar's name where the step's text holds the tag, so the expected
        // text needs the same replacement before it can be found on screen.
        game.Until(() => game.Quests.GetActiveQuest(slimes.Id)?.questStep == 2).UntilSeen(tell);
        game.Screenshot("quest-pinned-next-step");

        // With the navigator's guide cancelled, touching the row's name leads back to the registrar, in town.
        game.Click(UIMainManager.Instance.mainUI!.pathAssitCancelButton).Until(() => PathAssist.instance is null);
        var text = pinned.pinQuestSlots.Single().questNameDescriptionLinkReader.textMesh!;
        // Screen heights grow upwards, so this point lies 24 in from the left edge and 8 below the
        // top, on the first line of the row's text.
        var onName = new Vector2(text.Rect.ScreenRect.Left + 24, text.Rect.ScreenRect.Top - 8);
        // A negative index means no link lies under the point. Otherwise the click would try the
        // link in the description and not the name.
        Assert.True(text.LinkAt(onName) < 0);
        // The old guide was gone before this click, so a PathAssist aimed at the registrar can
        // only come from the touch. While there is none, the comparison with null is false and the
        // wait goes on.
        game.ClickAt(onName).Until(() => PathAssist.instance?.pathingData.target_id == Townspeople.Registrar.Id);
        game.Pass(0.5).Screenshot("quest-pinned-guide");

        // The same slimes count for the achievements: the daily patrol stands at three or more, the hunter has begun its second step.
        // Each achievement's count comes in a message of its own, the hunter's after the patrol's.
        game.Until(() => AchievementManager.achievementDataDict[1101].CurrentStep.progress >= SampleQuests.SlimesToBeat
            && AchievementManager.achievementDataDict[2001].current_step == 1, what: "the patrol at three and the hunter at its second step");
        game.WarpTo(SampleMaps.Town, new Vector2(40, 40));
        game.PlayQuestAt(Townspeople.Registrar, slimes).TalkOnUntil(() => UIMainManager.Instance.AchievementRewardReceivePanel is not null);

        // Among the rewards the registrar teaches the headbutt, shown by its own icon, and it is learned.
        var rewards = UIMainManager.Instance.AchievementRewardReceivePanel!;
        var headbutt = game.WaitFor(() => rewards.Rewards.FirstOrDefault(reward => reward.rewardType == AchievementRewardType.SKILL));
        // The reward can be listed before its icon has a picture, so the screenshot waits for the
        // sprite.
        game.Until(() => headbutt.item.icon?.Sprite is not null).Screenshot("quest-skill-reward");
        Assert.Equal(SkillCatalogueIds.Headbutt, headbutt.rewardItemID);
        // A skill newly taught stands at level 0, so 0 here means learned, not missing.
        game.Until(() => PlayerSkillManager.Instance!.GetSkillLevel(SkillCatalogueIds.Headbutt) == 0, what: "the headbutt learned");
        // The rewards are closed first because the popup may cover the next button, which
        // TalkOnUntil presses only while it is in reach.
        game.CloseRewards().Until(() => pinned.pinQuestSlots.Count == 0).TalkToTheEnd();
        Assert.True(game.Quests.CheckQuestFinished(slimes.Id));

        // The daily count is taken and then given up from the menu.
        var count = SampleQuests.MorningCount;
        game.PlayQuestAt(Townspeople.Banker, count).TalkOnUntil(() => game.Sees(Language.GetText(NPCTexts.QuestAccept)));
        game.Click(NPCTexts.QuestAccept).Until(() => game.Quests.GetActiveQuest(count.Id) is not null).TalkToTheEnd();
        // The slime quest's pin went when it was finished, so the one slot here is the daily
        // quest's.
        game.Until(() => pinned.pinQuestSlots.Count == 1);
        game.OpenMenu().Click(MenuReborn.instance!.quest).Click(tab.dailyQuest).UntilSeen(count.Name.In(Journey.Language)).Click(count.Name.In(Journey.Language));
        game.Click(game.WaitFor(() => DisplayQuestPanel.Current).removeButton).UntilSeen(QuestTexts.Abandon).Screenshot("quest-abandon");
        // The popup is held before confirming, so that its own destruction can be watched whatever
        // Current holds afterwards.
        var given = DisplayQuestPanel.Current!;
        game.Click(UITexts.Confirm).Until(() => given.IsDestroyed, what: "the given-up quest's popup to close")
            .Until(() => game.Quests.GetActiveQuest(count.Id) is null && pinned.pinQuestSlots.Count == 0)
            .UntilSeen(QuestTexts.NoDaily)
            .Until(() => game.Server.Received(TCPCommand.QUEST_RESET).Count > 0, what: "the abandon to reach the server");
        // Comparing with a list of one id also fails if a second reset was sent.
        Assert.Equal([count.Id], game.Server.Received(TCPCommand.QUEST_RESET).Select(packet => packet.ReadInt()));
    });

    /// <summary>
    /// Two pins are saved before the restart, one of a quest under way and one of a quest never
    /// taken, and only the first may be left afterwards.
    /// </summary>
    [Fact]
    public Task A_pinned_quest_is_still_pinned_after_the_game_starts_again_and_one_no_longer_under_way_is_not() => Journey.InTown(game =>
    {
        var slimes = SampleQuests.SlimeTrouble;
        game.PlayQuestAt(Townspeople.Registrar, slimes).TalkOnUntil(() => game.Sees(Language.GetText(NPCTexts.QuestAccept)));
        game.Click(NPCTexts.QuestAccept).Until(() => game.Quests.GetActiveQuest(slimes.Id) is not null).TalkToTheEnd();
        game.Until(() => game.Find<PinQuestPanel>().pinQuestSlots.Count == 1);

        // A pin of a quest that is not under way, as one finished elsewhere leaves, goes once the world is in.
        Config.jSONConfig.SelfSaveData.pinQuests.Add(SampleQuests.BakersErrand.Id);
        // The added pin is only in memory until this call, and it has to be in the saved file for
        // the restarted game to read it.
        Config.SaveConfigFile();
        int id = slimes.Id;
        // Only the id is captured from the first run, and a string and a count come back, so none
        // of its objects is used after the restart. The extra second leaves time for the stale pin
        // to be dropped once the active quest is known.
        var pinned = game.Restart().Do(again => again.ToTitle().EnterWorld()
                .Until(() => again.Quests.GetActiveQuest(id) is not null).Pass(1))
            .Ask(again => (string.Join(",", Config.jSONConfig.SelfSaveData.pinQuests), UIMainManager.Instance.mainUI!.pinQuestPanel.pinQuestSlots.Count));
        // The joined string checks both number and identity: with an id of 7 it must read "7", and
        // a stale pin left in would make it something like "7,3".
        Assert.Equal(($"{id}", 1), pinned);
    });

    [Fact]
    public Task A_townspersons_quests_list_the_one_under_way_first_then_by_level_and_those_refused_last() => Journey.InTown(game =>
    {
        // Quest 99 has no data in the language, so the client logs this error. It is announced
        // beforehand so that it does not count as a failure.
        game.ExpectError($"Quest data 99 missing in language {Journey.Language}");
        // Replaces the server's answer to the request for a townsperson's quests with four chosen
        // states, sent in an order that differs from the one expected on screen.
        game.Server.Override(TCPCommand.QUEST_AVAILABLE_NPC, (client, _) =>
        {
            State(client, SampleQuests.BakersErrand.Id, 0, allowed: true, level: 5);
            State(client, SampleQuests.SlimeTrouble.Id, 0, allowed: false, level: 20);
            State(client, 99, 0, allowed: true, level: 30);
            State(client, SampleQuests.MorningCount.Id, 1, allowed: true, level: 12);
        });
        game.TalkTo(Townspeople.Guide).Click(NPCTexts.Quests);
        var list = game.WaitFor(() => AcceptQuestsPanel.instance);
        // Four states are sent but three rows come, as quest 99 gets none.
        game.Until(() => list.questSlotReborns.Count == 3).Screenshot("quest-list-order", 0.3);

        // The list stands over the choices it came from, its right edge on theirs and its foot above the guide's lines.
        var window = list.Rect.GetComponentsInChildren<WindowStacking>().First().Rect.ScreenRect;
        var lines = game.Find<NPCTalkPanel>().talkZone.Rect.ScreenRect;
        Assert.True(Math.Abs(window.Right - lines.Right) < 1 && window.Bottom > lines.Top, $"The list stands at {window}, the lines at {lines}.");

        // Sorted by place among siblings, which is the order on screen, so the check does not
        // depend on the order of the list itself.
        var rows = list.questSlotReborns.OrderBy(row => row.SceneObject.SiblingIndex).ToList();
        // The morning count leads at level 12 because its step is 1, the errand follows at level 5
        // with step 0, and the slimes come last because they are not allowed.
        Assert.Equal([SampleQuests.MorningCount.Id, SampleQuests.BakersErrand.Id, SampleQuests.SlimeTrouble.Id],
            rows.Select(row => row.questProgress!.questId));
        Assert.False(rows[^1].button.Interactable);
        Assert.True(game.Sees("Lv. 5"));

        // The fields go out in the order quest, step as one byte, allowed, level. A step of 0
        // stands for a quest not yet taken.
        static void State(GameClient client, int quest, int step, bool allowed, int level) =>
            client.Send(TCPCommand.QUEST_STATE, m => m.Int(quest).Byte(step).Bool(allowed).Int(level));
    });

    /// <summary>
    /// Starts before launch because the language is chosen at the title screen.
    /// </summary>
    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_quests_and_the_achievements_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        var quest = SampleQuests.BakersErrand;
        // The quest is opened by hand here, since PlayQuestAt looks for its name in
        // Journey.Language and not in the language under test.
        game.TalkTo(Townspeople.Baker).Click(NPCTexts.Quests).UntilSeen(quest.Name.In(language)).Screenshot($"quest-list-{language}", 0.3);
        game.Click(quest.Name.In(language)).TalkOnUntil(() => game.Sees(Language.GetText(NPCTexts.QuestAccept)));
        game.Click(NPCTexts.QuestAccept).Until(() => game.Quests.GetActiveQuest(quest.Id) is not null).TalkToTheEnd();
        game.UntilSeen(quest.Name.In(language));
        game.OpenMenu().Click(MenuReborn.instance!.quest);
        game.WaitFor(() => MenuReborn.instance!.questMenuPanelReborn);
        game.UntilSeen(QuestTexts.PinHelp).UntilSeen(quest.Name.In(language)).Screenshot($"quest-menu-{language}");
        MenuReborn.instance!.ClosePanel();
        game.Until(() => !MenuReborn.instance.isMenuOpen);
        game.Click(game.WaitFor(() => AchievementNotification.instance).button);
        game.WaitFor(() => AchievementViewPanel.instance);
        game.UntilSeen(Tessu.Sandbox.Achievements.SampleAchievements.Daily.Name.In(language)).Screenshot($"achievement-window-{language}");
        var festival = Tessu.Sandbox.Achievements.SampleAchievements.Festival;
        game.Click(festival.Name.In(language)).UntilSeen(festival.Achievements[0].Name.In(language)).Screenshot($"achievement-festival-{language}");
    });
}

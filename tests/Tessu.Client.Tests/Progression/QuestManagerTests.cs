/*
 * Checks the quest manager from server message to record to event. The constructor installs quests
 * 7 to 13 and listens to the static questEvent; tests then send messages with Receive or set
 * progress directly, and compare the unaccepted, active and completed records with the events
 * gathered. The later tests ask the manager questions, such as where a quest leads next or which
 * quest gives an item. Dispose stops listening and clears the quests, so that no test sees the
 * state of another.
 */
using Tessu.Items;
using Tessu.Net;
using Tessu.Progression;
using Tessu.Sandbox.Objects;

namespace Tessu.Client.Tests.Progression;

/// <summary>The quest messages, the events they raise, and the questions that other features ask of the quests.</summary>
public sealed class QuestManagerTests : QuestRig
{
    /// <summary>
    /// Events in the order they were raised. Tests clear the list after their set-up, so that only
    /// the message under test is judged.
    /// </summary>
    private readonly List<(NewQuestManager.QuestEventEnum Type, object Argument)> events = [];

    public QuestManagerTests()
    {
        // Quest 7 has no steps between 0 and 3. In quest 11 step 2 is done at two NPCs, one
        // leading back to step 1; in quest 12 both choices, 1 and 2, fail to get past step 2.
        // Quest 13 takes 3 herbs and gives 99 of another item, so a check can tell taking from
        // giving.
        Install(
            ("thai/json/quest/quest_7", Quest(7, "SIDE", $"{Step(0, 1001)},{Step(3, 1002)}")),
            ("thai/json/quest/quest_8", Quest(8, "WEEKLY", Step(0, 1001))),
            ("thai/json/quest/quest_9", Quest(9, "WEEKLY", Step(0, 1001))),
            ("thai/json/quest/quest_10", Quest(10, "DAILY", Step(0, 1001))),
            ("thai/json/quest/quest_11", Quest(11, "SIDE", $"{Step(2, 40, "Back", success: "1")},{Step(2, 41, "On", success: "\"0;3\"")}")),
            ("thai/json/quest/quest_12", Quest(12, "SIDE", Step(2, 40, success: "\"1;2\""))),
            ("thai/json/quest/quest_13", Quest(13, "SIDE", Step(1, 50, "Herbs", success: "0",
                conditions: $$"""[{"method":"addItem","parameters":["-","{{GatheringNodes.Herb}}","3"]},{"method":"addItem","parameters":["+","300001","99"]}]"""))));
        NewQuestManager.questEvent += Heard;
    }

    /// <summary>
    /// The event is static, so a handler left on would tie this instance to later tests. It goes
    /// before DestroyAll, and the rig itself is taken down last.
    /// </summary>
    public override void Dispose()
    {
        NewQuestManager.questEvent -= Heard;
        NewQuestManager.DestroyAll();
        base.Dispose();
    }

    [Fact]
    public void An_offer_keeps_one_record_and_a_later_step_is_active_without_an_event()
    {
        // Quest, step, whether it may be accepted, and required level: 0C is 12 and 0D is 13. The
        // second message replaces the record of the first, but each raises its event.
        Receive(TCPCommand.QUEST_STATE, "07000000 00 01 0C000000");
        Receive(TCPCommand.QUEST_STATE, "07000000 00 00 0D000000");
        var offered = Assert.Single(Quests.questUnacceptedList);
        Assert.Equal((7, 0, false, 13), (offered.questId, offered.questStep, offered.allowAccept, offered.requiredLevel));
        Assert.Equal([NewQuestManager.QuestEventEnum.EVENT_UNACCEPTED_QUEST, NewQuestManager.QuestEventEnum.EVENT_UNACCEPTED_QUEST],
            events.Select(each => each.Type));

        events.Clear();
        // Step 3 instead of 0 makes the same message describe a quest under way, so it goes to the
        // active quests and not to the offers.
        Receive(TCPCommand.QUEST_STATE, "07000000 03 01 0C000000");
        Assert.Equal((3, true, 12), (Quests.GetActiveQuest(7)!.questStep, Quests.GetActiveQuest(7)!.allowAccept, Quests.GetActiveQuest(7)!.requiredLevel));
        Assert.Empty(events);
    }

    [Fact]
    public void An_advance_moves_the_quest_on_and_one_without_a_next_step_changes_no_record()
    {
        Receive(TCPCommand.QUEST_STATE, "07000000 00 01 01000000");
        // Step 0 succeeded, the next step is 3 and the NPC is 1001 (E9030000). The quest was only
        // an offer until now, so the advance also takes it off the unaccepted list.
        Receive(TCPCommand.QUEST_ADVANCE, "07000000 00 01 03 00 E9030000");
        Assert.Equal(3, Quests.GetActiveQuest(7)!.questStep);
        Assert.Empty(Quests.questUnacceptedList);

        // A next step of 0 leaves the record at step 3. The event is still raised with the packet,
        // so listeners hear of the success.
        Receive(TCPCommand.QUEST_ADVANCE, "07000000 03 01 00 00 EA030000");
        Assert.Equal(3, Quests.GetActiveQuest(7)!.questStep);
        var advances = events.Where(each => each.Type == NewQuestManager.QuestEventEnum.EVENT_ADVANCE_QUEST).Select(each => (PacketQuestAdvance)each.Argument);
        Assert.Equal([(0, true, 3, 1001), (3, true, 0, 1002)], advances.Select(each => (each.stepId, each.isSuccess, each.nextStepId, each.npcId)));
    }

    [Fact]
    public void A_completion_is_told_while_the_quest_is_active_and_removes_it_afterwards()
    {
        Receive(TCPCommand.QUEST_ACTIVE, "07000000 03");
        bool activeWhenTold = false;
        // Looks at the active quests from inside the event, the only moment that shows whether the
        // removal comes later. The |= keeps a true from the first completion when the second one
        // finds the quest gone.
        NewQuestManager.QuestEvent check = (type, _) => activeWhenTold |= type == NewQuestManager.QuestEventEnum.EVENT_COMPLETE_QUEST && Quests.GetActiveQuest(7) is not null;
        NewQuestManager.questEvent += check;
        Receive(TCPCommand.QUEST_COMPLETE, "07000000 02000000");
        Receive(TCPCommand.QUEST_COMPLETE, "07000000 03000000");
        NewQuestManager.questEvent -= check;

        Assert.True(activeWhenTold);
        Assert.Null(Quests.GetActiveQuest(7));
        // The amount is replaced, not summed: 2 and then 3 leaves one record with 3, not 5.
        Assert.Equal(3, Assert.Single(Quests.questCompletedList).completedAmount);
        Assert.True(Quests.CheckQuestFinished(7));
    }

    [Fact]
    public void A_weekly_reset_cancels_the_weekly_quests_and_leaves_the_daily_one()
    {
        Receive(TCPCommand.QUEST_ACTIVE, "08000000 01");
        Receive(TCPCommand.QUEST_ACTIVE, "09000000 01");
        Receive(TCPCommand.QUEST_ACTIVE, "0A000000 01");
        // Quest 99 (hex 63) has no file and so no known type. The reset must pass over it without
        // failing, and it stays active.
        Receive(TCPCommand.QUEST_ACTIVE, "63000000 01");
        events.Clear();
        Receive(TCPCommand.SERVER_RESET_WEEKLY, "");

        // Sorted, because the order in which the quests are cancelled is not part of the rule.
        Assert.Equal([8, 9], events.Select(each => ((QuestProgress)each.Argument).questId).Order());
        Assert.All(events, each => Assert.Equal(NewQuestManager.QuestEventEnum.EVENT_CANCEL_QUEST, each.Type));
        Assert.Equal([10, 99], Quests.questActiveDict.Keys.Order());
    }

    [Fact]
    public void A_quest_taken_back_is_cancelled_like_a_reset_and_one_not_under_way_tells_nobody()
    {
        Receive(TCPCommand.QUEST_ACTIVE, "07000000 03");
        events.Clear();
        Receive(TCPCommand.QUEST_REMOVE, "07000000");
        // The second removal finds no active quest and must raise nothing, which the single event
        // below confirms.
        Receive(TCPCommand.QUEST_REMOVE, "07000000");

        var (type, argument) = Assert.Single(events);
        Assert.Equal((NewQuestManager.QuestEventEnum.EVENT_CANCEL_QUEST, 7), (type, ((QuestProgress)argument).questId));
        Assert.Null(Quests.GetActiveQuest(7));
    }

    [Fact]
    public void The_pinned_rows_of_one_character_do_not_outlive_the_session()
    {
        PinQuestPanel.questInfos.Add(new PinQuestPanel.QuestInfo { questID = 7, quest_step_description = "Old step" });
        // Dispose calls DestroyAll once more after this test, so it has to bear being run twice.
        NewQuestManager.DestroyAll();

        Assert.Empty(PinQuestPanel.questInfos);
    }

    /// <summary>
    /// Quest 9 is put at the given step and asked about step 4: 3 is short of it, 4 and 5 are not.
    /// Once the quest is completed the answer is yes even from step 3.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_step_counts_as_reached_at_it_or_beyond_and_once_the_quest_is_done(int step, bool reached)
    {
        Quests.UpdateQuestProgress(9, step);
        Assert.Equal(reached, Quests.CheckQuestStepToFinish(9, 4));
        Quests.AddCompleteQuest(9, 1);
        Assert.True(Quests.CheckQuestStepToFinish(9, 4));
    }

    [Fact]
    public void The_direction_passes_over_an_entry_that_leads_back_and_a_step_without_a_way_on_has_none()
    {
        // At step 2 of quest 11, NPC 40 leads back to step 1 and is passed over, though it comes
        // first in the file; NPC 41 offers a way on. Quest 12 offers only 1 and 2, so its
        // direction is null.
        Quests.UpdateQuestProgress(11, 2);
        Quests.UpdateQuestProgress(12, 2);
        var direction = Quests.GetQuestDirection(11)!;
        Assert.Equal((QuestDirection.QuestDirectionType.NPC, 2, "On"), (direction.directionType, direction.questStep, direction.stepDescription));
        Assert.Equal([41], direction.paramList);
        Assert.Null(Quests.GetQuestDirection(12));

        // A quest not under way leads to the NPC of its offer.
        var offer = Quests.GetQuestDirection(7)!;
        Assert.Equal((0, 1001), (offer.questStep, offer.paramList.Single()));
        // An unknown quest also gives null, but with an error, unlike a step that has no way on.
        Assert.Null(Quests.GetQuestDirection(404));
        Assert.Contains("Quest not found: 404", Host.Errors);
    }

    [Fact]
    public void An_item_that_the_step_takes_is_a_direction_while_the_player_lacks_it()
    {
        // The own player has to exist before the bag is filled and is destroyed when the test
        // ends, even if a check fails. Item data is loaded before the first item is made.
        using var self = new PlayerScope();
        ItemEffectData.Init();
        ItemData.InitItemData();
        Inventory.Init(0, 4, 4, 0, 0, 0, 0);
        // Two herbs against the three that the step takes, so the item comes before the NPC.
        Inventory.SetInventory(ItemType.MATERIAL, 0, Item.CreateItem(GatheringNodes.Herb, 2)!);
        Quests.UpdateQuestProgress(13, 1);

        var lacking = Quests.GetQuestDirection(13)!;
        Assert.Equal((QuestDirection.QuestDirectionType.ITEM, GatheringNodes.Herb), (lacking.directionType, lacking.paramList.Single()));
        // This query leaves the missing item aside and names the NPC. Quest 13's only target is 0,
        // which here counts as a way on, though it is lower than the current step.
        Assert.Equal(50, Quests.GetQuestDirectionNextNPC(13)!.paramList.Single());

        // One more herb in another slot makes 2 + 1 = 3, so the need is counted over the whole bag
        // and not per stack.
        Inventory.SetInventory(ItemType.MATERIAL, 1, Item.CreateItem(GatheringNodes.Herb, 1)!);
        var held = Quests.GetQuestDirection(13)!;
        Assert.Equal((QuestDirection.QuestDirectionType.NPC, 50), (held.directionType, held.paramList.Single()));
    }

    [Fact]
    public void A_quest_that_gives_an_item_is_named_as_its_source_and_an_unknown_one_is_an_empty_line()
    {
        // A 16-bit count, then a type byte and a quest id for each source. The unknown quest 404
        // keeps its place as an empty text, so the result still has two entries.
        var answer = new Packet().Write((short)2).Write((byte)ItemSource.ItemSourceType.QUEST).Write(7)
            .Write((byte)ItemSource.ItemSourceType.QUEST).Write(404);

        // The bytes are copied into a fresh packet, which is read from its start.
        var sources = ItemSource.readItemSourcePacket(new Packet(answer.Bytes.ToArray()));

        Assert.Equal(["Quest: Q", ""], sources.Select(source => source.source));
    }

    /// <summary>
    /// The messages end after the step, in the middle of the level, and before the first field. All
    /// fields must be read before a record is touched, or the second case would leave half an offer
    /// behind.
    /// </summary>
    [Theory]
    [InlineData("07000000 00")]
    [InlineData("07000000 00 01 0C00")]
    [InlineData("")]
    public void A_message_cut_short_changes_nothing(string hex)
    {
        Assert.ThrowsAny<Exception>(() => Receive(TCPCommand.QUEST_STATE, hex));
        Assert.Empty(Quests.questUnacceptedList);
        Assert.Empty(Quests.questActiveDict);
    }

    /// <summary>The own player, whom the bag's order belongs to, for as long as a test holds it.</summary>
    private sealed class PlayerScope : IDisposable
    {
        private readonly Tessu.Units.Player self = new(7001, isSelf: true);

        /// <summary>
        /// Runs at the end of the using scope, so the own player doesn't stay on for the tests that
        /// follow.
        /// </summary>
        public void Dispose() => self.Destroy();
    }

    /// <summary>
    /// Only the first argument is kept, so an event raised without arguments would fail here.
    /// </summary>
    private void Heard(NewQuestManager.QuestEventEnum type, object[] args) => events.Add((type, args[0]));
}

using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Skills;
using Tessu.Sandbox.Store;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Quests;

/// <summary>
/// Runs the townspeople's quests as the live service would: it tells a player what each townsperson offers, plays the steps that
/// she chooses, counts the monsters of a step, takes what a step asks for, and hands out the rewards.
/// </summary>
public sealed class QuestModule : ServerModule
{
    protected internal override void OnStart()
    {
        On<EnteredWorld>(entered => SendProgress(entered.Client));
        On<EnteredMap>(entered =>
        {
            if (entered.MapName == SampleMaps.Town.File || entered.MapName == SampleMaps.OrangeLobby.File)
            {
                SendMarks(entered.Client);
            }
        });
        On<MonsterFell>(fell => CountKill(fell.Client, fell.MonsterId));
        On(TCPCommand.QUEST_AVAILABLE_NPC, (client, packet) => Offer(client, NpcModule.ByUid(packet.ReadInt())));
        On(TCPCommand.QUEST_ADVANCE, (client, packet) => Advance(client, NpcModule.ByUid(packet.ReadInt()), packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.QUEST_RESET, (client, packet) => Abandon(client, packet.ReadInt()));
    }

    /// <summary>Whether a townsperson would offer the quest: it is not under way, and a quest that is not daily is done once.</summary>
    public static bool Offers(Character character, SampleQuest quest) =>
        !quest.IsGiven && !character.QuestSteps.ContainsKey(quest.Id) && !character.QuestsDone.ContainsKey(quest.Id);

    private static void SendProgress(GameClient client)
    {
        foreach (var (questId, count) in client.Character.QuestsDone)
        {
            client.Send(TCPCommand.QUEST_COMPLETE, m => m.Int(questId).Int(count));
        }

        foreach (var (questId, step) in client.Character.QuestSteps)
        {
            client.Send(TCPCommand.QUEST_ACTIVE, m => m.Int(questId).Byte(step));
        }
    }

    /// <summary>The marks over the townspeople's heads: a quest to take, or a quest's next step.</summary>
    private static void SendMarks(GameClient client)
    {
        foreach (var quest in SampleQuests.All)
        {
            if (Offers(client.Character, quest))
            {
                SendState(client, quest, 0);
            }
            else if (client.Character.QuestSteps.TryGetValue(quest.Id, out int step))
            {
                SendState(client, quest, step);
            }
        }
    }

    /// <summary>The level from which every quest is offered.</summary>
    public const int RequiredLevel = 1;

    private static void SendState(GameClient client, SampleQuest quest, int step) =>
        client.Send(TCPCommand.QUEST_STATE, m => m.Int(quest.Id).Byte(step).Bool(true).Int(RequiredLevel));

    private void Offer(GameClient client, SampleNpc? npc)
    {
        if (npc is null)
        {
            return;
        }

        Server.Publish(new TalkedTo(client, npc.Id));
        foreach (var quest in SampleQuests.All)
        {
            if (Offers(client.Character, quest) && quest.Giver == npc)
            {
                SendState(client, quest, 0);
            }
            else if (client.Character.QuestSteps.TryGetValue(quest.Id, out int step) && quest.Step(step)?.Npc == npc)
            {
                SendState(client, quest, step);
            }
        }
    }

    /// <summary>Plays the step that the player stands at with this townsperson; a step she cannot do yet fails.</summary>
    private void Advance(GameClient client, SampleNpc? npc, int questId, int choice)
    {
        var character = client.Character;
        if (npc is null || SampleQuests.Find(questId) is not { } quest)
        {
            return;
        }

        int step = character.QuestSteps.GetValueOrDefault(questId);
        if (step == 0 && !Offers(character, quest) || quest.Step(step) is not { } played || played.Npc != npc)
        {
            return;
        }

        bool done = step == 0 || CanFinish(client, played, choice);
        int next = done ? quest.After(step) : step;

        // The last step fails while the bag cannot hold all the reward items together: the quest waits at it, with what it asks
        // for still in the bag, until she makes room and comes back.
        if (done && step != 0 && next == 0 && !Module<InventoryModule>().HasRoom(client, quest.Items))
        {
            client.Send(TCPCommand.MESSAGE_TOAST, m => m.Int(HandoutModule.BagFullText).Byte(0));
            (done, next) = (false, step);
        }

        client.Send(TCPCommand.QUEST_ADVANCE, m => m.Int(questId).Byte(step).Bool(done).Byte(next).Bool(false).Int(npc.Id));
        if (!done)
        {
            return;
        }

        if (played.Brings is var (itemId, amount))
        {
            TakeItems(client, itemId, amount);
        }

        if (step == 0)
        {
            character.QuestSteps[questId] = next;
            client.Send(TCPCommand.QUEST_NOTIFICATION_ACCEPT, m => m.Int(questId));
        }
        else if (next == 0)
        {
            Finish(client, quest);
        }
        else
        {
            character.QuestSteps[questId] = next;
        }

        // The townsperson's mark follows what she has left to offer.
        if (next == 0)
        {
            SendMarks(client);
        }

        Server.Publish(new QuestStepDone(client, questId, step));
    }

    private static bool CanFinish(GameClient client, SampleQuestStep step, int choice) => step switch
    {
        { Beats: not null } => false,
        { Brings: var (itemId, amount) } => Held(client.Character, itemId) >= amount,
        { Choices.Length: > 0 } => choice == 0,
        _ => true,
    };

    private static int Held(Character character, int itemId) =>
        character.Bag.Values.SelectMany(slots => slots).Where(held => held?.ItemId == itemId).Sum(held => held!.Amount);

    private void TakeItems(GameClient client, int itemId, int amount)
    {
        var type = ItemCatalogue.Get(itemId).Type;
        var slots = client.Character.Bag[type];
        for (int index = 0; index < slots.Count && amount > 0; index++)
        {
            if (slots[index] is { } held && held.ItemId == itemId)
            {
                int taken = Math.Min(amount, held.Amount);
                amount -= taken;
                slots[index] = held.Amount == taken ? null : held with { Amount = held.Amount - taken };
                Module<InventoryModule>().SendSlot(client, type, index);
            }
        }
    }

    /// <summary>The rewards, then the notice of a finished quest, then the count of times it was finished.</summary>
    private void Finish(GameClient client, SampleQuest quest)
    {
        var character = client.Character;
        character.QuestSteps.Remove(quest.Id);
        character.QuestKills.Remove(quest.Id);
        int count = character.QuestsDone[quest.Id] = character.QuestsDone.GetValueOrDefault(quest.Id) + 1;
        if (quest.Gold > 0)
        {
            character.Gold += quest.Gold;
            Module<InventoryModule>().SendGold(client);
            client.Send(TCPCommand.QUEST_REWARD, m => m.Int(Tessu.Session.GameScene.GoldItemId).Int(quest.Gold));
        }

        foreach (var (itemId, amount) in quest.Items)
        {
            Module<InventoryModule>().Give(client, itemId, amount, notify: false);
            client.Send(TCPCommand.QUEST_REWARD, m => m.Int(itemId).Int(amount));
        }

        if (quest.Experience > 0)
        {
            Module<SkillModule>().GiveExperience(client, quest.Experience);
            client.Send(TCPCommand.QUEST_EXP_REWARD, m => m.Int(character.JobId).Int(quest.Experience));
        }

        if (quest.Skill != 0)
        {
            Module<SkillModule>().Teach(client, quest.Skill);
            client.Send(TCPCommand.QUEST_SKILL_REWARD, m => m.Int(quest.Skill));
        }

        client.Send(TCPCommand.QUEST_NOTIFICATION_COMPLETE, m => m.Int(quest.Id));
        client.Send(TCPCommand.QUEST_COMPLETE, m => m.Int(quest.Id).Int(count));
        Server.Publish(new QuestFinished(client, quest.Id));
    }

    /// <summary>Beating the step's monsters moves the quest on to its next step.</summary>
    private void CountKill(GameClient client, int monsterId)
    {
        var character = client.Character;
        foreach (var (questId, step) in character.QuestSteps.ToList())
        {
            if (SampleQuests.Find(questId)?.Step(step) is not { Beats: var (wanted, count) } || wanted != monsterId)
            {
                continue;
            }

            int beaten = character.QuestKills[questId] = character.QuestKills.GetValueOrDefault(questId) + 1;
            if (beaten >= count)
            {
                int next = SampleQuests.Find(questId)!.After(step);
                character.QuestSteps[questId] = next;
                character.QuestKills.Remove(questId);
                client.Send(TCPCommand.QUEST_ACTIVE, m => m.Int(questId).Byte(next));
                SendState(client, SampleQuests.Find(questId)!, next);
            }
        }
    }

    private static void Abandon(GameClient client, int questId)
    {
        if (client.Character.QuestSteps.Remove(questId))
        {
            client.Character.QuestKills.Remove(questId);
            client.Send(TCPCommand.QUEST_REMOVE, m => m.Int(questId));
        }
    }
}

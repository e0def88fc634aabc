/*
 * Runs the season pass on the server, keeping its state on the Character: level, points, owned
 * track and the levels taken per track. Talking and monster kills reach AddPoints through events,
 * while three client commands take rewards, buy levels or buy the premium track. Each command is
 * checked against that state before anything is paid or given, and is answered even when refused,
 * so the client learns the outcome. Both ways of gaining levels end in CelebrateFestival, which
 * compares the level before and after.
 */
using Tessu.Items;
using Tessu.Net;
using Tessu.Progression;
using Tessu.Units;
using Tessu.Sandbox.Cutscenes;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.Quests;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Story;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.BattlePass;

/// <summary>
/// The season pass: points for talking with the townspeople and beating monsters raise its level, each level's rewards are
/// handed out when asked for and due, and levels and the premium track are sold for diamonds, or the track for feathers from the
/// bag.
/// </summary>
public sealed class BattlePassModule : ServerModule
{
    /// <summary>The answers to a taking that is refused.</summary>
    public const int NotDue = 1;
    public const int NoRoom = 2;

    protected internal override void OnStart()
    {
        On<EnteredWorld>(entered => SendInit(entered.Client));
        On<TalkedTo>(talked => AddPoints(talked.Client, SampleBattlePass.TalkPoints));
        On<MonsterFell>(fell => AddPoints(fell.Client, SampleBattlePass.MonsterPoints));
        // Arguments are evaluated left to right, so their order here is the packet's layout: an
        // int and two shorts for a reward, two ints and a byte for the purchases below.
        On(TCPCommand.BATTLEPASS_TAKE_REWARD, (client, packet) => TakeReward(client, packet.ReadInt(), packet.ReadShort(), packet.ReadShort()));
        On(TCPCommand.BATTLEPASS_BUY_LEVEL, (client, packet) => BuyLevel(client, packet.ReadInt(), packet.ReadInt(), packet.ReadByte()));
        On(TCPCommand.BATTLEPASS_BUY_REWARD_TIER, (client, packet) => BuyTier(client, packet.ReadInt(), packet.ReadInt(), packet.ReadByte()));
    }

    /// <summary>Adds points, moving up a level for every hundred; the highest level gathers none.</summary>
    public void AddPoints(GameClient client, int points)
    {
        var character = client.Character;
        if (character.BattlePassLevel >= SampleBattlePass.MaxLevel)
        {
            return;
        }

        int before = character.BattlePassLevel;
        character.BattlePassExp += points;
        // Points beyond a level carry over: at level 3 with 90 points, a monster's 25 makes 115,
        // which becomes level 4 with 15 points. The loop also handles a gain worth several levels.
        while (character.BattlePassLevel < SampleBattlePass.MaxLevel && character.BattlePassExp >= SampleBattlePass.LevelExp)
        {
            character.BattlePassExp -= SampleBattlePass.LevelExp;
            character.BattlePassLevel++;
        }

        if (character.BattlePassLevel >= SampleBattlePass.MaxLevel)
        {
            // The remainder left on arriving at the highest level is dropped, as there is no next
            // level to count towards.
            character.BattlePassExp = 0;
        }

        client.Send(TCPCommand.BATTLEPASS_PROGRESS_UPDATE, m => WriteLevel(m, character));
        CelebrateFestival(client, before);
    }

    /// <summary>Reaching the festival's level plays its comics.</summary>
    private void CelebrateFestival(GameClient client, int levelBefore)
    {
        // Tests for crossing the level, not for standing on it, so a purchase that jumps past it
        // still plays the comics, while later gains and refused purchases do not.
        if (levelBefore < SampleComics.FestivalLevel && client.Character.BattlePassLevel >= SampleComics.FestivalLevel)
        {
            Module<CutsceneModule>().Play(client, SampleComics.Cutscene);
        }
    }

    private static void SendInit(GameClient client)
    {
        var character = client.Character;
        client.Send(TCPCommand.BATTLEPASS_INIT, m => WriteLevel(m, character).Int(character.BattlePassTier)
            .Short(character.BattlePassTaken.Count)
            .Each(character.BattlePassTaken, taken => m.Short(taken.Key).Short(taken.Value.Count).Each(taken.Value, level => m.Short(level))));
    }

    /// <summary>
    /// Shared by the first message and the updates, so both keep the same field order. The last
    /// number is the points the next level needs, 0 at the highest level.
    /// </summary>
    private static MessageWriter WriteLevel(MessageWriter m, Character character) => m.Int(SampleBattlePass.Id).Int(character.BattlePassLevel)
        .Int(character.BattlePassExp).Int(character.BattlePassLevel < SampleBattlePass.MaxLevel ? SampleBattlePass.LevelExp : 0);

    private void TakeReward(GameClient client, int id, int level, int tier)
    {
        var character = client.Character;
        // A fresh set stays unattached until a reward is granted, so a refused request leaves no
        // empty track behind.
        var taken = character.BattlePassTaken.GetValueOrDefault(tier) ?? [];
        // The "or" joins the two tier values inside the pattern, so every other condition applies
        // to both tracks. The tier comparison keeps premium rewards from those who own only the
        // free track.
        bool due = id == SampleBattlePass.Id && tier is (int)ProgressionTier.FREE or (int)ProgressionTier.PAID && tier <= character.BattlePassTier
            && level >= 1 && level <= character.BattlePassLevel && !taken.Contains(level);
        // Runs even for a request that is not due; a level outside the pass gives an empty array
        // instead of failing.
        var rewards = SampleBattlePass.RewardsOf(level, (ProgressionTier)tier);
        var inventory = Module<InventoryModule>();
        // Room is asked for only when the reward is due, and for the level's items together,
        // before anything is handed out. Gold needs no room.
        int error = !due ? NotDue : !inventory.HasRoom(client, rewards.Where(reward => reward.type == RewardType.ITEM).Select(reward => (reward.id, reward.amount))) ? NoRoom : 0;
        if (error == 0)
        {
            // The level is marked before the rewards are given, so a repeated request is answered
            // with NotDue.
            taken.Add(level);
            character.BattlePassTaken[tier] = taken;
            foreach (var reward in rewards)
            {
                if (reward.type == RewardType.GOLD)
                {
                    character.Gold += reward.amount;
                    inventory.SendGold(client);
                }
                else if (reward.type == RewardType.ITEM)
                {
                    inventory.Give(client, reward.id, reward.amount, notify: false);
                }
            }
        }

        client.Send(TCPCommand.BATTLEPASS_TAKE_REWARD, m => m.Int(error).Int(id).Short(level).Short(tier));
    }

    /// <summary>Levels bought up to a target above the current one and within the pass; the points gathered stay.</summary>
    private void BuyLevel(GameClient client, int id, int target, int payment)
    {
        var character = client.Character;
        int before = character.BattlePassLevel;
        // Pay stands last because it takes the diamonds as it answers; the checks before it stop a
        // refused purchase from costing anything and keep the price above zero. From level 3 to 5
        // costs 2 × 100 = 200.
        if (id == SampleBattlePass.Id && payment == (int)BattlePassPaymentType.DIAMOND && target > character.BattlePassLevel
            && target <= SampleBattlePass.MaxLevel && Pay(client, (target - character.BattlePassLevel) * SampleBattlePass.LevelDiamonds))
        {
            character.BattlePassLevel = target;
            if (target >= SampleBattlePass.MaxLevel)
            {
                character.BattlePassExp = 0;
            }
        }

        client.Send(TCPCommand.BATTLEPASS_BUY_LEVEL, m => m.Int(id).Int(character.BattlePassLevel));
        CelebrateFestival(client, before);
    }

    /// <summary>The premium track, for diamonds or for feathers from the bag; the answer always says which track is owned.</summary>
    private void BuyTier(GameClient client, int id, int tier, int payment)
    {
        var character = client.Character;
        // Requiring a lower owned tier keeps a player from paying twice for the premium track.
        if (id == SampleBattlePass.Id && tier == (int)ProgressionTier.PAID && character.BattlePassTier < tier)
        {
            bool paid = payment switch
            {
                (int)BattlePassPaymentType.DIAMOND => Pay(client, SampleBattlePass.PremiumDiamonds),
                (int)BattlePassPaymentType.TRADE => TakeFromBag(client, SampleBattlePass.Feather, SampleBattlePass.PremiumFeathers),
                _ => false,
            };
            if (paid)
            {
                character.BattlePassTier = tier;
            }
        }

        client.Send(TCPCommand.BATTLEPASS_BUY_REWARD_TIER, m => m.Int(id).Int(character.BattlePassTier));
    }

    /// <summary>Takes the diamonds when there are enough of them.</summary>
    private static bool Pay(GameClient client, int diamonds)
    {
        if (client.Character.Diamonds < diamonds)
        {
            return false;
        }

        client.Character.Diamonds -= diamonds;
        client.SendStat(StatID.CRYSTAL, client.Character.Diamonds);
        return true;
    }

    /// <summary>Takes so many of an item from the bag's stacks, all or none.</summary>
    private bool TakeFromBag(GameClient client, int itemId, int amount)
    {
        var type = ItemCatalogue.Get(itemId).Type;
        var slots = client.Character.Bag[type];
        // Empty slots are null and add nothing. Counting all stacks first is what makes the taking
        // all or none, since the loop below changes slots as it goes.
        if (slots.Where(held => held?.ItemId == itemId).Sum(held => held!.Amount) < amount)
        {
            return false;
        }

        for (int index = 0; index < slots.Count && amount > 0; index++)
        {
            if (slots[index] is { } held && held.ItemId == itemId)
            {
                int taken = Math.Min(held.Amount, amount);
                // With 3 to take from stacks of 2 and 5, the first slot becomes null and the
                // second keeps 4. Emptied slots stay in the list, so the other indexes sent to the
                // client still hold.
                slots[index] = held.Amount > taken ? held with { Amount = held.Amount - taken } : null;
                amount -= taken;
                Module<InventoryModule>().SendSlot(client, type, index);
            }
        }

        return true;
    }
}

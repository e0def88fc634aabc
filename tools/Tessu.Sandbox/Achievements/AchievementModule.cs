/*
 * Server events such as a fallen monster or a sent letter reach Count, which tests them against
 * the current step of each open achievement and stores the new step and count on the Character.
 * Requests from the client go to TakeReward for an achievement and to TakeScoreReward for a score
 * reward; both check that it is due and that the bag has room before they mark it taken and call
 * Give. Taking an achievement raises its group's score, which can make score rewards due. Goals
 * come from SampleAchievements and progress lives on the Character, so state must change there
 * before the Write methods send it.
 */
using Tessu.Net;
using Tessu.Progression;
using Tessu.Sandbox.BattlePass;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Mail;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Quests;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Skills;
using Tessu.Sandbox.Store;
using Tessu.Sandbox.Work;
using Tessu.Sandbox.World;
using Tessu.Units;

namespace Tessu.Sandbox.Achievements;

/// <summary>
/// Counts what the players do towards the achievements, sends the whole state at sign-in and each change after, and hands out an
/// achievement's or a score's rewards when they are asked for and due.
/// </summary>
public sealed class AchievementModule : ServerModule
{
    protected internal override void OnStart()
    {
        On<EnteredWorld>(entered => SendAll(entered.Client));
        // Ids are compared as text, so a step's parameters hold them as plain decimal strings. The
        // marriage condition takes any monster, but only while PartnerId is not 0, the value for
        // no partner.
        On<MonsterFell>(fell => Count(fell.Client, (condition, parameters) =>
            condition is ConditionType.KILL_MONSTER_ANY || condition == ConditionType.KILL_MONSTER_SPECIFIC && parameters.Contains($"{fell.MonsterId}")
            || condition == ConditionType.MARRIAGE_KILL_MONSTER_ANY && fell.Client.Character.PartnerId != 0));
        On<Gathered>(gathered => Count(gathered.Client, (condition, parameters) =>
            condition is ConditionType.GATHERING_ANY || condition == ConditionType.GATHERING_SPECIFIC_NODE && parameters.Contains($"{gathered.NodeKindId}")));
        On<QuestFinished>(finished => Count(finished.Client, (condition, _) => condition == ConditionType.QUEST_COMPLETE));
        On<QuestStepDone>(done => Count(done.Client, (condition, parameters) =>
            condition == ConditionType.QUEST_COMPLETE && parameters.Contains($"{done.QuestId}")));
        // The recipe is matched by its exact name and the machine by its id as text.
        On<Baked>(baked => Count(baked.Client, (condition, parameters) => condition is ConditionType.AUTOWORK_ANY
            || (condition == ConditionType.AUTOWORK_SPECIFIC_RECIPE && parameters.Contains(baked.RecipeName))
            || (condition == ConditionType.AUTOWORK_SPECIFIC_MACHINE && parameters.Contains($"{baked.MachineId}"))));
        // A single player's PartnerId is 0, so without the last test a letter whose receiver is 0
        // would count as one sent to a partner.
        On<MailSent>(sent => Count(sent.Client, (condition, _) => condition == ConditionType.MAIL_SEND
            || condition == ConditionType.MARRIAGE_MAIL_SEND && sent.ReceiverId == sent.Client.Character.PartnerId && sent.ReceiverId != 0));
        On<TalkedTo>(talked => Count(talked.Client, (condition, _) => condition == ConditionType.EVENT_CUSTOM));
        On(TCPCommand.ACHIEVEMENT_TAKE_REWARD, (client, packet) => TakeReward(client, packet.ReadInt()));
        // Arguments are evaluated from left to right, so the packet must carry the group id first
        // and the reward index second.
        On(TCPCommand.ACHIEVEMENT_GROUP_TAKE_REWARD, (client, packet) => TakeScoreReward(client, packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.MARRIAGE_EFFECT_SCORE, (client, _) => client.Send(TCPCommand.MARRIAGE_EFFECT_SCORE, m => m.Int(CoupleScore(client.Character))));
    }

    /// <summary>Both partners who are playing hear the couple's new score.</summary>
    private void TellCouple(Character character)
    {
        // With no partner the list holds the character alone. FindPlayer gives null for someone
        // who is not playing, and OfType drops it.
        int[] couple = character.PartnerId == 0 ? [character.Id] : [character.Id, character.PartnerId];
        foreach (var client in couple.Select(Server.FindPlayer).OfType<GameClient>())
        {
            // The score is worked out from each receiver's own side, as their share plus their
            // partner's: shares of 15 and 10 read 25 to both.
            client.Send(TCPCommand.MARRIAGE_EFFECT_SCORE, m => m.Int(CoupleScore(client.Character)));
        }
    }

    /// <summary>A group's score; the couple's group counts the two's true-love score.</summary>
    private int GroupScore(Character character, SampleGroup group) =>
        group.Ui == UiType.MARRIAGE_EFFECT ? CoupleScore(character) : character.GroupScores.GetValueOrDefault(group.Id);

    /// <summary>The true-love score of the character and the partner together; a single player's is their own.</summary>
    private int CoupleScore(Character character) =>
        character.LoveScore + (character.PartnerId == 0 ? 0 : Server.Data.FindCharacter(character.PartnerId)?.LoveScore ?? 0);

    /// <summary>
    /// Runs when a player enters the world. Goals of a shut week are sent too, since only Count
    /// filters by IsOpen. Each list is preceded by its length, so the count and the items must come
    /// from the same collection.
    /// </summary>
    private void SendAll(GameClient client)
    {
        var character = client.Character;
        client.Send(TCPCommand.ACHIEVEMENT_GROUP_INIT, m => m.Short(SampleAchievements.All.Count)
            .Each(SampleAchievements.All, group => WriteGroup(m, character, group)));
        var achievements = SampleAchievements.All.SelectMany(group => group.Achievements).ToList();
        client.Send(TCPCommand.ACHIEVEMENT_INIT, m => m.Short(achievements.Count)
            .Each(achievements, achievement => WriteAchievement(m, character, achievement)));
        // Only daily and weekly groups need a selection; each one sends all its achievements as
        // the chosen ones.
        var picks = SampleAchievements.All.Where(group => group.Type is GroupType.DAILY or GroupType.WEEKLY).ToList();
        client.Send(TCPCommand.ACHIEVEMENT_WEEKLY_DAILY_SELECTION, m => m.Short(picks.Count)
            .Each(picks, group => m.Int(group.Id).Short(group.Achievements.Length).Each(group.Achievements, achievement => m.Int(achievement.Id))));
    }

    private void WriteGroup(MessageWriter m, Character character, SampleGroup group)
    {
        // A group with nothing taken has no entry yet; the empty set stands in for it and is not
        // stored.
        var taken = character.ScoreRewardsTaken.GetValueOrDefault(group.Id) ?? [];
        m.Int(group.Id).Int(GroupScore(character, group)).Short(taken.Count).Each(taken, index => m.Int(index));
    }

    private static void WriteAchievement(MessageWriter m, Character character, SampleAchievement achievement)
    {
        // An achievement not begun has no entry, and the default tuple then gives step 0 with
        // progress 0, which is its proper start.
        var (step, progress) = character.AchievementSteps.GetValueOrDefault(achievement.Id);
        m.Int(achievement.Id).Int(step).Int(progress).Bool(character.AchievementsTaken.Contains(achievement.Id));
    }

    /// <summary>
    /// Adds one to every achievement whose step counts this; a full step moves on to the next. A goal of a week whose tab is still
    /// shut waits for its week, since its reward could not be taken before.
    /// </summary>
    private static void Count(GameClient client, Func<ConditionType, string[], bool> counts)
    {
        var character = client.Character;
        foreach (var achievement in SampleAchievements.All.SelectMany(group => group.Achievements.Where(group.IsOpen)))
        {
            // The step is a safe index only because it moves on just while a later step exists.
            var (step, progress) = character.AchievementSteps.GetValueOrDefault(achievement.Id);
            var current = achievement.Steps[step];
            // Only the last step can rest at its full count, as earlier ones move on at once. The
            // second test therefore stops a finished achievement from counting further and sending
            // needless updates.
            if (!counts(current.Condition, current.Parameters) || progress >= current.Max)
            {
                continue;
            }

            progress++;
            // Counting starts again from zero in the next step. Slime hunter has steps of 3 and
            // 10: the third slime turns (0, 2) into (1, 0), and ten more bring (1, 10), so it
            // takes 13 in all.
            if (progress >= current.Max && step < achievement.Steps.Length - 1)
            {
                (step, progress) = (step + 1, 0);
            }

            character.AchievementSteps[achievement.Id] = (step, progress);
            client.Send(TCPCommand.ACHIEVEMENT_UPDATE, m => WriteAchievement(m, character, achievement));
        }
    }

    /// <summary>
    /// A request that is unknown, already taken or not yet due is dropped without an answer.
    /// </summary>
    private void TakeReward(GameClient client, int achievementId)
    {
        var character = client.Character;
        if (SampleAchievements.Find(achievementId) is not { } achievement || character.AchievementsTaken.Contains(achievementId))
        {
            return;
        }

        var (step, progress) = character.AchievementSteps.GetValueOrDefault(achievementId);
        // Only the last step's rewards are ever handed out, so rewards listed on an earlier step
        // would not be given.
        var last = achievement.Steps[^1];
        if (step != achievement.Steps.Length - 1 || progress < last.Max)
        {
            return;
        }

        // Room is checked before anything changes, so a full bag leaves the achievement ready to
        // be asked for again.
        if (!HasRoom(client, last.Rewards))
        {
            return;
        }

        // Marked before the update below is written, which reads this set to tell the client that
        // the reward is gone.
        character.AchievementsTaken.Add(achievementId);
        Give(client, last.Rewards);
        client.Send(TCPCommand.ACHIEVEMENT_INDIVIDUAL_REWARD_NOTIFICATION, m => m.Int(achievementId).Int(step).Short(last.Rewards.Length)
            .Each(last.Rewards, reward => m.Byte(reward.reward_type).Int(reward.item_id).Int(reward.amount)));
        client.Send(TCPCommand.ACHIEVEMENT_UPDATE, m => WriteAchievement(m, character, achievement));
        var group = SampleAchievements.GroupOf(achievement);
        // The score must be raised before the hearts are picked and the group is written, as both
        // read it through GroupScore.
        character.GroupScores[group.Id] = character.GroupScores.GetValueOrDefault(group.Id) + achievement.Score;

        // A heart marks a score reached and holds nothing to take: it counts as taken once the score is there.
        var hearts = group.ScoreRewards.Where(reward => reward.Image.Length > 0 && GroupScore(character, group) >= reward.Target).Select(reward => reward.Index);
        // The query runs here, with the new score. Hearts found earlier turn up again, but the set
        // keeps one of each. In Sweethearts, two achievements of 10 reach 20, so the heart with
        // index 1 is added.
        character.ScoreRewardsTaken[group.Id] = [.. character.ScoreRewardsTaken.GetValueOrDefault(group.Id) ?? [], .. hearts];
        client.Send(TCPCommand.ACHIEVEMENT_GROUP_UPDATE, m => WriteGroup(m, character, group));
    }

    private void TakeScoreReward(GameClient client, int groupId, int rewardIndex)
    {
        var character = client.Character;
        var group = SampleAchievements.All.FirstOrDefault(group => group.Id == groupId);
        // Looked up by its Index, not by its place in the array; an unknown group or index gives
        // null and ends in the return below.
        var reward = group?.ScoreRewards.FirstOrDefault(reward => reward.Index == rewardIndex);
        // This may be a fresh set that the character does not hold yet, which is why it is stored
        // again after the index is added.
        var taken = character.ScoreRewardsTaken.GetValueOrDefault(groupId) ?? [];
        if (group is null || reward is null || taken.Contains(rewardIndex) || GroupScore(character, group) < reward.Target)
        {
            return;
        }

        // The box that opened as she asked closes again, for a reward that stays to be taken.
        if (!HasRoom(client, reward.Rewards))
        {
            // Nothing has been marked yet, so this sends the unchanged state, in which the reward
            // is still open.
            client.Send(TCPCommand.ACHIEVEMENT_GROUP_UPDATE, m => WriteGroup(m, character, group));
            return;
        }

        taken.Add(rewardIndex);
        character.ScoreRewardsTaken[groupId] = taken;
        Give(client, reward.Rewards);
        client.Send(TCPCommand.ACHIEVEMENT_GROUP_REWARD_NOTIFICATION, m => m.Int(groupId).Short(reward.Rewards.Length)
            .Each(reward.Rewards, given => m.Byte(given.reward_type).Int(given.item_id).Int(given.amount)));
        client.Send(TCPCommand.ACHIEVEMENT_GROUP_UPDATE, m => WriteGroup(m, character, group));
    }

    /// <summary>Whether the bag holds all the reward items together; when it does not she is told so, and nothing is taken.</summary>
    private bool HasRoom(GameClient client, IEnumerable<AchievementReward> rewards)
    {
        // Only items take up room; gold, experience and the other kinds are left out of the check.
        // The items are tested together, since each might fit alone but not all at once.
        var items = rewards.Where(reward => reward.reward_type == AchievementRewardType.ITEM).Select(reward => (reward.item_id, reward.amount));
        if (Module<InventoryModule>().HasRoom(client, items))
        {
            return true;
        }

        client.Send(TCPCommand.MESSAGE_TOAST, m => m.Int(HandoutModule.BagFullText).Byte(0));
        return false;
    }

    /// <summary>
    /// Checks neither room nor whether the rewards are due, so callers do both first. A reward type
    /// without a case here is passed over in silence.
    /// </summary>
    private void Give(GameClient client, IEnumerable<AchievementReward> rewards)
    {
        foreach (var reward in rewards)
        {
            switch (reward.reward_type)
            {
                case AchievementRewardType.GOLD:
                    client.Character.Gold += reward.amount;
                    Module<InventoryModule>().SendGold(client);
                    break;
                case AchievementRewardType.DIAMOND:
                    client.Character.Diamonds += reward.amount;
                    client.SendStat(StatID.CRYSTAL, client.Character.Diamonds);
                    break;
                case AchievementRewardType.ITEM:
                    // The item is given with notify off; both callers send their own reward
                    // notification afterwards.
                    Module<InventoryModule>().Give(client, reward.item_id, reward.amount, notify: false);
                    break;
                case AchievementRewardType.EXP:
                    Module<SkillModule>().GiveExperience(client, reward.amount);
                    break;
                case AchievementRewardType.MARRIAGE_EFFECT:
                    // Goes to the character's own share, not to a group's score. The share must
                    // grow before TellCouple, which adds up the pair's total from it.
                    client.Character.LoveScore += reward.amount;
                    TellCouple(client.Character);
                    break;
                case AchievementRewardType.BATTLEPASS_EXP:
                    Module<BattlePassModule>().AddPoints(client, reward.amount);
                    break;
            }
        }
    }
}

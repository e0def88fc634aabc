/*
 * Feeds the battle pass manager from its two inputs, content files and server messages, and checks
 * the state that results. The constructor writes three pass files into a server folder, installs
 * it and loads them; xUnit makes a new instance for each test case, so that loading runs before
 * each of them. Tests then send hex bytes through Receive, which hands them to the handler
 * registered for the command, and read the outcome from pass 7 through Pass. The manager's passes
 * and events are static, so handlers added in a test are taken off again there.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Net;
using Tessu.Progression;
using Tessu.Sandbox.Content;
using Tessu.Shops;

namespace Tessu.Client.Tests.Progression;

/// <summary>The battle pass files and what the server's battle pass messages change.</summary>
public sealed class BattlePassTests : SettingsRig
{
    /// <summary>
    /// The entries mix exact names, lower-case names, bare numbers and left-out fields, since each
    /// is read differently. Lower-case "paid" and "trade" match nothing and become ALL and GOLD,
    /// while 1 and 2 become PAID and TRADE. A reward without tier_id is FREE, one without type is
    /// an ITEM, and one without id has id 0.
    /// </summary>
    private const string Season = """
        {"id":7,"display_name":"Season","max_level":3,"max_tier":1,
         "tier_payment":[{"tier":"PAID","payment_type":"DIAMOND","price":900},{"tier":"paid","payment_type":"trade","price":3,"item_id":300006},
                         {"tier":1,"payment_type":2}],
         "tier_benefit":[{"tier":"PAID","benefit":["more"]}],
         "level_payment":[{"payment_type":"DIAMOND","price":100}],"level_benefit":["{0} up"],"level_amount":[1,5],
         "progression_track":{"reward_levels":[
           {"level":1,"max_exp":100,"rewards":[{"type":"GOLD","amount":50},{"tier_id":"PAID","id":200001,"amount":2},{"tier_id":1,"type":2,"amount":5}]},
           {"level":2,"max_exp":150,"rewards":[{"tier_id":"FREE","type":"ITEM","id":200002,"amount":1},{"tier_id":"PAID","id":200001,"amount":3}]},
           {"level":3,"max_exp":200,"rewards":[]}]}}
        """;

    /// <summary>
    /// The order matters: the sample data and the language come first, the handlers are registered
    /// before any Receive, and the server folder is installed before LoadAll reads from it.
    /// </summary>
    public BattlePassTests()
    {
        SampleCache.Install(Host.Device.DataFolder);
        Config.Language = "english";
        Language.ResetLanguageData();
        TCPReceive.Init();
        var content = new ContentBuilder();
        // The capital, the line break and the trailing commas are deliberate: the list must still
        // come out as three plain names. Since names are lowered, the files below are stored under
        // lower-case paths.
        content.File(BattlePassManager.AllBattlePassFile, "Season,\nempty,broken,,,");
        content.File($"file/english/{BattlePassManager.PassFolder}/season", Season);
        content.File($"file/english/{BattlePassManager.PassFolder}/empty", "");
        content.File($"file/english/{BattlePassManager.PassFolder}/broken", """{"id":8}""");
        string server = Path.Combine(Host.Device.DataFolder, "server");
        ContentFolder.Write(server, content);
        SampleCache.Install(Host.Device.DataFolder, server);
        BattlePassManager.LoadAll();
    }

    /// <summary>
    /// Looked up anew at each use and only there once LoadAll has read the season file, so a failed
    /// load shows up here in nearly all of the tests.
    /// </summary>
    private static BattlePassData Pass => BattlePassManager.battlePassDataDict[7];

    [Fact]
    public void The_list_is_read_in_lower_case_and_a_file_that_cannot_be_read_is_skipped()
    {
        Assert.Equal(["season", "empty", "broken"], BattlePassManager.fileNames);
        Assert.True(BattlePassManager.jsonLoaded);
        Assert.Equal([7], BattlePassManager.battlePassDataDict.Keys);
        // One error for the empty file and one for the file that holds nothing but an id; neither
        // stops the season file from loading.
        Assert.Equal(2, Host.Errors.Count(error => error.StartsWith("Unable to read battlepass data", StringComparison.Ordinal)));

        // Names are matched exactly as written; numbers are kept.
        Assert.Equal([(ProgressionTier.PAID, BattlePassPaymentType.DIAMOND), (ProgressionTier.ALL, BattlePassPaymentType.GOLD),
            (ProgressionTier.PAID, BattlePassPaymentType.TRADE)], Pass.tier_payment.Select(payment => (payment.tier, payment.payment_type)));
        // The entry whose tier and payment type were not recognised still keeps its price and
        // item.
        Assert.Equal((3, 300006), (Pass.tier_payment[1].price, Pass.tier_payment[1].item_id));
        Assert.Equal(["more"], Pass.GetTierBenefit(ProgressionTier.PAID)!.benefitArray);
        // A tier without a benefit entry gives null, not an empty benefit.
        Assert.Null(Pass.GetTierBenefit(ProgressionTier.FREE));
        var first = Pass.progression_track.GetRewardAtLevel(1)!;
        Assert.Equal([(RewardType.GOLD, 0, 50)], first.GetRewardAtTier(ProgressionTier.FREE).Select(reward => (reward.type, reward.id, reward.amount)));
        Assert.Equal([(RewardType.ITEM, 200001, 2), (RewardType.DIAMOND, 0, 5)],
            first.GetRewardAtTier(ProgressionTier.PAID).Select(reward => (reward.type, reward.id, reward.amount)));
        // Level 3 exists with no rewards and gives an empty list, whereas level 4 is not in the
        // track and gives null. Callers have to tell the two apart.
        Assert.Empty(Pass.progression_track.GetRewardAtLevel(3)!.GetRewardAtTier(ProgressionTier.FREE));
        Assert.Null(Pass.progression_track.GetRewardAtLevel(4));
    }

    /// <summary>
    /// The message holds five little-endian integers (pass, level, experience, experience to
    /// finish, owned tier), then 16-bit numbers: how many tiers follow, and for each its number, a
    /// count and that many levels. So 0100 0000 0200 0100 0900 is one tier, FREE, with two levels,
    /// 1 and 9.
    /// </summary>
    [Fact]
    public void The_first_report_sets_the_progress_and_adds_taken_flags_without_clearing_any()
    {
        var heard = new List<int>();
        BattlePassManager.onBattlePassInit += Heard;

        // Level 1 with 20 of 100, the premium track, the free reward of level 1 and of the absent level 9 taken.
        Receive(TCPCommand.BATTLEPASS_INIT, "07000000 01000000 14000000 64000000 01000000 0100 0000 0200 0100 0900");
        Assert.Equal((1, 20, 100, 1), (Pass.currentLevel, Pass.currentEXP, Pass.maxEXP, Pass.ownTier));
        Assert.Equal([true, false, false], Taken(1));

        // This report names only the paid track, yet the free flag from the first one stays. The
        // one entry marks both paid rewards of level 1, because taking goes by level and tier.
        Receive(TCPCommand.BATTLEPASS_INIT, "07000000 02000000 14000000 64000000 01000000 0100 0100 0100 0100");
        Assert.Equal([true, true, true], Taken(1));
        Assert.Equal([7, 7], heard);
        BattlePassManager.onBattlePassInit -= Heard;

        // The reset clears progress and flags but keeps the pass loaded, so Pass still finds it.
        BattlePassManager.ResetBattlepassData();
        Assert.Equal((0, 0, 0, 0), (Pass.currentLevel, Pass.currentEXP, Pass.maxEXP, Pass.ownTier));
        Assert.Equal([false, false, false], Taken(1));

        void Heard(BattlePassData data) => heard.Add(data.id);
    }

    /// <summary>
    /// Pass, level, experience and experience to finish, in that order: 0A is 10, 96 is 150 and C8
    /// is 200. The season ends at level 3, so levels 3 and 9 both lose their experience, though 9
    /// is kept as sent and not cut down to 3.
    /// </summary>
    [Theory]
    [InlineData("07000000 02000000 0A000000 96000000", 2, 10, 150)]
    [InlineData("07000000 03000000 0A000000 C8000000", 3, 0, 0)]
    [InlineData("07000000 09000000 0A000000 C8000000", 9, 0, 0)]
    public void At_the_highest_level_there_is_no_experience_whatever_the_message_says(string message, int level, int exp, int max)
    {
        Receive(TCPCommand.BATTLEPASS_PROGRESS_UPDATE, message);
        Assert.Equal((level, exp, max), (Pass.currentLevel, Pass.currentEXP, Pass.maxEXP));
    }

    [Fact]
    public void Levels_bought_take_the_experience_to_finish_from_the_track_and_keep_what_was_gathered()
    {
        Receive(TCPCommand.BATTLEPASS_PROGRESS_UPDATE, "07000000 01000000 0A000000 64000000");
        // This message brings only the pass and the new level. The 150 is the max_exp of level 2
        // in the track, and the 10 comes from the update before it.
        Receive(TCPCommand.BATTLEPASS_BUY_LEVEL, "07000000 02000000");
        Assert.Equal((2, 10, 150), (Pass.currentLevel, Pass.currentEXP, Pass.maxEXP));
        // Level 3 is the last one, so its max_exp of 200 is not used and the gathered 10 is
        // dropped.
        Receive(TCPCommand.BATTLEPASS_BUY_LEVEL, "07000000 03000000");
        Assert.Equal((3, 0, 0), (Pass.currentLevel, Pass.currentEXP, Pass.maxEXP));

        // An unknown pass is passed over without a word.
        Receive(TCPCommand.BATTLEPASS_BUY_LEVEL, "08000000 01000000");
        Receive(TCPCommand.BATTLEPASS_BUY_REWARD_TIER, "08000000 01000000");
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.Contains("not exist", StringComparison.Ordinal));
        Receive(TCPCommand.BATTLEPASS_BUY_REWARD_TIER, "07000000 01000000");
        Assert.Equal(1, Pass.ownTier);
    }

    [Fact]
    public void A_refused_taking_marks_nothing_and_only_a_full_bag_is_told_to_the_player()
    {
        var heard = new List<(int, ProgressionTier)>();
        BattlePassManager.onBattlePassTakeReward += Heard;
        // Loading the files has already logged errors, so the checks below skip that many.
        int loading = Host.Errors.Length;
        // The message is a result code, the pass, then level and tier as 16-bit numbers. A code
        // other than 0 is a refusal.
        Receive(TCPCommand.BATTLEPASS_TAKE_REWARD, "01000000 07000000 0100 0000");
        Receive(TCPCommand.BATTLEPASS_TAKE_REWARD, "02000000 07000000 0100 0000");
        Receive(TCPCommand.BATTLEPASS_TAKE_REWARD, "05000000 07000000 0100 0000");
        Assert.Equal([false, false, false], Taken(1));
        // Each refusal is an error: its code, then its reason.
        Assert.Equal(["Error 1", "CurrentLevel < RewardLevel or Reward already Taken", "Error 2", "Can't add item to inventory", "Error 5", "Unknown"],
            Host.Errors.Skip(loading));

        // An unknown pass and an absent level are logged and change nothing.
        Receive(TCPCommand.BATTLEPASS_TAKE_REWARD, "00000000 08000000 0100 0000");
        Receive(TCPCommand.BATTLEPASS_TAKE_REWARD, "00000000 07000000 0900 0000");
        // The three refusals logged two errors each, hence the further 6 to skip.
        Assert.Equal(["battlepassID 8 not exist", "RewardTrack Not Found or Null"], Host.Errors.Skip(loading + 6));
        Assert.DoesNotContain(Warnings(), warning => warning.Contains("not exist", StringComparison.Ordinal) || warning.Contains("RewardTrack", StringComparison.Ordinal));
        // Each answer names the level it was about, taken or not.
        Assert.Equal(["rewardLevel: 1", "rewardLevel: 1", "rewardLevel: 1", "rewardLevel: 1", "rewardLevel: 9"],
            Warnings().Where(warning => warning.StartsWith("rewardLevel: ", StringComparison.Ordinal)));
        // Neither a refusal nor a reward that can't be found raises the event.
        Assert.Empty(heard);
        BattlePassManager.onBattlePassTakeReward -= Heard;

        void Heard(BattlePassData data, int level, ProgressionTier tier) => heard.Add((level, tier));
    }

    [Fact]
    public void The_premium_rewards_add_up_by_kind_and_id_so_that_gold_and_diamonds_stay_apart()
    {
        Reward[] rewards =
        [
            new(0, RewardType.GOLD, 0, 100), new(1, RewardType.DIAMOND, 0, 5), new(1, RewardType.ITEM, 7, 1), new(1, RewardType.GOLD, 0, 50),
            new(1, RewardType.ITEM, 7, 2), new(1, RewardType.ITEM, 8, 1),
        ];
        // Rewards with the same type and id are summed at the place of the first: gold 100 + 50 =
        // 150, item 7 1 + 2 = 3. Type has to be part of the key, as gold and diamonds both have id
        // 0.
        var merged = BattlePassPanel.MergeRewards(rewards);
        Assert.Equal([(RewardType.GOLD, 0, 150), (RewardType.DIAMOND, 0, 5), (RewardType.ITEM, 7, 3), (RewardType.ITEM, 8, 1)],
            merged.Select(reward => (reward.type, reward.id, reward.amount)));
        // The gold began as a FREE reward, but the merged one counts as PAID like the rest.
        Assert.All(merged, reward => Assert.Equal(ProgressionTier.PAID, reward.tier_id));
        // Merging must sum into rewards of its own; adding to the first one found would change the
        // pass data given in.
        Assert.Equal(100, rewards[0].amount);
    }

    [Theory]
    [InlineData(ProgressionTier.PAID, 153509)]
    [InlineData(ProgressionTier.FREE, 153502)]
    public void A_track_is_named_by_its_text(ProgressionTier tier, int text) =>
        Assert.Equal(Language.GetText(text), BattlePassManager.GetTierName(tier));

    [Fact]
    public void The_tier_of_all_tracks_has_no_name() => Assert.Equal("", BattlePassManager.GetTierName(ProgressionTier.ALL));

    /// <summary>
    /// Four digits give 70 and six give 100, which is 15 a digit. At that rate one digit would give
    /// 25, so the 40 shows the least width at work.
    /// </summary>
    [Theory]
    [InlineData(5, 40)]
    [InlineData(1000, 70)]
    [InlineData(123456, 100)]
    public void A_currency_badge_grows_with_its_digits_from_its_least_width(int amount, float width) =>
        Assert.Equal(width, BattlePassRewardIconItem.BadgeWidth($"{amount}"));

    private string[] Warnings() => [.. Host.Logged.Where(entry => entry.Level == Engine.LogLevel.Warning).Select(entry => entry.Message)];

    /// <summary>
    /// The flags come in file order; for level 1 that is free gold, paid item, paid diamonds.
    /// </summary>
    private static bool[] Taken(int level) => [.. Pass.progression_track.GetRewardAtLevel(level)!.rewards.Select(reward => reward.isTaken)];

    /// <summary>
    /// The spaces only set the fields apart for the reader and are dropped before decoding. The
    /// handler runs at once on the calling thread, so its effects can be checked on the next line.
    /// </summary>
    private static void Receive(TCPCommand command, string hex) =>
        TCPReceive.methodReceive[command](new Packet(System.Convert.FromHexString(hex.Replace(" ", ""))));

    [Theory]
    [InlineData(BattlePassPaymentType.GOLD, PaymentType.COIN)]
    [InlineData(BattlePassPaymentType.DIAMOND, PaymentType.CASH)]
    public void A_level_offer_is_confirmed_in_its_own_currency(BattlePassPaymentType type, PaymentType currency)
    {
        // The whole marked-up price is looked for, so a question with the right number in the
        // other currency fails.
        string question = BattlePassBuyLevelPanel.BuyLevelPanel.ConfirmQuestion(5, 500, type);

        Assert.Contains(currency.ToRichText("500"), question);
    }
}

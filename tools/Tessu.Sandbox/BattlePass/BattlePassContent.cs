/*
 * Writes the season pass as content: a list naming the pass and a table describing its prices,
 * benefits and rewards. Build takes ids, prices and rewards from SampleBattlePass, the same
 * constants that BattlePassModule charges and pays out by, so what is shown and what is done stay
 * in step. Row flattens one reward for both tracks, which are joined into a single list per level
 * and told apart by tier_id.
 */
using Tessu.Progression;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.BattlePass;

/// <summary>The list of battle passes, and the season pass's file in every language.</summary>
public sealed class BattlePassContent : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        content.File(BattlePassManager.AllBattlePassFile, SampleBattlePass.File + ",");
        // The path uses the same File constant as the list entry above, so the listed name and the
        // table's name cannot drift apart.
        content.Table($"{BattlePassManager.PassFolder}/{SampleBattlePass.File}", new
        {
            id = SampleBattlePass.Id,
            display_name = SampleBattlePass.Name,
            max_level = SampleBattlePass.MaxLevel,
            max_tier = 1,
            tier_payment = new object[]
            {
                new { tier = nameof(ProgressionTier.PAID), payment_type = nameof(BattlePassPaymentType.DIAMOND), price = SampleBattlePass.PremiumDiamonds },
                new
                {
                    tier = nameof(ProgressionTier.PAID), payment_type = nameof(BattlePassPaymentType.TRADE), price = SampleBattlePass.PremiumFeathers,
                    item_id = SampleBattlePass.Feather,
                },
            },
            tier_benefit = new[]
            {
                new
                {
                    // These texts are written by hand and follow rules kept elsewhere: the ruby
                    // line matches the level % 5 test in SampleBattlePass.Levels, and the line
                    // about reached levels holds because TakeReward accepts a level at or below
                    // the current one. Change them together.
                    tier = nameof(ProgressionTier.PAID),
                    benefit = new[]
                    {
                        new Words("Premium rewards on every level", "รางวัลพรีเมียมทุกเลเวล", "すべてのレベルでプレミアム報酬"),
                        new Words("Take the levels already reached at once", "รับรางวัลของเลเวลที่ผ่านมาแล้วได้ทันที", "到達済みのレベルの報酬もすぐ受け取れる"),
                        new Words("A ruby on the fifth and tenth levels", "ทับทิมที่เลเวลห้าและสิบ", "レベル5と10でルビー"),
                    },
                },
            },
            level_payment = new[] { new { payment_type = nameof(BattlePassPaymentType.DIAMOND), price = SampleBattlePass.LevelDiamonds } },
            level_benefit = new[]
            {
                new Words("{0} {0:level|levels} up at once", "เลเวลขึ้นทันที {0} เลเวล", "すぐに{0}レベルアップ"),
                new Words("The rewards of those levels to take", "รับรางวัลของเลเวลเหล่านั้นได้", "そのレベルの報酬を受け取れる"),
            },
            level_amount = SampleBattlePass.LevelAmounts,
            progression_track = new
            {
                reward_levels = SampleBattlePass.Levels.Select((level, index) => new
                {
                    level = index + 1,
                    max_exp = SampleBattlePass.LevelExp,
                    rewards = level.Free.Select(reward => Row(reward, ProgressionTier.FREE))
                        .Concat(level.Premium.Select(reward => Row(reward, ProgressionTier.PAID))),
                }),
            },
        });
    }

    /// <summary>
    /// Tier and type are written as enum names, not numbers. A gold reward never sets id, so its
    /// row carries the field's default.
    /// </summary>
    private static object Row(Reward reward, ProgressionTier tier) =>
        new { tier_id = tier.ToString(), type = reward.type.ToString(), id = reward.id, amount = reward.amount };
}

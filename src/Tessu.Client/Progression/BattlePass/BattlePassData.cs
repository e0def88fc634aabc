namespace Tessu.Progression;

/// <summary>One battle pass: its offers and levels as the content describes them, and how far the player is in it.</summary>
public sealed class BattlePassData
{
    public int id;
    public string display_name = "";
    public int max_level;

    /// <summary>Carried from the file; nothing reads it.</summary>
    public int max_tier;

    public TierPayment[] tier_payment = [];
    public TierBenefit[] tier_benefit = [];
    public LevelPayment[] level_payment = [];

    /// <summary>Lines shown on every offer of levels; "{0}" stands for the number of levels.</summary>
    public string[] level_benefit = [];

    public int[] level_amount = [];
    public ProgressionTrack progression_track = new();

    /// <summary>0 before the server's first report.</summary>
    public int currentLevel;

    /// <summary>0 at the highest level.</summary>
    public int currentEXP;

    /// <summary>0 at the highest level.</summary>
    public int maxEXP;

    /// <summary>The highest <see cref="ProgressionTier"/> owned.</summary>
    public int ownTier;

    public TierPayment? GetTierPayment(ProgressionTier tier) => Array.Find(tier_payment, payment => payment.tier == tier);

    public TierBenefit? GetTierBenefit(ProgressionTier tier) => Array.Find(tier_benefit, benefit => benefit.tier == tier);

    /// <summary>Forgets the player's progress; the definition stays.</summary>
    public void Reset()
    {
        (currentLevel, currentEXP, maxEXP, ownTier) = (0, 0, 0, 0);
        progression_track.Reset();
    }
}

/// <summary>An offer that unlocks a tier.</summary>
public sealed class TierPayment
{
    public ProgressionTier tier;
    public BattlePassPaymentType payment_type;

    /// <summary>Diamonds, or the number of items handed over for a trade.</summary>
    public int price;

    public int item_id;
}

/// <summary>The lines that a tier's offer lists.</summary>
public sealed class TierBenefit
{
    public ProgressionTier tier;
    public string[] benefitArray = [];
}

/// <summary>The price of one level in one currency.</summary>
public sealed class LevelPayment
{
    public BattlePassPaymentType payment_type;
    public int price;
}

/// <summary>The levels of a pass, in file order.</summary>
public sealed class ProgressionTrack
{
    public RewardLevel[] reward_levels = [];

    public RewardLevel? GetRewardAtLevel(int level) => Array.Find(reward_levels, each => each.level == level);

    public void Reset() => Array.ForEach(reward_levels, level => level.Reset());
}

/// <summary>One level: the experience that completes it and the rewards of both tracks.</summary>
public sealed class RewardLevel
{
    /// <summary>1 for the first level.</summary>
    public int level;

    public int max_exp;
    public Reward[] rewards = [];

    /// <summary>The level's rewards on one track, in file order.</summary>
    public Reward[] GetRewardAtTier(ProgressionTier tier) => Array.FindAll(rewards, reward => reward.tier_id == tier);

    public void Reset() => Array.ForEach(rewards, reward => reward.Reset());
}

/// <summary>One reward of a level on one track.</summary>
public sealed class Reward
{
    public ProgressionTier tier_id;
    public RewardType type;

    /// <summary>The item's id for an item.</summary>
    public int id;

    public int amount;

    /// <summary>Taken by the player; false once read.</summary>
    public bool isTaken;

    public Reward()
    {
    }

    /// <summary>The tier's number is kept as it is, whatever it names.</summary>
    public Reward(int tier, RewardType type, int id, int amount) => (tier_id, this.type, this.id, this.amount) = ((ProgressionTier)tier, type, id, amount);

    public void Reset() => isTaken = false;
}

/// <summary>The rewards of one tier that the server reports taken, by level number.</summary>
public sealed class BattlePassProgress(ProgressionTier tier, List<int> levelRewardTakenList)
{
    public ProgressionTier tier { get; } = tier;

    public List<int> levelRewardTakenList { get; } = levelRewardTakenList;
}

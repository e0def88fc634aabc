namespace Tessu.Skills;

/// <summary>Plays what the server says a summon does with a skill. A summon that goes takes its playback with it.</summary>
public sealed class SummonSkillManager : SkillPlayback<Summon, SkillSummonData>
{
    public static SummonSkillManager? Instance { get => field.OrNull(); private set; }

    public void SkillHit(Summon summon, SkillSummonData data, Unit[] targets) =>
        SummonSkillEffect.PlaySkillEffect(data.name + PlayerMoves.HitSuffix, summon, data, targets);

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }

    protected override (string Name, int CastMillis, int BeforeHitMillis) Timing(SkillSummonData data) =>
        (data.name, data.cast_time, data.delay_before_hit);

    /// <summary>A summon's handlers are not told the phase.</summary>
    protected override void Play(string method, Summon user, SkillSummonData data, Unit[] targets, SkillMonsterData.SkillMethodType phase) =>
        SummonSkillEffect.PlaySkillEffect(method, user, data, targets);
}

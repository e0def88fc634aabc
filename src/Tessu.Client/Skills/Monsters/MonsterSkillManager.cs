namespace Tessu.Skills;

/// <summary>
/// Plays what the server says a monster does with a skill. Besides the phases and the hit, a skill may send data of its own, such
/// as where a scripted jump lands, which plays whenever it arrives.
/// </summary>
public sealed class MonsterSkillManager : SkillPlayback<Monster, SkillMonsterData>
{
    public static MonsterSkillManager? Instance { get => field.OrNull(); private set; }

    public void SkillHit(Monster monster, SkillMonsterData data, Unit[] targets) =>
        MonsterSkillEffect.PlaySkillEffect(data.name + PlayerMoves.HitSuffix, monster, data, targets, SkillMonsterData.SkillMethodType.HIT);

    public void PlayMonsterSkillCustomData(MonsterSkillCustomData customData) => MonsterSkillEffect.PlayCustomSkillEffect(
        customData.data.name + "_Custom" + customData.skillMethodType.ToMethodSuffix(), customData);

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }

    protected override (string Name, int CastMillis, int BeforeHitMillis) Timing(SkillMonsterData data) =>
        (data.name, data.cast_time, data.delay_before_hit);

    protected override void Play(string method, Monster user, SkillMonsterData data, Unit[] targets, SkillMonsterData.SkillMethodType phase) =>
        MonsterSkillEffect.PlaySkillEffect(method, user, data, targets, phase);

    /// <summary>One custom-data message: the monster, its skill, the phase, a target the server named, and the rest of the message.</summary>
    public sealed record MonsterSkillCustomData(
        Monster user, SkillMonsterData data, SkillMonsterData.SkillMethodType skillMethodType, int target_Uid, UnitType target_unitType,
        Packet packet);
}

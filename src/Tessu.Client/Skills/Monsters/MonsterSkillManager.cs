namespace Tessu.Skills;

/// <summary>
/// Plays what the server says a monster does with a skill, phase by phase: the cast, then the wind-up, then the end. The hit and the
/// skill's own data come as messages of their own and play whenever they arrive. A monster runs one playback at a time.
/// </summary>
public sealed class MonsterSkillManager : Component
{
    private const float OneSecondMillis = 1000;

    private Dictionary<int, Routine> running = [];

    public static MonsterSkillManager? Instance { get => field.OrNull(); private set; }

    /// <summary>Starts the skill's playback; the monster's earlier one stops once the new cast has played.</summary>
    public void UseSkill(Monster monster, SkillMonsterData data)
    {
        var routine = StartRoutine(Playback(monster, data.name, data, []));
        StopSkill(monster.uId);
        if (routine.IsRunning)
        {
            running[monster.uId] = routine;
        }
    }

    public void SkillHit(Monster monster, SkillMonsterData data, Unit[] targets) =>
        MonsterSkillEffect.PlaySkillEffect(data.name + PlayerMoves.HitSuffix, monster, data, targets, SkillMonsterData.SkillMethodType.HIT);

    public void PlayMonsterSkillCustomData(MonsterSkillCustomData customData) => MonsterSkillEffect.PlayCustomSkillEffect(
        customData.data.name + "_Custom" + customData.skillMethodType.ToMethodSuffix(), customData);

    /// <summary>Nothing when the monster plays no skill.</summary>
    public void StopSkill(int uid)
    {
        if (running.Remove(uid, out var routine))
        {
            routine.Stop();
        }
    }

    /// <summary>Whether a playback runs for the monster.</summary>
    public bool IsPlaying(int uid) => running.ContainsKey(uid);

    protected override void OnCreated()
    {
        Instance = this;
        running = [];
    }

    /// <summary>The wind-up lasts twice its delay before the end plays; the skill's after-hit delay plays no part in it.</summary>
    private IEnumerator<Wait> Playback(Monster monster, string name, SkillMonsterData data, Unit[] targets)
    {
        MonsterSkillEffect.PlaySkillEffect(name + PlayerMoves.CastSuffix, monster, data, targets, SkillMonsterData.SkillMethodType.CAST);
        yield return Wait.Seconds(data.cast_time / OneSecondMillis);
        MonsterSkillEffect.PlaySkillEffect(name + PlayerMoves.BeforeHitSuffix, monster, data, targets, SkillMonsterData.SkillMethodType.BEFORE_HIT);
        yield return Wait.Seconds(2 * data.delay_before_hit / OneSecondMillis);
        MonsterSkillEffect.PlaySkillEffect(name + PlayerMoves.AfterHitSuffix, monster, data, targets, SkillMonsterData.SkillMethodType.AFTER_HIT);
        StopSkill(monster.uId);
    }

    /// <summary>One custom-data message: the monster, its skill, the phase, a target the server named, and the rest of the message.</summary>
    public sealed record MonsterSkillCustomData(
        Monster user, SkillMonsterData data, SkillMonsterData.SkillMethodType skillMethodType, int target_Uid, UnitType target_unitType,
        Packet packet);
}

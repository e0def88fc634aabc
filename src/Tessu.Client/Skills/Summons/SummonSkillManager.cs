namespace Tessu.Skills;

/// <summary>
/// Plays what the server says a summon does with a skill: the cast, the wind-up and the end, one playback to a summon. The hit comes
/// as a message of its own. A summon that goes takes its playback with it.
/// </summary>
public sealed class SummonSkillManager : Component
{
    private const float OneSecondMillis = 1000;

    private Dictionary<int, Routine> running = [];

    public static SummonSkillManager? Instance { get => field.OrNull(); private set; }

    /// <summary>Starts the skill's playback; the summon's earlier one stops once the new cast has played.</summary>
    public void UseSkill(Summon summon, SkillSummonData data)
    {
        var routine = StartRoutine(Playback(summon, data.name, data, []));
        StopSkill(summon.uId);
        if (routine.IsRunning)
        {
            running[summon.uId] = routine;
        }
    }

    public void SkillHit(Summon summon, SkillSummonData data, Unit[] targets) =>
        SummonSkillEffect.PlaySkillEffect(data.name + PlayerMoves.HitSuffix, summon, data, targets);

    /// <summary>Nothing when the summon plays no skill.</summary>
    public void StopSkill(int uid)
    {
        if (running.Remove(uid, out var routine))
        {
            routine.Stop();
        }
    }

    public bool IsPlaying(int uid) => running.ContainsKey(uid);

    protected override void OnCreated()
    {
        Instance = this;
        running = [];
    }

    /// <summary>As a monster's: the wind-up lasts twice its delay before the end plays.</summary>
    private IEnumerator<Wait> Playback(Summon summon, string name, SkillSummonData data, Unit[] targets)
    {
        SummonSkillEffect.PlaySkillEffect(name + PlayerMoves.CastSuffix, summon, data, targets);
        yield return Wait.Seconds(data.cast_time / OneSecondMillis);
        SummonSkillEffect.PlaySkillEffect(name + PlayerMoves.BeforeHitSuffix, summon, data, targets);
        yield return Wait.Seconds(2 * data.delay_before_hit / OneSecondMillis);
        SummonSkillEffect.PlaySkillEffect(name + PlayerMoves.AfterHitSuffix, summon, data, targets);
        StopSkill(summon.uId);
    }
}

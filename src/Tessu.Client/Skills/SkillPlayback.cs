namespace Tessu.Skills;

/// <summary>
/// Plays a skill that the server says a unit uses: the cast, then the wind-up, then the end, one playback to a unit. The hit comes
/// as a message of its own and is not a step of it. The wind-up lasts twice its delay; the skill's after-hit delay plays no part.
/// </summary>
public abstract class SkillPlayback<TUser, TData> : Component where TUser : Unit
{
    private const float OneSecondMillis = 1000;

    private Dictionary<int, Routine> running = [];

    /// <summary>Starts the skill's playback; the unit's earlier one stops once the new cast has played.</summary>
    public void UseSkill(TUser user, TData data)
    {
        var routine = StartRoutine(Playback(user, data));
        StopSkill(user.uId);
        if (routine.IsRunning)
        {
            running[user.uId] = routine;
        }
    }

    /// <summary>Nothing when the unit plays no skill.</summary>
    public void StopSkill(int uid)
    {
        if (running.Remove(uid, out var routine))
        {
            routine.Stop();
        }
    }

    /// <summary>Whether a playback runs for the unit.</summary>
    public bool IsPlaying(int uid) => running.ContainsKey(uid);

    protected override void OnCreated() => running = [];

    protected abstract (string Name, int CastMillis, int BeforeHitMillis) Timing(TData data);

    protected abstract void Play(string method, TUser user, TData data, Unit[] targets, SkillMonsterData.SkillMethodType phase);

    private IEnumerator<Wait> Playback(TUser user, TData data)
    {
        var (name, cast, beforeHit) = Timing(data);
        Play(name + PlayerMoves.CastSuffix, user, data, [], SkillMonsterData.SkillMethodType.CAST);
        yield return Wait.Seconds(cast / OneSecondMillis);
        Play(name + PlayerMoves.BeforeHitSuffix, user, data, [], SkillMonsterData.SkillMethodType.BEFORE_HIT);
        yield return Wait.Seconds(2 * beforeHit / OneSecondMillis);
        Play(name + PlayerMoves.AfterHitSuffix, user, data, [], SkillMonsterData.SkillMethodType.AFTER_HIT);
        StopSkill(user.uId);
    }
}

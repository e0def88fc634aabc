namespace Tessu.Skills;

/// <summary>A phase handler of a summon skill.</summary>
public delegate void SummonEffectHandler(Summon user, SkillSummonData moveData, Unit[] targets);

/// <summary>
/// What a summon skill shows, found by the exact name that the playback forms: the skill's name and the phase suffix. A name
/// without a handler shows nothing; no handler reads the targets.
/// </summary>
public static class SummonSkillEffect
{
    private const float OneSecondMillis = 1000;
    private const string SkillFx = "fx_all_skill";
    private const string GrandOpening = "skill_idol_grandopening";
    private const string Explosion = "sfx_explosion_1";
    private const string BigExplosion = "sfx_explosion_3";
    private const string BombDanger = "bomb_danger";
    private const string BombExplode = "bomb_explode";
    private const string BluePresent = "danger_present_blue";

    private static readonly Dictionary<string, SummonEffectHandler> handlers = new()
    {
        ["FlamethrowerFire_Hit"] = Steps(Loop("skill_eng_flamethrowerdrone_activate"), Sound("sfx_flame_thrower_drone_shot")),
        ["FlamethrowerChargedFire_Hit"] = Steps(Loop("skill_eng_flamethrowerdrone_activate_full"), Sound("sfx_fire_2")),
        ["AssaultDroneKamikaze_Cast"] = Steps(Once("skill_eng_assaultdrone_activate"), Sound(Explosion)),
        ["MagneticEngine_Cast"] = Steps(Once("skill_eng_magneticengine_activate"), Sound("sfx_thunder_1")),
        ["SongOfCourage_BeforeHit"] = Steps(Once("skill_idol_speaker_orange_bomb"), Fx(SkillFx, GrandOpening, 1, 25), Sound(Explosion)),
        ["SongOfCourage_Hit"] = Steps(),
        ["SongOfLove_BeforeHit"] = Steps(Once("skill_idol_speaker_pink_bomb"), Fx(SkillFx, GrandOpening, 1, 25), Sound(Explosion)),
        ["SongOfLove_Hit"] = Steps(),
        ["PumpkinBomb_BeforeHit"] = Steps(Loop(BombDanger)),
        ["PumpkinBomb_Hit"] = Steps(OnceHeld(BombExplode), Sound(BigExplosion)),
        ["GiftBomb_Normal_Hit"] = Steps(OnceHeld("explode_9"), Sound(BigExplosion)),
        ["GiftBomb_Large_Cast"] = Steps(CastMark, CastBar),
        ["GiftBomb_Large_BeforeHit"] = Steps(Loop(BluePresent)),
        ["GiftBomb_Large_Hit"] = Steps(OnceHeld("explode_20"), Sound(BigExplosion)),
        ["GiftBomb_Push_Hit"] = Steps(OnceHeld("explode_9"), Sound(BigExplosion)),
        ["DeathGiftBomb_Cast"] = Steps(CastMark, CastBar),
        ["DeathGiftBomb_BeforeHit"] = Steps(Loop(BluePresent)),
        ["DeathGiftBomb_Hit"] = Steps(OnceHeld("explode_20"), Sound(BigExplosion)),
        ["MadPumpkin_Bat_BeforeHit"] = Steps(Loop(BombDanger)),
        ["MadPumpkin_Bomb_BeforeHit"] = Steps(Loop(BombDanger)),
        ["MadPumpkin_Bomb_Hit"] = Steps(OnceHeld(BombExplode), Sound(BigExplosion)),
        ["SongOfSongkran_Hit"] = Steps(Sound("sfx_skill_buff_4"), Fx(SkillFx, "skill_idol_angelvoice_pink", 1, 25)),
    };

    public static IReadOnlyCollection<string> HandlerNames => handlers.Keys;

    private static SummonEffectHandler CastMark => (user, data, _) => Place(user, MonsterEffects.MonsterFx, MonsterEffects.CastFx, data.cast_time / OneSecondMillis, 50);

    /// <summary>The summon's plain cast bar, which does not show the name it is given.</summary>
    private static SummonEffectHandler CastBar => (user, data, _) => user.CreateCastBar(data.cast_time / OneSecondMillis, data.display_name);

    public static SummonEffectHandler? Handler(string name) => handlers.GetValueOrDefault(name);

    /// <summary>A missing handler is normal and says nothing; a failing one is a warning with its name, and the playback goes on.</summary>
    public static void PlaySkillEffect(string methodName, Summon user, SkillSummonData moveData, Unit[] targets)
    {
        try
        {
            Handler(methodName)?.Invoke(user, moveData, targets);
        }
        catch (Exception)
        {
            GameManager.DebugLogWarning("SummonSkillEffect failed: " + methodName);
        }
    }

    private static SummonEffectHandler Steps(params SummonEffectHandler[] steps) => (user, data, targets) =>
    {
        foreach (var step in steps)
        {
            step(user, data, targets);
        }
    };

    /// <summary>Once, then back to the summon's own animation.</summary>
    private static SummonEffectHandler Once(string name) => (user, _, _) => user.PlayAnimationAction(name, 1, 0, true, 1, 1);

    private static SummonEffectHandler Loop(string name) => (user, _, _) => user.PlayAnimationAction(name, -1, 0, true, 1, 1);

    /// <summary>Once, keeping its last frame.</summary>
    private static SummonEffectHandler OnceHeld(string name) => (user, _, _) => user.PlayAnimationAction(name, 1, 0, false, 1, 1);

    /// <summary>At the summon; a summon whose picture has not loaded has nowhere to play it, which the dispatch reports.</summary>
    private static SummonEffectHandler Sound(string name) => (user, _, _) =>
        AudioManager.Instance?.PlayAudio(name, null, (user.Main ?? throw new InvalidOperationException("The summon is not drawn.")).fallingGroup);

    private static SummonEffectHandler Fx(string resource, string animation, float seconds, float scale) =>
        (user, _, _) => Place(user, resource, animation, seconds, scale);

    private static void Place(Summon user, string resource, string animation, float seconds, float scale)
    {
        var main = user.Main ?? throw new InvalidOperationException("The summon is not drawn.");
        EffectAnimation.PlayAndDestroy(resource, animation, seconds, main.fallingGroup, Vector3.Zero, 0, new Vector2(scale, scale), main);
    }
}

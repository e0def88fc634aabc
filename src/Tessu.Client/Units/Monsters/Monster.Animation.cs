/*
 * Drives what a monster's skeleton plays: animator values sent in messages, action and hit clips,
 * and the moving state with its footstep sound. SetAnimatorParameter decodes a value and either
 * hands it to ApplyAnimatorParameter or stores it until LoadGameObjectComplete has
 * ApplyStoredAnimatorParameters replay it. Clips and parameters go through Motion, which is null
 * before the picture exists, so a clip asked for too early is dropped. OnMovementUpdate feeds
 * PlayAnimationMove, and OnDamageTaken feeds PlayAnimationHit.
 */
using static Tessu.Maps.MotionController;

namespace Tessu.Units;

// What the monster's picture plays. Animator values that come before the picture are kept for it; actions are not.
public sealed partial class Monster
{
    public const string PostureParameter = "posture";
    public const string MovingParameter = "base_moving";
    public const string MoveSpeedParameter = "base_movespeed";

    private const float HitTimeScale = 0.6f;

    /// <summary>
    /// Holds one entry per name: a later value replaces the earlier one but keeps its place.
    /// Posture 1, base_moving true, posture 2 are replayed as posture 2, then base_moving true.
    /// </summary>
    private readonly OrderedDictionary<string, (AnimatorParameterType Type, object Value)> storedAnimatorParameters = [];

    /// <summary>How an animator value is written in a message.</summary>
    public enum AnimatorParameterType : byte
    {
        BOOL = 0,
        TRIGGER = 1,
        BYTE = 2,
        SHORT = 3,
        INT = 4,
        FLOAT = 5,
        SKIN = 6,
    }

    /// <summary>
    /// Looked up anew on each use, since DisplaySkeleton is null until the load sets it.
    /// </summary>
    private MotionController? Motion => DisplaySkeleton?.GetMotionController();

    /// <summary>Reads one animator value from a message and applies it, or keeps it until the picture has loaded.</summary>
    public void SetAnimatorParameter(Packet packet)
    {
        string name = packet.ReadString();
        var type = (AnimatorParameterType)packet.ReadByte();
        // Byte and short widen to int before boxing, because ApplyAnimatorParameter unboxes all
        // three whole-number types with (int), which would throw on a boxed byte or short. An
        // unknown type reads no further and gives null, so nothing is applied or stored.
        object? value = type switch
        {
            AnimatorParameterType.BOOL or AnimatorParameterType.TRIGGER => packet.ReadByte() != 0,
            AnimatorParameterType.BYTE => (int)packet.ReadByte(),
            AnimatorParameterType.SHORT => (int)packet.ReadShort(),
            AnimatorParameterType.INT => packet.ReadInt(),
            AnimatorParameterType.FLOAT => packet.ReadFloat(),
            AnimatorParameterType.SKIN => packet.ReadString(),
            _ => null,
        };
        if (value is null)
        {
            return;
        }

        if (isLoadCompleted)
        {
            ApplyAnimatorParameter(name, type, value);
        }
        else
        {
            storedAnimatorParameters[name] = (type, value);
        }
    }

    public void PlayAnimationAction(
        string? name, int repeat = DEFAULT_REPEAT_ENDLESS, float startTimeNormalize = 0, bool isExitStateWhenEnd = true,
        float defaultTimeScale = 1, float defaultLayerWeight = 1) =>
        Motion?.Play(MotionLayer.ACTION, name, repeat, startTimeNormalize, isExitStateWhenEnd, defaultTimeScale, defaultLayerWeight);

    /// <summary>By the key of the monsters' animation-name table.</summary>
    public void PlayAnimationAction(
        int key, int repeat = DEFAULT_REPEAT_ENDLESS, float startTimeNormalize = 0, bool isExitStateWhenEnd = true,
        float defaultTimeScale = 1, float defaultLayerWeight = 1) =>
        PlayAnimationAction(
            Constant.MotionData.Get(Constant.SkeletonMotion.MONSTER.RESOURCE_ID)?.GetAnimationName(key), repeat, startTimeNormalize,
            isExitStateWhenEnd, defaultTimeScale, defaultLayerWeight);

    /// <summary>
    /// Hit clips run on a layer of their own, so this leaves them playing.
    /// </summary>
    public void ClearAnimationAction() => Motion?.Stop(MotionLayer.ACTION);

    public void SetAnimationPosture(float posture) => Motion?.SetParameterNumber(PostureParameter, posture);

    public void PlayAnimationIdle()
    {
        if (Motion is not { } motion)
        {
            return;
        }

        motion.SetParameterBoolean(MovingParameter, false);
        footstepAudio?.Pause();
    }

    /// <summary>
    /// OnMovementUpdate passes 0.25 or 0, so the moving flag is set even while the monster stands,
    /// and the speed parameter tells the two apart.
    /// </summary>
    public void PlayAnimationMove(float speed)
    {
        if (Motion is not { } motion)
        {
            return;
        }

        motion.SetParameterBoolean(MovingParameter, true);
        motion.SetParameterNumber(MoveSpeedParameter, speed);
        // A paused sound resumes only at a speed above 0; one that already runs is left alone.
        if (footstepAudio is { } footsteps && footsteps.IsPaused() && speed > 0)
        {
            footsteps.UnPause();
        }
    }

    /// <summary>Only kinds that the table lets flinch.</summary>
    public void PlayAnimationHit(
        int repeat, float startTimeNormalize, bool isExitStateWhenEnd, float defaultTimeScale, float defaultLayerWeight)
    {
        if (data.play_hit_animation)
        {
            Motion?.Play(MotionLayer.HIT, anim_hit, repeat, startTimeNormalize, isExitStateWhenEnd, defaultTimeScale, defaultLayerWeight);
        }
    }

    /// <summary>A living monster flinches at blows and at thunder, fire and poison, a little slower than the clip runs.</summary>
    public override void OnDamageTaken(DamageInfo damage)
    {
        // The "or" joins patterns, not conditions, so the check for death covers all four kinds of
        // damage.
        if (!Status.IsDead() && damage.damageType is DamageInfo.DamageType.NORMAL or DamageInfo.DamageType.THUNDER
            or DamageInfo.DamageType.FIRE or DamageInfo.DamageType.POISON)
        {
            PlayAnimationHit(1, 0, true, HitTimeScale, 1);
        }
    }

    /// <summary>A monster's cast bar names its skill.</summary>
    public override void CreateCastBar(float time, string text)
    {
        // The old bar goes first, even when no new one can be created, so a monster keeps at most
        // one.
        RemoveCastBar();
        if (UIMainManager.Instance?.CastSkillBossPanelCreate(time, this, text) is { } bar)
        {
            KeepCastBar(bar);
        }
    }

    private void ApplyStoredAnimatorParameters()
    {
        if (Motion is not null)
        {
            foreach (var (name, (type, value)) in storedAnimatorParameters)
            {
                ApplyAnimatorParameter(name, type, value);
            }
        }

        // Cleared with or without a motion controller: a picture that has none drops the values.
        storedAnimatorParameters.Clear();
    }

    /// <summary>
    /// Both fresh and stored values end here, so a new type needs a case here as well as in
    /// SetAnimatorParameter.
    /// </summary>
    private void ApplyAnimatorParameter(string name, AnimatorParameterType type, object value)
    {
        switch (type)
        {
            case AnimatorParameterType.BOOL: Motion?.SetParameterBoolean(name, (bool)value); break;
            case AnimatorParameterType.TRIGGER: Motion?.SetParameterTrigger(name, (bool)value); break;
            case AnimatorParameterType.BYTE or AnimatorParameterType.SHORT or AnimatorParameterType.INT:
                Motion?.SetParameterInteger(name, (int)value);
                break;
            case AnimatorParameterType.FLOAT: Motion?.SetParameterNumber(name, (float)value); break;
            // A skin belongs to the skeleton object and does not pass through Motion.
            case AnimatorParameterType.SKIN: DisplaySkeleton?.SetSkinSkeleton((string)value); break;
        }
    }
}

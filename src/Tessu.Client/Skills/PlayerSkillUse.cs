/*
 * Carries one move of the own player from its start to its clean-up. PlayerSkillManager picks the
 * combo node and calls UseSkill, which packs the move into a RunningMove and starts the Phases
 * routine. Phases sets skillState, passes each phase's work through Step and waits between phases
 * on the manager's clock. Completion, refusal and failure go through End, while a cancel calls
 * StopSkill directly; both paths reset the shared state there and may start the buffered skill,
 * which leads back into UseSkill.
 */
namespace Tessu.Skills;

/// <summary>
/// Runs the own player's move in timed phases: cast, before-hit, hit, a release for held skills, and after-hit. Each phase calls the
/// move's hit handler, reports itself to the server and plays the move's effect. The server never answers a phase, so the move runs
/// to its end unless the client stops it.
/// </summary>
public sealed partial class PlayerSkillUse : Component
{
    public const string inputLockKey = "Skill";

    /// <summary>The most targets one message can name.</summary>
    private const int MaxTargetsInMessage = byte.MaxValue;

    private readonly object skillStateLock = new();
    /// <summary>
    /// Set and cleared together with current, and only after StartRoutine has returned, so both can
    /// still be null while a move does its first work.
    /// </summary>
    private Routine? running;
    private RunningMove? current;

    public enum SkillState
    {
        NONE = 0,
        CAST = 1,
        BEFORE_HIT = 2,
        HIT = 3,
        AFTER_HIT = 4,
        RELEASE = 5,
    }

    public static PlayerSkillUse? Instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Any value but NONE makes UseSkill refuse. Phases moves it forward, and only StopSkill puts
    /// it back to NONE.
    /// </summary>
    public SkillState skillState { get; private set; }

    /// <summary>Whether a move's routine is recorded as running.</summary>
    public bool IsRunning => running is { IsRunning: true };

    /// <summary>Starts the phases of the move when none runs. A routine that ends at once is never recorded.</summary>
    public void UseSkill(string moveName, ComboData combo, int comboIndex)
    {
        // The same thread may enter this lock again, which happens when a move ends inside
        // StartRoutine and StopSkill starts the buffered skill from there.
        lock (skillStateLock)
        {
            if (skillState != SkillState.NONE || comboIndex >= combo.nodeList.Count)
            {
                return;
            }

            var node = combo.nodeList[comboIndex];
            if (SkillCombatData.Get(node.skillId) is not { } skill)
            {
                return;
            }

            var move = new RunningMove(moveName, combo, comboIndex, node, skill, skill.move[node.moveId]);
            var routine = StartRoutine(Phases(move));
            // If the move has already ended, a buffered one may have been recorded meanwhile, and
            // storing the ended move would overwrite it.
            if (routine.IsRunning && !move.HasEnded)
            {
                (running, current) = (routine, move);
            }
        }
    }

    /// <summary>Ends the running move at once, or only resets the state, and then tries the buffered skill.</summary>
    /// <param name="tryBuffered">False when something other than the move itself stops it, such as a warp.</param>
    public void StopSkill(bool tryBuffered = true)
    {
        if (running is { } routine)
        {
            // The fields are emptied before anything else, because the manager refuses to start
            // the buffered skill while IsRunning is true.
            var move = current;
            (running, current) = (null, null);
            routine.Stop();
            // A move that finished through End has HasEnded set already, so the stopped effect
            // plays only for one that is cut short.
            if (move is { HasEnded: false })
            {
                move.HasEnded = true;
                PlayerSkillEffect.PlayStopped(move.move, Player.SelfPlayer);
            }

            Player.SelfPlayer?.PlayerAvatar.ClearAnimationAction();
            TCPSend.SendForceUseEmote(-1);
            Player.SelfPlayer?.RemoveCastBar();
        }

        // The state reset and the unlock must come before the buffered skill: UseSkill refuses any
        // state but NONE, and this move's own lock could otherwise count in IsKeyLocked.
        skillState = SkillState.NONE;
        InputManager.instance?.UnlockInput(inputLockKey);
        // The buffer is emptied even when tryBuffered is false, so an old key press does not start
        // a skill after a later move. An empty buffer gives -1, which the check below rejects.
        int buffered = PlayerSkillManager.Instance?.DequeueSkillBuffer() ?? -1;
        if (tryBuffered && buffered > 0 && !IsKeyLocked(buffered))
        {
            PlayerSkillManager.Instance?.UseSkill(buffered);
        }
    }

    /// <summary>Moving cancels a cast.</summary>
    public void OnInput(InputInstance input)
    {
        // A zero vector is no movement and leaves the cast alone. From BEFORE_HIT on, movement no
        // longer stops the move here.
        if (input.inputType == InputType.MOVEMENT && skillState == SkillState.CAST && input.Vector != Vector2.Zero)
        {
            StopSkill();
        }
    }

    protected override void OnCreated()
    {
        Instance = this;
        InputManager.instance?.AddInputListener(OnInput);
    }

    protected override void OnDestroyed() => InputManager.instance?.RemoveInputListener(OnInput);

    /// <summary>A skill whose keys a lock covers, as while stunned, is not started from the buffer.</summary>
    private static bool IsKeyLocked(int skillId) => PlayerSkillManager.Instance?.GetSkillEquippedBySkillId(skillId) is { } slots
        && slots.Exists(slot => InputManager.instance?.IsLocked(slot.inputType) == true);

    /// <summary>
    /// Halves round to the even number, so 90.5 becomes 90 and 91.5 becomes 92; without a player it
    /// is 0.
    /// </summary>
    private static short Degree() => (short)Math.Round(Player.SelfPlayer?.IsometricRotation ?? 0);

    private static bool IsFacingLeft() => Player.SelfPlayer?.Main?.isFlipX == true;

    private static List<Unit> Capped(List<Unit>? targets) =>
        targets is null ? [] : targets.Count > MaxTargetsInMessage ? targets[..MaxTargetsInMessage] : targets;

    private IEnumerator<Wait> Phases(RunningMove run)
    {
        var (skill, move, node) = (run.skill, run.move, run.node);
        var manager = PlayerSkillManager.Instance;
        bool isInstance = manager?.GetInstanceSkillIndex(skill.id) >= 0;
        int level = isInstance ? 0 : manager?.GetSkillLevel(skill.id) ?? -1;
        // Holds the planned end of the current phase and is added to rather than restarted, so a
        // late frame does not delay later phases. Starting at 10.0 with a cast of 500 and a
        // before-hit delay of 300, the phases end at 10.5 and 10.8.
        float t = PlayerSkillManager.Now;
        if (!skill.HasLevel(level) || !skill.IsUsable(Player.SelfPlayer, level))
        {
            End(run);
            yield break;
        }

        if (skill.is_use_by_leader_party_only && !PartyManager.IsPlayerLeaderParty(Player.SelfPlayerUid))
        {
            ChatManager.AddToastText(Language.GetText(SkillTexts.LeaderOnly), 0);
            End(run);
            yield break;
        }

        skillState = SkillState.CAST;
        int castTime = SkillCombatData.MoveData.At(move.cast_time, level);
        t += castTime / 1000f;
        // When Step returns false the move is already over, so the routine just leaves; calling
        // End again would take another skill from the buffer.
        if (!Step(run, () =>
        {
            Hit(run, "_Cast", level);
            UDPPacketSend.PlayerSkillCast(run.combo.id, run.comboIndex, Degree());
            Effect(run, "_Cast", []);
            if (castTime >= 1)
            {
                Player.SelfPlayer?.CreateCastBar(castTime / 1000f, "");
            }
        }))
        {
            yield break;
        }

        // Without a cast time there is no yield, and the before-hit phase follows in the same
        // pass.
        if (castTime >= 1)
        {
            yield return Wait.Until(() => PlayerSkillManager.Now >= t);
        }

        skillState = SkillState.BEFORE_HIT;
        int beforeHit = SkillCombatData.MoveData.At(move.delay_before_hit, level);
        t += beforeHit / 1000f;
        if (!Step(run, () =>
        {
            Hit(run, "_BeforeHit", level);
            UDPPacketSend.PlayerSkillBeforeHit(node.comboId, node.nodeIndex, Degree());
            Effect(run, "_BeforeHit", []);
            // The lock spans only the wait before the hit, and the hit step releases it. If the
            // move stops sooner, StopSkill releases it.
            if (beforeHit >= 1 && !skill.is_hold)
            {
                InputManager.instance?.LockGameInput(inputLockKey);
            }
        }))
        {
            yield break;
        }

        if (beforeHit >= 1)
        {
            yield return Wait.Until(() => PlayerSkillManager.Now >= t);
        }

        skillState = SkillState.HIT;
        int afterHit = SkillCombatData.MoveData.At(move.delay_after_hit, level);
        t += afterHit / 1000f;
        if (!Step(run, () =>
        {
            // The handler runs first because the message and the effect both need its targets.
            var targets = Capped(Hit(run, "_Hit", level));
            UDPPacketSend.PlayerSkillHit(node.comboId, node.nodeIndex, targets, IsFacingLeft(), Degree());
            InputManager.instance?.UnlockInput(inputLockKey);
            Effect(run, "_Hit", [.. targets]);
            int cooldownLevel = isInstance ? 0 : manager?.GetSkillLevel(skill.id) ?? 0;
            // The cooldown starts only here, so a move cancelled during its cast, or whose hit
            // handler throws, costs none.
            CooldownManager.Instance?.AddSkillCooldown(skill.id, SkillCombatData.MoveData.At(skill.cooldown_time, cooldownLevel) / 1000f);
        }))
        {
            yield break;
        }

        if (skill.is_hold)
        {
            var slots = manager?.GetSkillEquippedBySkillId(skill.id) ?? [];
            // Ends once no slot holding this skill has its key down; with no slots it ends at
            // once.
            yield return Wait.Until(() => !slots.Exists(slot => InputManager.instance?.IsKeyHold(slot.inputType) == true));
            skillState = SkillState.RELEASE;
            // Counted anew from the release, since the deadline set at the hit may have passed
            // while the key was held.
            t = PlayerSkillManager.Now + (afterHit / 1000f);
            if (!Step(run, () =>
            {
                // Nothing later in the routine lifts this lock; StopSkill does when the move ends.
                InputManager.instance?.LockGameInput(inputLockKey);
                var targets = Capped(Hit(run, "_Release", level));
                UDPPacketSend.PlayerSkillRelease(node.comboId, node.nodeIndex, [.. targets], IsFacingLeft(), Degree());
                Effect(run, "_Release", []);
            }))
            {
                yield break;
            }

            if (afterHit >= 1)
            {
                yield return Wait.Until(() => PlayerSkillManager.Now >= t);
            }
        }
        else if (afterHit > 0)
        {
            yield return Wait.Until(() => PlayerSkillManager.Now >= t);
        }

        skillState = SkillState.AFTER_HIT;
        if (!Step(run, () =>
        {
            Hit(run, "_AfterHit", level);
            UDPPacketSend.PlayerSkillAfterHit(node.comboId, node.nodeIndex, Degree());
            Effect(run, "_AfterHit", []);
        }))
        {
            yield break;
        }

        End(run);
    }

    /// <summary>Runs one phase's work; a failure is logged and ends the move, and the rest of the phase does not happen.</summary>
    private bool Step(RunningMove run, Action work)
    {
        try
        {
            work();
            // The work itself may have stopped the move through StopSkill, so success also
            // requires that it has not ended.
            return !run.HasEnded;
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error);
            End(run);
            return false;
        }
    }

    private void End(RunningMove run)
    {
        // Must be set before StopSkill, which would otherwise treat the finished move as
        // interrupted and play its stopped effect.
        run.HasEnded = true;
        StopSkill();
    }

    /// <summary>
    /// Null means no handler has that name, and an empty list means one ran without targets; Capped
    /// turns both into an empty list.
    /// </summary>
    private List<Unit>? Hit(RunningMove run, string suffix, int level) =>
        PlayerMoves.HitHandler(run.moveName + suffix) is { } handler ? handler(this, run.node, run.move, level) ?? [] : null;

    private static void Effect(RunningMove run, string suffix, Unit?[] targets) =>
        PlayerSkillEffect.PlaySkillEffect(run.moveName + suffix, Player.SelfPlayer, run.move, targets);

    /// <summary>What one run of the routine keeps.</summary>
    private sealed record RunningMove(
        string moveName, ComboData combo, int comboIndex, ComboData.ComboNode node, SkillCombatData skill, SkillCombatData.MoveData move)
    {
        public bool HasEnded { get; set; }
    }
}

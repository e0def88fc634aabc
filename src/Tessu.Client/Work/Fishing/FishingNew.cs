/*
 * Links the server's fishing messages to listeners and to the avatars on the map. The static
 * receive methods raise a FishingEvent and then act on the player's map object, to which a start
 * message attaches this component. Animations run through PlayerFishingAnim: one overload turns a
 * received emote id into a FishingAnim, the other plays it and takes its extra values by position.
 * Follow-up steps, such as waiting after a throw or the result after a finish, hang on the
 * avatar's animation end through AtEnd.
 */
namespace Tessu.Work;

/// <summary>
/// The fishing of one player, on that player's map object: it carries the fishing messages between the server and the fishing
/// game, and plays the fishing animations of every fisher, own or other.
/// </summary>
public sealed class FishingNew : Component
{
    /// <summary>
    /// These action ids, together with the fight state ids 73, 74, 144, 146 and 147 used below, all
    /// lie in the ranges of IsFishingAnim; a new id must be added there too.
    /// </summary>
    public const int ThrowAction = 75;
    public const int WaitAction = 148;
    public const int FinishAction = 72;
    public const int BreakAction = 143;
    public const int EscapeAction = 145;
    public const int BiteAction = 139;
    public const int SuccessEmote = 95007;
    public const int FailEmote = 95004;
    public const int FailAfterEmote = 1;

    private const float ResultSeconds = 2.5f;
    private const float BreakFade = 0.5f;

    public enum FishingAnim
    {
        PULL = 0,
        RELEASE = 1,
        BREAK = 2,
        FINISH = 3,
        FishRotation = 4,
        ESCAPE = 5,
        THROW = 6,
        SPAWN = 7,
        SKILL = 8,
    }

    /// <summary>Fish id, security key, fish length, gathering, precision, fish level, fish HP and fish stamina.</summary>
    public static FishingEvent onReceiveSelfFishingStart { get; } = new();

    /// <summary>Fisher uid and success.</summary>
    public static FishingEvent onReceiveFishingEnd { get; } = new();

    /// <summary>Fisher uid and skill id.</summary>
    public static FishingEvent onReceiveFishingSkillUse { get; } = new();

    public Player? fisher { get; private set; }

    public static void SendFishingStart(FishingSpot spot) => TCPSend.SendFishingStart(spot);

    public static void SendFishingEnd(int securityKey, bool isSuccess) => TCPSend.SendFishingEnd(securityKey, isSuccess);

    public static void SendFishingSkillUse(int skillID) => TCPSend.FishingSkillUse(skillID);

    public static void OnReceiveSelfFishingStart(int fishId, int securityKey, int length, int gathering, int precision, int level, int hp, int stamina)
    {
        // Listeners get the values as an object array and must read them by position and type, so
        // this order is a contract. They also run before the component is attached below.
        onReceiveSelfFishingStart.Invoke(fishId, securityKey, length, gathering, precision, level, hp, stamina);
        if (Player.SelfPlayer is { Main: not null } self)
        {
            // GetOrAddComponent hands back a component that is already there, so a repeated start
            // does not stack a second one.
            CreateFishingNew(self.uId)?.Init(self);
        }
    }

    public static void OnReceiveFishingStartOtherPlayer(int fisherUid)
    {
        // The own player is passed over, since OnReceiveSelfFishingStart does that player's setup;
        // a player without a map object has nothing to animate.
        if (Player.GetPlayer(fisherUid) is not { Main: not null } other || other == Player.SelfPlayer)
        {
            return;
        }

        // The fisher is turned to the nearest spot's rotation before the throw starts; with no
        // spot found, the rotation stays as it is.
        if (FishingSpot.GetNearestFishSpot(other) is { } spot)
        {
            other.Main.SetRotation(spot.IsometricRotation);
        }

        PlayerFishingAnim(FishingAnim.THROW, other, false);
        CreateFishingNew(fisherUid)?.Init(other);
    }

    public static void OnReceiveFishingEnd(int fisherUid, bool isSuccess, int itemId)
    {
        // Raised even when the fisher is unknown or has no map object; only the animation below
        // needs one.
        onReceiveFishingEnd.Invoke(fisherUid, isSuccess);
        if (Player.GetPlayer(fisherUid) is { Main: not null } player)
        {
            PlayerFishingAnim(FishingAnim.FINISH, player, false, isSuccess, itemId);
        }
    }

    public static void ReceiveFishingSkillUse(int fisherUid, int skillId)
    {
        onReceiveFishingSkillUse.Invoke(fisherUid, skillId);
        if (fisherUid == Player.SelfPlayerUid && SkillFishingData.GetSkillData(skillId) is { } skill)
        {
            // The cooldown is stored in thousandths, so a cooldown_time of 1500 is passed on as
            // 1.5. Only the own player's skills get this far, while the event above is raised for
            // every fisher.
            CooldownManager.Instance?.AddSkillCooldown(skillId, skill.cooldown_time / 1000f);
        }
    }

    /// <summary>
    /// Null when the player is unknown or has no map object, which is why callers use a
    /// null-conditional Init.
    /// </summary>
    public static FishingNew? CreateFishingNew(int fisherUid) =>
        Player.GetPlayer(fisherUid)?.Main?.SceneObject is { } body ? body.GetOrAddComponent<FishingNew>() : null;

    /// <summary>
    /// Only looks the component up and adds nothing, so it is null for a player on the map who has
    /// not started fishing.
    /// </summary>
    public static FishingNew? GetFishingNew(int fisherUid) => Player.GetPlayer(fisherUid)?.Main?.SceneObject.GetComponent<FishingNew>();

    public static void StopFishingAudio()
    {
        foreach (string sound in FishingNewPanel.FishingSounds)
        {
            AudioManager.Instance?.StopAudio(sound);
        }
    }

    /// <summary>For the own player's warp and the end of the session: the controller goes and a fishing game ends.</summary>
    public static void DestroyAll()
    {
        GetFishingNew(Player.SelfPlayerUid)?.Destroy();
        UIMainManager.Instance?.NewFishingPanel?.SendFishingEnd(false, false);
    }

    /// <summary>Whether an emote id is one of fishing's.</summary>
    public static bool IsFishingAnim(int animationId) => animationId is 139 or (>= 72 and <= 75) or (>= 143 and <= 148);

    /// <summary>Another player's fishing emote, as it came; it is never sent on.</summary>
    public static void PlayerFishingAnim(int animationId, Player? player)
    {
        // This is the reverse of the state-to-id mapping in the FishRotation case of the other
        // overload, so the two must change together. An id without a case here plays nothing.
        switch (animationId)
        {
            case 73:
                PlayerFishingAnim(FishingAnim.FishRotation, player, false, FishingNewPanel.FishRotation.RAGE);
                break;
            case 74:
                PlayerFishingAnim(FishingAnim.FishRotation, player, false, FishingNewPanel.FishRotation.SURRENDER);
                break;
            case 139:
                PlayerFishingAnim(FishingAnim.SPAWN, player, false);
                break;
            // A break and an escape both end the fishing, so they are shown as a failed finish
            // without an item.
            case 143 or 145:
                PlayerFishingAnim(FishingAnim.FINISH, player, false, false, 0);
                break;
            case 144:
                PlayerFishingAnim(FishingAnim.FishRotation, player, false, FishingNewPanel.FishRotation.DEAD);
                break;
            case 146:
                PlayerFishingAnim(FishingAnim.FishRotation, player, false, FishingNewPanel.FishRotation.IDLE);
                break;
            case 147:
                PlayerFishingAnim(FishingAnim.FishRotation, player, false, FishingNewPanel.FishRotation.FIGHTBACK);
                break;
        }
    }

    /// <summary>Plays a fishing animation on a player and, when asked, has everyone else see it as a forced emote.</summary>
    public static void PlayerFishingAnim(FishingAnim anim, Player? player, bool sendToserver, params object[] values)
    {
        // The pattern also turns away a null player, so callers may pass the result of a failed
        // lookup.
        if (player is not { Main: not null })
        {
            return;
        }

        var avatar = player.PlayerAvatar;
        switch (anim)
        {
            case FishingAnim.BREAK:
                avatar.PlayAnimationAction(BreakAction, repeat: 1, isExitStateWhenEnd: false);
                AudioManager.Instance?.PlayAudio("sfx_fishing_missing01", null, player.Main.fallingGroup);
                AudioManager.Instance?.StopAudio("sfx_fishing_missing01", BreakFade);
                Send(BreakAction);
                break;
            case FishingAnim.FINISH:
                // Values are read by position, success first and item id second. A missing or
                // differently typed one counts as failure and as item 0 instead of throwing.
                bool success = values.Length > 0 && values[0] is true;
                int item = values.Length > 1 && values[1] is int caught ? caught : 0;
                avatar.PlayAnimationAction(FinishAction, repeat: 1, isExitStateWhenEnd: false);
                // The emote and the sound of the result wait for the end of the finish action,
                // which must have been started first.
                AtEnd(player, () => Finish(player, success, item));
                break;
            case FishingAnim.FishRotation:
                // A missing value or a state without an id leaves the action null, and then
                // nothing is played or sent.
                int? action = values.Length > 0 && values[0] is FishingNewPanel.FishRotation state ? state switch
                {
                    FishingNewPanel.FishRotation.SURRENDER => 74,
                    FishingNewPanel.FishRotation.IDLE => 146,
                    FishingNewPanel.FishRotation.FIGHTBACK => 147,
                    FishingNewPanel.FishRotation.RAGE => 73,
                    FishingNewPanel.FishRotation.DEAD => 144,
                    _ => null,
                } : null;
                if (action is { } id)
                {
                    avatar.PlayAnimationAction(id);
                    Send(id);
                }

                break;
            case FishingAnim.ESCAPE:
                avatar.PlayAnimationAction(EscapeAction, repeat: 1, isExitStateWhenEnd: false);
                Send(EscapeAction);
                break;
            case FishingAnim.THROW:
                avatar.PlayAnimationAction(ThrowAction, repeat: 1, isExitStateWhenEnd: false);
                AudioManager.Instance?.PlayAudio("sfx_fishing_pitch01", null, player.Main.fallingGroup);
                Send(ThrowAction);
                // The waiting pose takes over when the throw ends; started at once, it would
                // replace the throw.
                AtEnd(player, () =>
                {
                    avatar.PlayAnimationAction(WaitAction);
                    Send(WaitAction);
                });
                break;
            case FishingAnim.SPAWN:
                avatar.PlayAnimationAction(BiteAction);
                Send(BiteAction);
                break;
        }

        void Send(int id)
        {
            if (sendToserver)
            {
                TCPSend.SendForceUseEmote(id);
            }
        }
    }

    public void Init(Player player) => fisher = player;

    public void Destroy() => DestroyComponentNow();

    // The end of the finish: the catch shows over the head, or the player sulks; the own player hears how it went.
    private static void Finish(Player player, bool success, int itemId)
    {
        if (success)
        {
            player.PlayAnimationTimer(false, SuccessEmote, ResultSeconds, 1);
            player.PlayAnimationShowItemIcon(itemId, ResultSeconds, false);
        }
        else
        {
            player.PlayAnimationTimer(false, FailEmote, ResultSeconds, 1);
            player.PlayAnimationTimer(false, FailAfterEmote, ResultSeconds, 1);
        }

        if (player == Player.SelfPlayer)
        {
            // The fishing sounds are stopped before the result sound starts, so this stop cannot
            // cut the new sound off.
            StopFishingAudio();
            AudioManager.Instance?.PlayAudio(success ? "system_fishing_success01" : "system_fishing_fail01", null, player.Main?.fallingGroup);
        }
    }

    /// <summary>Runs once when the player's current action comes to its end.</summary>
    private static void AtEnd(Player player, Action then)
    {
        // Without a motion controller there is no animation end to wait for, so the follow-up is
        // not run: a finish shows no result and a throw does not pass into waiting.
        if (player.PlayerAvatar.DisplaySkeletonMain?.motionController is not { } motion)
        {
            return;
        }

        void Once(MotionController controller, MotionController.Animation animation)
        {
            // The handler takes itself off before the follow-up runs, because the follow-up may
            // start another action whose end would otherwise call it again.
            controller.RemoveAnimationStateEnd(Once);
            then();
        }

        motion.AddAnimationStateEnd(Once);
    }
}

/*
 * Shows a monster in the hiding view by filming a distant copy of it with a separate camera and
 * drawing the result in a UI picture. Init must come first, as it supplies the animation set and
 * state machine; Spawn then takes the copy and finishes its setup in a load callback. On entering
 * a state the machine calls Enter, which sets targets and a pose but moves nothing itself.
 * UpdateClone, run once a frame, eases the picture toward those targets, fires random actions and
 * lands a due attack.
 */
namespace Tessu.Horror;

/// <summary>
/// A monster seen from the hiding place: a private copy stands far off the map, filmed by its own camera, and the picture prowls
/// over the view, nearer or farther, as its machine's states move it.
/// </summary>
public sealed class CloneData : Template
{
    public const int CopyUidOffset = 20000;
    public const float CameraSize = 130;
    public const string Point = "point";
    public const string AttackTrigger = "attack";

    private static readonly Vector2 CameraPlace = new(0, 95);

    /// <summary>
    /// Enter writes these targets and UpdateClone closes in on them; approachSpeed is in units of
    /// distance per second.
    /// </summary>
    private float targetDistance = 0.9f;
    private float targetX;
    private float approachSpeed = 0.25f;
    /// <summary>
    /// Infinity means that no attack is pending, since the clock never reaches it.
    /// </summary>
    private float attackAt = float.PositiveInfinity;

    public Monster? monster { get; private set; }

    public Monster? cloned_monster { get; private set; }

    public RawImage rawImage { get; private set; } = null!;

    public Camera? monster_camera { get; private set; }

    public RenderTexture? renderTexture { get; private set; }

    public WardrobeMonsterAnimationData.AnimSet animSet { get; private set; } = null!;

    public Animator animator { get; private set; } = null!;

    /// <summary>
    /// The wish to be seen, kept apart from loading: Show or Hide may be called before the copy is
    /// ready, and the callback in Spawn applies the latest.
    /// </summary>
    public bool isShow { get; private set; }

    public bool loadedComplete { get; private set; }

    public bool attacking { get; set; }

    /// <summary>
    /// Game-clock time after which the next random action may fire. Left at 0, it lets one fire on
    /// the first shown frame.
    /// </summary>
    public float next_monster_action { get; set; }

    public float monster_action_cooldown { get; set; } = 20;

    /// <summary>0 at the hiding place, 1 far off.</summary>
    public float distance { get; set; } = 0.9f;

    /// <summary>The size of a clone at a distance: full at the hiding place and nearer, half when far.</summary>
    public static float ScaleAt(float distance) => distance < 0 ? 1 : 1 - (0.5f * MathF.Min(distance, 1));

    public void Init(Monster monster, WardrobeMonsterAnimationData.AnimSet set)
    {
        (this.monster, animSet) = (monster, set);
        Hide();
        animator.Machine = set.animatorOverride ?? Prowl();
    }

    /// <summary>Makes the copy, films it, and shows the clone once the copy has loaded.</summary>
    public void Spawn(Monster copy, float x, float y)
    {
        copy.Init();
        copy.ServerSetPosition(x, y, 45);
        // Stored before the load ends, so that Destroy can remove a copy that is still loading.
        cloned_monster = copy;
        copy.AddLoadUnitComplete(_ =>
        {
            // The load can end after this clone is gone, and then no camera may be made for it.
            if (this.OrNull() is null || copy.Main is not { } display)
            {
                return;
            }

            Rect.SetActive(true);
            var camera = DisplayCamera.Create(CameraSize, CameraPlace);
            // Parented to the copy's own ground group, the camera films the spot where the copy
            // stands, wherever Spawn put it.
            camera.SceneObject.SetParent(display.groundGroup);
            camera.SceneObject.LocalPosition = new Vector3(CameraPlace, -10);
            if (camera.Target is not RenderTexture target)
            {
                GameManager.DebugLogError("Should not happen");
                copy.Destroy();
                return;
            }

            (monster_camera, renderTexture) = (camera, target);
            rawImage.Texture = target;
            loadedComplete = true;
            if (isShow)
            {
                Show();
            }
            else
            {
                Hide();
            }

            // Repeated here for the hidden branch, which does not pass through Show.
            ShowCopy();
            copy.PlayAnimationAction("idle", -1, 0, true, 1, 1);
        });
    }

    public void Show()
    {
        isShow = true;
        rawImage.Rect.SetActive(true);
        ShowCopy();
    }

    /// <summary>
    /// The copy stands off the map, in none of its rooms, so the rooms would hide it from its own camera: it is shown whatever
    /// room the player is in.
    /// </summary>
    private void ShowCopy() =>
        cloned_monster?.DisplayController?.RemoveHideDisplayCondition(MyDisplayController.HideDisplayCondition.MAP_TILE_GROUP);

    public void Hide()
    {
        isShow = false;
        rawImage.Rect.SetActive(false);
    }

    public void Destroy()
    {
        // The camera goes before the texture it draws into. Camera and texture are null when the
        // copy never finished loading.
        monster_camera?.SceneObject.Destroy();
        renderTexture?.Destroy();
        cloned_monster?.Destroy();
        SceneObject.Destroy();
    }

    /// <summary>One frame: the score for the machine, and the size, colour and prowl of a clone that is shown.</summary>
    public void UpdateClone(int point)
    {
        // Set before the isShow check, so the machine follows the score even while the clone is
        // hidden.
        animator.SetInt(Point, point);
        if (!isShow)
        {
            return;
        }

        if (monster?.Main is null)
        {
            GameManager.DebugLogError("null");
            return;
        }

        float now = Clock.Time;
        // From 0.9 to the 0.45 of "in" at 0.25 a second takes 1.8 seconds.
        distance = MoveTowards(distance, targetDistance, approachSpeed * Clock.Delta);
        var place = Rect.AnchoredPosition;
        // The attack drives distance down to -0.3, so it is clamped here and for the colour; below
        // 0 both stay at their near end.
        float height = float.Lerp(animSet.height_near, animSet.height_far, Math.Clamp(distance, 0, 1));
        Rect.AnchoredPosition = new Vector2(MoveTowards(place.X, targetX, 160 * Clock.Delta), height);
        // At 0.9 the scale is 0.55, at 0.5 it is 0.75, and at 0 or below it is 1.
        float scale = ScaleAt(distance);
        Rect.LocalScale = new Vector3(scale, scale, 1);
        rawImage.Color = animSet.gradient.Evaluate(Math.Clamp(distance, 0, 1));
        if (now > next_monster_action && !attacking)
        {
            next_monster_action = now + monster_action_cooldown;
            animator.SetTrigger(HideScreen.action_trigger[Rng.Range(0, HideScreen.action_trigger.Length)]);
        }

        if (now >= attackAt)
        {
            // Disarmed before the call, so one attack state lands one hit.
            attackAt = float.PositiveInfinity;
            Attack();
        }
    }

    /// <summary>
    /// The numbers in these methods are positions in animSet.animations, so every set must keep the
    /// same order; the attack uses position 0.
    /// </summary>
    public void Anim_Idle() => Pose(2);

    public void Anim_Walk() => Pose(5);

    public void Anim_Run() => Pose(4);

    public void Anim_Zombie_Notice() => Pose(7);

    public void Anim_Zombie_Catch() => Pose(6);

    public void PlayAnimationAction(string pose, int repeat, float timeScale) =>
        cloned_monster?.PlayAnimationAction(pose, repeat, 0, true, timeScale, 1);

    public void SetMonsterRotation(float rotation) => cloned_monster?.IsometricRotation = rotation;

    public static void PlaySound(string audioName) => AudioManager.Instance?.PlayAudio(audioName, source: Camera.Main?.SceneObject);

    public static void PlaySoundLoop(string audioName) => AudioManager.Instance?.PlayAudio(audioName, true, Camera.Main?.SceneObject);

    public static void StopSoundLoop(string audioName) => AudioManager.Instance?.StopAudio(audioName);

    public static void PlayKnockSound() => PlaySound(KnockSound);

    public const string KnockSound = "sfx_sh_door_knocking";

    public void Attack() => HideScreen.instance?.MonsterAttacked();

    /// <summary>Where each state of the prowl takes the clone.</summary>
    internal void Enter(string state)
    {
        var range = animSet.right_border - animSet.left_border;
        switch (state)
        {
            // targetX is left alone, so the clone comes closer while still heading for its last
            // sideways place.
            case "notice":
                (targetDistance, approachSpeed) = (0.2f, 0.3f);
                if (animSet == HideScreen.instance?.animationData.zombie)
                {
                    Anim_Zombie_Notice();
                }
                else
                {
                    Anim_Run();
                }

                PlayKnockSound();
                break;
            // Draws a place between the borders: with borders of -200 and 200, a draw of 0.25
            // gives -100. The approach speed stays as the last state left it, 0.3 after "notice".
            case "wander":
                (targetDistance, targetX) = (0.5f, animSet.left_border + (Rng.Value * range));
                Anim_Walk();
                break;
            case "out":
                targetDistance = 0.95f;
                Anim_Walk();
                break;
            case "in":
                (targetDistance, approachSpeed) = (0.45f, 0.25f);
                Anim_Walk();
                break;
            case "delay":
                Anim_Idle();
                break;
            // Rushes to the centre and past the hiding place. From 0.9 the way is 1.2, which at
            // 1.5 a second takes 0.8 seconds, just when the hit falls due.
            case AttackTrigger:
                (targetDistance, approachSpeed, targetX) = (-0.3f, 1.5f, 0);
                Pose(0);
                attackAt = Clock.Time + 0.8f;
                break;
            // Reached by "idle" and by any state name without a case above.
            default:
                Anim_Idle();
                break;
        }
    }

    /// <summary>
    /// Fills rawImage and animator, which Init uses at once, so the layout must be built before
    /// Init is called.
    /// </summary>
    protected override Widget Layout() =>
        Stack(rawImage = RawPicture().Size(640, 640).Named("MonsterPicture")).Anchor(Anchor.MiddleCenter).Named("Clone").ClickThrough()
            .Also(out Animator machine).With(_ => animator = machine);

    /// <summary>
    /// An index past the end of a shorter set is ignored, and the copy keeps its current animation.
    /// </summary>
    private void Pose(int index)
    {
        if (index < animSet.animations.Length)
        {
            cloned_monster?.PlayAnimationAction(animSet.animations[index], -1, 0, true, 1, 1);
        }
    }

    /// <summary>
    /// Lands exactly on the goal once it is within one step, so the value cannot swing around it.
    /// </summary>
    private static float MoveTowards(float from, float to, float step) => MathF.Abs(to - from) <= step ? to : from + (MathF.Sign(to - from) * step);

    /// <summary>The prowl: from any state a trigger leads to its state, and the attack ends it.</summary>
    private static StateMachine Prowl()
    {
        var machine = new StateMachine(nameof(CloneData)).Int(Point).Trigger(AttackTrigger);
        machine.Base.State("idle").With<ProwlBehaviour>();
        machine.Base.State(AttackTrigger).With<ProwlBehaviour>();
        machine.Base.FromAny(AttackTrigger, When.On(AttackTrigger));
        // Trigger and state share the action's name. UpdateClone draws from this same array and
        // Enter switches on the name, so a new action also needs a case there, or it merely idles.
        foreach (var action in HideScreen.action_trigger)
        {
            machine.Trigger(action);
            machine.Base.State(action).With<ProwlBehaviour>();
            machine.Base.FromAny(action, When.On(action), When.IsNot(AttackTrigger, 1));
        }

        return machine;
    }

    /// <summary>Tells the clone which state of the prowl it is in.</summary>
    private sealed class ProwlBehaviour : StateBehaviour
    {
        /// <summary>
        /// Looks for the clone on the animator's own object, so both must sit on the same one.
        /// </summary>
        public override void OnStateEnter(Animator animator, StateInfo stateInfo, int layerIndex) =>
            animator.SceneObject.GetComponent<CloneData>()?.Enter(stateInfo.Name);
    }
}

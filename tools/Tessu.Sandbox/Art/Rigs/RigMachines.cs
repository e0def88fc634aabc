using Tessu.Engine.Animation;
using Tessu.Maps;
using static Tessu.Maps.MotionController;
using static Tessu.Sandbox.Art.RigMotions;

namespace Tessu.Sandbox.Art;

/// <summary>The state machine that the game expects of each kind of unit, built from whichever of its clips a rig has.</summary>
public static class RigMachines
{
    /// <summary>The values of the move speed parameter at which a unit fully walks and fully runs.</summary>
    public const float WalkSpeed = 0.25f;

    public const float RunSpeed = 0.5f;

    private const float Fade = 0.1f;
    private const string Moving = "base_moving";
    private const string MoveSpeed = "base_movespeed";
    private const string Tired = "base_tired";
    private const string Swim = "base_swim";
    private const string Hide = "base_hide";
    private const string Falling = "base_falling";
    private const string Dash = "base_dash";
    private const string Jump = "base_jump";

    private const string IdleState = "idle";
    private const string MoveState = "move";
    private const string JumpState = "jump";
    private const string FallState = "fall";
    private const string DashState = "dash";

    public static StateMachine Avatar(SkeletonData rig)
    {
        var motions = new RigMotions(rig);
        var machine = motions.NewMachine().Float(Tired).Float(Swim).Float(Hide).Bool(Falling).Bool(Dash).Trigger(Jump);
        var standing = Mix(Tired, (0, motions.Find("a_idle_1")), (1, motions.Find("a_act_tire")));
        AddLocomotion(machine, OnFoot(standing, "a_act_box_hide", "a_idle_swim"), OnFoot(Gait(motions), "a_act_box_walk", "a_move_swim"));

        machine.Base.State(JumpState, motions.Find("a_move_jump_start", "a_move_jump_1", "a_idle_1"))
            .Then(FallState, Fade, When.On(Falling)).Then(IdleState, Fade);
        machine.Base.State(FallState, motions.Find("a_move_jump_freeze", "a_idle_1")).To(IdleState, Fade, When.Off(Falling));
        machine.Base.State(DashState, motions.Find("combo_chain_dash", "a_move_run", "a_move_walk")).To(IdleState, Fade, When.Off(Dash));
        machine.Base.FromAny(JumpState, Fade, When.On(Jump)).FromAny(DashState, Fade, When.On(Dash));
        machine.Base[IdleState].To(FallState, Fade, When.On(Falling));
        machine.Base[MoveState].To(FallState, Fade, When.On(Falling));

        return machine.AddMotionLayer(MotionLayer.ACTION, motions.All)
            .AddMotionLayer(MotionLayer.DEATH, motions.All.Where(state => state.Name is "a_fight_ko" or "a_fight_ko_getup"));

        Motion? OnFoot(Motion? plain, string hiding, string swimming) =>
            Mix(Swim, (0, Mix(Hide, (0, plain), (1, motions.Find(hiding)))), (1, motions.Find(swimming)));
    }

    /// <summary>For NPCs, monsters and summons: idles, walks and runs by itself, flinches over its actions, and dies over both.</summary>
    public static StateMachine Creature(SkeletonData rig)
    {
        var motions = new RigMotions(rig);
        var machine = motions.NewMachine();
        AddLocomotion(machine, motions.Find("idle", "a_idle_1"), Gait(motions));
        return machine.AddMotionLayer(MotionLayer.ACTION, motions.All)
            .AddMotionLayer(MotionLayer.HIT, motions.All.Where(state => state.Name == "hit"))
            .AddMotionLayer(MotionLayer.DEATH, motions.All.Where(state => state.Name is "ko" or "a_fight_ko" or "a_fight_ko_getup"));
    }

    /// <summary>
    /// For decorations, projectiles and effects: any clip on the action layer, over "basic_idle" or "idle" if there is one.
    /// </summary>
    public static StateMachine Prop(SkeletonData rig)
    {
        var motions = new RigMotions(rig);
        var machine = motions.NewMachine();
        machine.Base.State(IdleState, motions.Find("basic_idle", "idle"));
        return machine.AddMotionLayer(MotionLayer.ACTION, motions.All);
    }

    /// <summary>The same for a sprite, whose clips carry their frames. The first clip plays when no action does.</summary>
    public static StateMachine Sprite(params AnimationClip[] clips) =>
        StateMachine.Of(clips[0]).AddMotionLayer(MotionLayer.ACTION, clips.Select(clip => (clip.Name, (Motion?)clip)));

    private static Motion? Gait(RigMotions motions) => Mix(
        MoveSpeed, (0, motions.Find("idle", "a_idle_1")), (WalkSpeed, motions.Find("walk", "a_move_walk")),
        (RunSpeed, motions.Find("run", "a_move_run")));

    private static void AddLocomotion(StateMachine machine, Motion? idle, Motion? move)
    {
        machine.Bool(Moving).Float(MoveSpeed);
        machine.Base.State(IdleState, idle).To(MoveState, Fade, When.On(Moving));
        machine.Base.State(MoveState, move).To(IdleState, Fade, When.Off(Moving));
    }
}

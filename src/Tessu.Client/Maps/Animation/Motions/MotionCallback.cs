namespace Tessu.Maps;

/// <summary>Sits on every state of a motion layer and reports to the object's <see cref="MotionController"/>.</summary>
public sealed class MotionCallback : StateBehaviour
{
    private MotionController? motion;

    public override void OnStateEnter(Animator animator, StateInfo stateInfo, int layerIndex) =>
        ControllerOf(animator)?.OnAnimationStateEnter(layerIndex, animator, stateInfo);

    public override void OnStateUpdate(Animator animator, StateInfo stateInfo, int layerIndex) =>
        ControllerOf(animator)?.OnAnimationStateUpdate(layerIndex, animator, stateInfo);

    private MotionController? ControllerOf(Animator animator) => motion ??= animator.GetComponent<MotionController>();
}

namespace Tessu.Maps;

/// <summary>Marks the state in which a <see cref="SimpleAnimation"/> is complete.</summary>
public sealed class SimpleBehaviour : StateBehaviour
{
    public override void OnStateEnter(Animator animator, StateInfo stateInfo, int layerIndex) =>
        animator.GetComponent<SimpleAnimation>()?.Complete();
}

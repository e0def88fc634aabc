namespace Tessu.UI;

/// <summary>Announces that an animator has left the state that carries it. A listener checks that the animator is its own.</summary>
public sealed class AnimatorBehavior : StateBehaviour
{
    public static Signal<Animator> onStateExit { get; } = new();

    public override void OnStateExit(Animator animator, StateInfo stateInfo, int layerIndex) => onStateExit.Invoke(animator);
}

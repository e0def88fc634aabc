namespace Tessu.UI;

/// <summary>Destroys the animated object when its closing state ends.</summary>
public sealed class AlertPopupBehaviour : StateBehaviour
{
    public override void OnStateExit(Animator animator, StateInfo stateInfo, int layerIndex) => animator.SceneObject.Destroy();
}

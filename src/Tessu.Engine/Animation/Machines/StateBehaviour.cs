namespace Tessu.Engine.Animation;

/// <summary>Game logic placed on a state. Each animator gets its own instance for each state, so it may keep fields.</summary>
public abstract class StateBehaviour
{
    /// <summary>Runs whenever the state is entered, also when it is entered from itself.</summary>
    public virtual void OnStateEnter(Animator animator, StateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>Runs on every step. A state that is left at its end has been seen here with a time of at least 1.</summary>
    public virtual void OnStateUpdate(Animator animator, StateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateExit(Animator animator, StateInfo stateInfo, int layerIndex)
    {
    }
}

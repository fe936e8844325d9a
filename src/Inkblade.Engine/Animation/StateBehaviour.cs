namespace Inkblade.Engine.Animation;

/// <summary>Code attached to one state of a controller; each animator has its own instance.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator)
    {
    }

    /// <summary>Every frame in the state; <paramref name="normalizedTime"/> counts play-throughs (1 = one).</summary>
    public virtual void OnStateUpdate(Animator animator, float normalizedTime)
    {
    }

    public virtual void OnStateExit(Animator animator)
    {
    }
}

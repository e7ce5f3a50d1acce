namespace Quorvel.Platform;

public abstract partial class Component
{
    /// <summary>This object's collider (or a part of its body) began touching <paramref name="collision"/>'s collider.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Called every physics step while the two stay in contact.</summary>
    protected virtual void OnCollisionStay(Collision collision) { }

    /// <summary>The two stopped touching (or one of them left the world); no contact points.</summary>
    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>A collider entered this object's trigger, or this object's collider entered a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called every physics step while the overlap lasts.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>The overlap ended (or one of the two left the world).</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    internal void InvokeCollision(ContactPhase phase, Collision collision)
    {
        try
        {
            switch (phase)
            {
                case ContactPhase.Enter: OnCollisionEnter(collision); break;
                case ContactPhase.Stay: OnCollisionStay(collision); break;
                default: OnCollisionExit(collision); break;
            }
        }
        catch (Exception e)
        {
            Report(e, $"OnCollision{phase}");
        }
    }

    internal void InvokeTrigger(ContactPhase phase, Collider other)
    {
        try
        {
            switch (phase)
            {
                case ContactPhase.Enter: OnTriggerEnter(other); break;
                case ContactPhase.Stay: OnTriggerStay(other); break;
                default: OnTriggerExit(other); break;
            }
        }
        catch (Exception e)
        {
            Report(e, $"OnTrigger{phase}");
        }
    }
}

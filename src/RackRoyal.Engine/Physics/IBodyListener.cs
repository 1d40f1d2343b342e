namespace RackRoyal.Engine.Physics;

/// <summary>Hears what happened to a body, in order of time, before the step that it happened in returns.</summary>
public interface IBodyListener
{
    /// <summary>The body struck something; <paramref name="relativeVelocity"/> is the other's velocity as it saw it just before.</summary>
    void OnContactBegin(Collider other, Vector3 relativeVelocity);

    void OnContactEnd(Collider other)
    {
    }

    void OnTriggerEnter(Collider trigger);

    void OnTriggerExit(Collider trigger)
    {
    }
}

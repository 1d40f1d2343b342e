namespace RackRoyal.Game.Core;

/// <summary>Counts an object's users, and tells it when the last one has let go.</summary>
public class ReferenceCounter
{
    public int referenceCount { get; private set; }

    public void Retain() => referenceCount++;

    public void Release()
    {
        if (referenceCount-- == 1)
            OnZeroReference();
    }

    protected virtual void OnZeroReference()
    {
    }
}

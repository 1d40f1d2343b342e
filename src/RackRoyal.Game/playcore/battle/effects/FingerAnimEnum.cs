namespace CueSolo.PlayCore.Physics;

/// <summary>The animations of the grabbing hand.</summary>
public enum FingerAnimEnum
{
    IDLE,
    DOWN,
}

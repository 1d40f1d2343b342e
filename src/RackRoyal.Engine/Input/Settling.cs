namespace RackRoyal.Engine.Input;

/// <summary>
/// Keeps a tap target from acting on touches for a moment after it appears: a hasty second tap meant for whatever was in its place
/// must not land on it. A touch that came down too soon stays ignored however long it is held.
/// </summary>
public sealed class Settling
{
    double _appeared = double.NegativeInfinity;
    bool _pressedTooSoon;

    /// <summary>Whether the target has been in sight long enough to take a touch.</summary>
    public bool IsSettled => Clock.Time - _appeared >= Pointer.SettleSeconds;

    /// <summary>
    /// Has every tap target under <paramref name="node"/> wait as though it had just appeared, as it does when what holds it comes
    /// back into sight without having gone off.
    /// </summary>
    public static void Reappear(INode node)
    {
        foreach (var target in node.Node.GetAll<ISettles>())
            target.Settling.Appear();
    }

    /// <summary>Starts the wait, as the target comes into sight.</summary>
    public void Appear() => _appeared = Clock.Time;

    /// <summary>Notes that the finger came down on the target; whether that press counts.</summary>
    public bool Press()
    {
        _pressedTooSoon = !IsSettled;
        return !_pressedTooSoon;
    }

    /// <summary>Whether the click that ends the last press counts.</summary>
    public bool Click()
    {
        var settled = IsSettled && !_pressedTooSoon;
        _pressedTooSoon = false;
        return settled;
    }
}

/// <summary>A tap target that waits a moment after it appears; it calls <see cref="Settling.Appear"/> as it is switched on.</summary>
public interface ISettles
{
    Settling Settling { get; }
}

namespace RackRoyal.Game.Native;

/// <summary>Something numbered from the application's one counter, which starts at 1.</summary>
public abstract class IncreasedId
{
    public long Id { get; } = ++App.State<Counter>().Last;

    sealed class Counter
    {
        public long Last;
    }
}

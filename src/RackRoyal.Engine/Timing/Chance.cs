namespace RackRoyal.Engine.Timing;

/// <summary>The application's seeded generators: the same seed and touches give the same game.</summary>
public static class Chance
{
    /// <summary>For draws that decide what happens.</summary>
    public static Random Game => App.State<State>().Game;

    /// <summary>For draws that only change how things look or sound.</summary>
    public static Random Effects => App.State<State>().Effects;

    public static float Between(this Random random, float min, float max) => min + ((max - min) * random.NextSingle());

    sealed class State
    {
        public readonly Random Game = new(App.Current.Host.Options.Seed);
        public readonly Random Effects = new(~App.Current.Host.Options.Seed ^ 0x5bd1e995);
    }
}

namespace RackRoyal.Game.UI.Battle;

/// <summary>The chance of each multiplier. ×1 takes whatever the others leave, so <see cref="r1"/> is only a reminder.</summary>
public sealed class RateModel
{
    const int Entries = 100;

    public float r1, r2, r3, r4, r5, r6, r7, r8, r9, r10;

    /// <summary>A hundred multipliers to draw from, the highest at the end.</summary>
    public List<int> ToTable()
    {
        List<(int Ratio, float From)> bands = [];
        float from = Entries;
        foreach (var (place, weight) in new[] { r10, r9, r8, r7, r6, r5, r4, r3, r2 }.Index())
            bands.Add((10 - place, from -= Entries * weight));

        return [.. Enumerable.Range(0, Entries).Select(entry => bands.FirstOrDefault(band => band.From <= entry, (Ratio: 1, 0)).Ratio)];
    }
}

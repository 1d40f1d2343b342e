/*
 * Turns sprites into images at the pixel sizes asked for and remembers them per sprite.
 * BeginDrawing opens each drawing by resetting IsBusy and, at intervals, sweeping; Get then finds
 * or bakes an image and stamps it with the drawing's number, from which the sweep judges age. A
 * slow sprite may be painted on a pool thread, and until it is done Get offers another finished
 * size or null.
 */
namespace RackRoyal.Engine.Rendering;

/// <summary>Keeps sprites as pixels at the sizes they are drawn, and lets go of those not drawn for a while.</summary>
sealed class RasterCache : IDisposable
{
    const long BudgetBytes = 24 << 20;
    const int DrawingsBetweenSweeps = 60;
    const int DrawingsUntilStale = 1800;

    // A stretchable picture serves for anything down to this share of its size.
    const float Reuse = 0.8f;

    readonly Dictionary<Sprite, List<Entry>> _entries = [];

    public long Drawings { get; private set; }

    /// <summary>Whether the last drawing had to leave something out.</summary>
    public bool IsBusy { get; private set; }

    public void BeginDrawing()
    {
        IsBusy = false;
        if (++Drawings % DrawingsBetweenSweeps == 0)
            Sweep();
    }

    public SKImage? Get(Sprite sprite, Vector2 size, float density)
    {
        if (sprite.Pixels is { } ready)
            return ready;
        if (size.X <= 0 || size.Y <= 0)
            return null;

        // Bleed counts on both sides before scaling: a width of 100 with a bleed of 5 at density 2
        // asks for 220 pixels. The floor of one keeps a tiny box from rounding to an empty image.
        var pixels = Vector2.Max(Vector2.One, Vector2.Round((size + new Vector2(2 * sprite.Bleed)) * density));
        if (!_entries.TryGetValue(sprite, out var entries))
            _entries[sprite] = entries = [];

        Entry? found = null;
        SKImage? standIn = null;
        foreach (var entry in entries)
        {
            // An exact size wins over one that merely serves, wherever it stands in the list.
            if (entry.Pixels == pixels || (found is null && sprite.Stretches && entry.Serves(pixels)))
                found = entry;
            if (entry.Image.IsCompletedSuccessfully)
                standIn = entry.Image.Result;
        }

        if (found is null)
        {
            // One slow picture at a time for each sprite, so that dragging the window's edge does not queue hundreds.
            if (entries is [.., { Image.IsCompleted: false }])
            {
                IsBusy = true;
                return standIn;
            }

            entries.Add(found = Bake(sprite, size, pixels));
        }

        found.LastDrawn = Drawings;
        IsBusy |= !found.Image.IsCompleted;
        return found.Image.IsCompleted ? found.Image.Result : standIn;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values.SelectMany(entries => entries))
            entry.Free();
        _entries.Clear();
    }

    static Entry Bake(Sprite sprite, Vector2 size, Vector2 pixels)
    {
        SKImage? Rasterise()
        {
            SKImage? image = null;
            AppLog.Guard(() => image = sprite.Rasterise(size, (int)pixels.X, (int)pixels.Y));
            return image;
        }

        // Without a real-time host the picture is painted on the spot, so Get has it within the
        // same drawing.
        return new Entry(pixels, sprite.IsSlow && App.Current.Host.IsRealTime ? Task.Run(Rasterise) : Task.FromResult(Rasterise()));
    }

    void Sweep()
    {
        long kept = 0;
        var newestFirst = _entries.SelectMany(pair => pair.Value, (pair, entry) => (Sprite: pair.Key, Entry: entry))
            .OrderByDescending(item => item.Entry.LastDrawn);
        foreach (var (sprite, entry) in newestFirst.ToList())
        {
            var idle = Drawings - entry.LastDrawn;
            kept += (long)(entry.Pixels.X * entry.Pixels.Y * 4);
            // An entry used in the previous drawing has an idle of 1 and stays even over budget,
            // as does an unfinished one. Beyond that, slow sprites go only for lack of room,
            // others also by age.
            if (!entry.Image.IsCompleted || idle <= 1 || (kept <= BudgetBytes && (sprite.IsSlow || idle < DrawingsUntilStale)))
                continue;

            entry.Free();
            _entries[sprite].Remove(entry);
            if (_entries[sprite].Count == 0)
                _entries.Remove(sprite);
        }
    }

    sealed record Entry(Vector2 Pixels, Task<SKImage?> Image)
    {
        public long LastDrawn { get; set; }

        /// <summary>
        /// With 100 pixels kept, a wish for 85 is served, but 101 or 79 is not.
        /// </summary>
        public bool Serves(Vector2 wanted) =>
            Vector2.LessThanOrEqualAll(wanted, Pixels) && Vector2.GreaterThanOrEqualAll(wanted, Pixels * Reuse);

        public void Free()
        {
            // Reading the result of an unfinished task would block.
            if (Image.IsCompletedSuccessfully)
                Image.Result?.Dispose();
        }
    }
}

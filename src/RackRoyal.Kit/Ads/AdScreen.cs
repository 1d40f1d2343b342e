/*
 * Shows the posters in rotation on a canvas of its own, rewarded and interstitial ones as a card
 * and other kinds as one strip per placement. A card reports its closing and destroys itself,
 * which ends IsCovering; a strip stays until it is hidden or replaced.
 */
namespace RackRoyal.Kit.Ads;

/// <summary>The layer above the game, on which house advertisements are shown in turn.</summary>
sealed class AdScreen(GameLink game)
{
    readonly Canvas _canvas = Stage.Spawn(new Canvas(Stage.Spawn(new Camera())));
    readonly Dictionary<string, (SceneObject Strip, AdReporter Reporter)> _strips = [];
    HouseCard? _card;
    int _shown;

    public bool IsCovering => _card is { IsDestroyed: false };

    public void Show(AdReporter reporter)
    {
        var poster = Poster.All[_shown++ % Poster.All.Count];
        if (reporter.Kind is AdKind.Reward or AdKind.Interstitial)
        {
            _canvas.Holding(_card = new HouseCard(poster, reporter, game));
            return;
        }

        // Add throws on a key that is present, so the placement's former strip goes first, without
        // a closing message.
        Remove(reporter.PlaceId);
        var strip = HouseStrip.Build(poster, reporter, game);
        _strips.Add(reporter.PlaceId, (strip, reporter));
        _canvas.Holding(strip);
    }

    /// <summary>Takes a banner or native advertisement away.</summary>
    public void Hide(string placeId) => Remove(placeId)?.Closed();

    AdReporter? Remove(string placeId)
    {
        if (!_strips.Remove(placeId, out var shown))
            return null;

        shown.Strip.Destroy();
        return shown.Reporter;
    }
}

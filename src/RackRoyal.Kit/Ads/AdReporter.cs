namespace RackRoyal.Kit.Ads;

/// <summary>Tells the game what happens to the advertisement of one kind and placement.</summary>
sealed record AdReporter(GameLink Game, string Kind, string PlaceId)
{
    const int NoFill = 204;

    public void Loaded() => Send("OnAdLoaded");

    public void LoadFailed(string reason) => Send("OnAdLoadFailed", JsonSerializer.Serialize(new { code = NoFill, msg = reason }));

    public void Showed(string unitId)
    {
        Send("OnAdShowed");
        Send("OnAdImpression");
        Send("onAdRevenuePained", JsonSerializer.Serialize(new { revenue = 0, unitId }));
    }

    public void ShowFailed() => Send("OnAdShowFailed");

    public void Clicked() => Send("OnAdClicked");

    public void Rewarded() => Send("OnAdRewarded");

    public void Closed() => Send("OnAdClosed");

    // The separator of fields must not occur inside one; in JSON its escape means the same.
    void Send(string eventName, params IEnumerable<string> extra) =>
        Game.Send(["VexuAdMsg", Kind, eventName, PlaceId, .. extra.Select(json => json.Replace("%", @"\u0025", StringComparison.Ordinal))]);
}

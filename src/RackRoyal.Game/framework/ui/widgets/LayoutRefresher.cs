namespace RackRoyal.Game.Core;

/// <summary>Lays its object's children out once more, shortly after it starts.</summary>
public sealed class LayoutRefresher : Component
{
    public int delayFrame = 1;

    protected override void OnStart() => Refresh().Forget();

    async Task Refresh()
    {
        await Wait.Frames(delayFrame, this);
        Node.Get<Layout>()?.Rebuild();
    }
}

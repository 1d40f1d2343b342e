namespace RackRoyal.Game.Tests.Data;

/// <summary>
/// How many times each of some texts has come onto the screen, and how many of those times were under the start-up screen.
/// </summary>
sealed class Appearances
{
    readonly Dictionary<string, int> _counts;
    HashSet<string> _showing = [];

    public Appearances(TestGame game, params string[] texts)
    {
        _counts = texts.ToDictionary(text => text, _ => 0);
        game.Stepped += () =>
        {
            var now = game.Texts.Where(_counts.ContainsKey).ToHashSet();
            foreach (var text in now.Except(_showing))
            {
                _counts[text]++;
                if (UIController.IsOpen(ViewId.StartupView))
                    DuringStartUp++;
            }

            _showing = now;
        };
    }

    public int DuringStartUp { get; private set; }

    public int Of(string text) => _counts[text];
}

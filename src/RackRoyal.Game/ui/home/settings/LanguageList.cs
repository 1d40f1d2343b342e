/*
 * Builds a LanguageItem for each code and finds the rows again through its node when their marks
 * must be refreshed.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>A row for each language.</summary>
public sealed class LanguageList : Component
{
    public IEnumerable<LanguageItem> itemList => Node.GetAll<LanguageItem>();

    public void SetItems(IEnumerable<string> codes) => this.Holding(codes.Select(LanguageItem.Build));

    public void RefreshSelected()
    {
        foreach (var item in itemList)
            item.RefreshSelected();
    }
}

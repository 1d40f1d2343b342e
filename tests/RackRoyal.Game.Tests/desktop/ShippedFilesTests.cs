namespace RackRoyal.Game.Tests.Desktop;

/// <summary>The game's own files are read before it opens, so that a damaged one is named instead of leaving a black window.</summary>
public sealed class ShippedFilesTests : IDisposable
{
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets");

    readonly string _copy = Directory.CreateTempSubdirectory("rackroyal-install-").FullName;

    public ShippedFilesTests()
    {
        foreach (var folder in new[] { "fonts", "languages", "art" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Shipped, folder), "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(_copy, Path.GetRelativePath(Shipped, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }
    }

    public enum Damage
    {
        Garbage,
        Deleted,
        CutInHalf,
        TermsTwice,
    }

    [Theory]
    [InlineData("fonts/Fredoka-SemiBold.ttf", Damage.Garbage)]
    [InlineData("fonts/NotoSansSC-Bold.ttf", Damage.Deleted)]
    [InlineData("languages/common.csv", Damage.TermsTwice)]
    [InlineData("art/app_icon.svg", Damage.CutInHalf)]
    [InlineData("art/Battle/ball_slot.svg", Damage.Garbage)]
    public void A_damaged_or_missing_font_term_table_or_drawing_is_named(string file, Damage damage)
    {
        Assert.Null(ShippedFiles.FirstDamaged(RackRoyalGame.Definition, Shipped));
        Assert.Null(ShippedFiles.FirstDamaged(RackRoyalGame.Definition, _copy));

        var path = Path.Combine(_copy, file);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Garbage:
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 3000).Select(at => (byte)(at * 7919 % 251))]);
                break;
            case Damage.Deleted:
                File.Delete(path);
                break;
            case Damage.CutInHalf:
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case Damage.TermsTwice:
                File.WriteAllText(path, "Key,English [en],English [en]\nCollect,Collect,Collect\n");
                break;
        }

        Assert.Equal(
            new DamagedFile(Path.GetFullPath(path), damage == Damage.Deleted, ""),
            ShippedFiles.FirstDamaged(RackRoyalGame.Definition, _copy) is { } found ? found with { Problem = "" } : null);
    }

    public void Dispose() => Directory.Delete(_copy, recursive: true);
}

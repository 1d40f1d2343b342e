/*
 * Checks the game's helpers for files, times, numbers, random draws, curves, meshes and camera
 * captures, and a few small scene objects. Most tests open a bare TestGame, whose clock, data
 * folder and stage the static helpers then use, and step it by hand so that time passes only when
 * told. The tests do not build on one another; the one that changes the thread's culture puts it
 * back itself.
 */
using System.Globalization;
using RackRoyal.Engine.Tests.Storage;

namespace RackRoyal.Game.Tests;

public class UtilityTests
{
    [Theory]
    [InlineData("patch")]
    [InlineData("")]
    public void A_file_written_or_read_by_its_path_in_the_data_folder_leaves_a_write_that_waits_there_to_the_data_folders_store(string at)
    {
        using var game = TestGame.Bare().WithData();
        // Held keeps file a from being put in place, so its write waits as a draft until Held is
        // cleared below.
        var faults = new FaultyFiles { Held = "a" };
        FileStore.Data.Operations = faults;
        // An empty part is skipped by Path.Join, so the second case works in the data folder
        // itself and the first in its patch folder.
        var folder = Path.Join(FileStore.Data.Folder, at);
        FileStore.Data.WriteText(Path.Join(at, "a"), "new");

        // A second store on the folder would finish the waiting write behind the first one's back, or throw if it cannot.
        FileUtility.WriteFile(Path.Combine(folder, "b"), "b");
        // No file a exists yet, as is checked below, so the text can only come from the write that
        // waits.
        Assert.Equal("new", FileUtility.ReadAll(Path.Combine(folder, "a")));
        FileUtility.CopyFolder(FileStore.Data.PathOf("patch"), FileStore.Data.PathOf("copy"));

        // A kill now would find the waiting write's draft where its list says, and finish it at the next start.
        Assert.Single(Directory.GetFiles(folder, "a.*.writing"));
        Assert.False(File.Exists(Path.Combine(folder, "a")));
        faults.Held = null;
        game.Run(1);

        Assert.Equal(("new", "b"), (File.ReadAllText(Path.Combine(folder, "a")), File.ReadAllText(Path.Combine(folder, "b"))));
        game.Errors.RemoveAll(error => error.Text.StartsWith("DataBase, saving", StringComparison.Ordinal));
    }

    [Fact]
    public void Stored_times_are_Unix_time_in_any_zone_and_days_are_local()
    {
        using var game = TestGame.Bare();
        game.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-10), "West", "West"));
        // The day checks below need the clock to start at 10:00 UTC, which is midnight ten hours
        // west.
        var midnight = game.Time.GetUtcNow().ToUnixTimeMilliseconds();
        // TimeStamp lies 28,800,000 ms, or eight hours, behind Unix time although the zone is ten
        // hours west, so that gap does not come from the local zone.
        Assert.Equal((midnight, midnight - 28_800_000), (TimeUtils.GetCurrentTimeUnix(), TimeUtils.TimeStamp));
        Assert.False(TimeUtils.IsSameDay(midnight - 1000, midnight));
        // 86,399,000 ms is one second short of a day, so both moments fall on the same local date.
        Assert.True(TimeUtils.IsSameDay(midnight, midnight + 86_399_000));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Stored_and_shown_numbers_are_the_same_in_any_locale(string locale)
    {
        var usual = CultureInfo.CurrentCulture;
        // Both locales write a decimal comma and group thousands with a point, so a helper that
        // used the current culture would misread 1.5 or show 1.234.567.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(locale);
        try
        {
            Assert.Equal(new Vector3(1.5f, -2.25f, 3), CommonUtil.String2Vector3("(1.5, -2.25, 3)"));
            Assert.Equal(("1,234,567", "12.3K"), (StringUtil.FormatNumber(1_234_567), StringUtil.FormatGold(12_345)));
        }
        finally
        {
            // Restored even when a check fails, because the thread may go on to run other tests.
            CultureInfo.CurrentCulture = usual;
        }
    }

    [Fact]
    public void A_shuffle_keeps_every_element_and_always_moves_the_last()
    {
        using var game = TestGame.Bare();
        for (var round = 0; round < 100; round++)
        {
            // The lists hold two to six cards; a single card could not move. The shuffle gets a
            // copy, so the original order stays there to compare with.
            var cards = Enumerable.Range(0, 2 + (round % 5)).ToList();
            var shuffled = RandomUtils.RandomSort(cards.ToList());
            // The cards start in ascending order, so sorting the result and comparing shows that
            // none was lost or doubled.
            Assert.Equal(cards, shuffled.Order());
            Assert.NotEqual(cards[^1], shuffled[^1]);
        }
    }

    [Fact]
    public void Durations_and_amounts_read_as_the_screens_expect()
    {
        // 3,725 seconds are 1 h 2 min 5 s. ConvertMs without hours drops the hour and gives 02:05,
        // whereas SecondFormatMmSs below carries it into the minutes and gives 62:05.
        Assert.Equal(("01:02:05", "02:05"), (TimeUtils.ConvertMs(3_725_000, true), TimeUtils.ConvertMs(3_725_000, false)));
        Assert.Equal(("100:00:00", "62:05"), (TimeUtils.SecondFormatHhMmSs(360_000), TimeUtils.SecondFormatMmSs(3725)));
        Assert.Equal(("01h 02m 05s", "01d 01h 01m 01s"), (TimeUtils.SecondFormatHhMmSs2(3725), TimeUtils.SecondFormatDdHhMmSs(90_061)));
        // Amounts are cut, not rounded: 1,999,999 reads 1.9M. Below 10,000 they stay whole, and a
        // zero decimal is left out, as in 20K.
        Assert.Equal(["9999", "12.3K", "20K", "1.9M"], new[] { 9999, 12_345, 20_000, 1_999_999 }.Select(StringUtil.FormatGold));
    }

    [Fact]
    public void Draws_include_both_ends_and_follow_their_weights()
    {
        using var game = TestGame.Bare();
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 100).Select(_ => RandomUtil.GenerateInt(0, 2)).Distinct().Order());
        var drawn = Enumerable.Range(0, 1000).Select(_ => RandomUtil.RandomIndexByWeight([0, 3, 0, 1])).ToList();
        Assert.Equal([1, 3], drawn.Distinct().Order());
        // Weight 3 out of 4 makes about 750 of 1000 draws; the range leaves some 3.6 standard
        // deviations on either side.
        Assert.InRange(drawn.Count(index => index == 1), 700, 800);
        // With no weights, or none above zero, there is nothing to draw and the index is -1.
        Assert.Equal((-1, -1), (RandomUtil.RandomIndexByWeight([]), RandomUtil.RandomIndexByWeight([0, 0])));
    }

    [Theory]
    [InlineData(40, 90)]
    [InlineData(100, 0)]
    [InlineData(0, 0)]
    public void A_dotted_curve_is_evenly_spaced_even_when_it_is_straight(float controlX, float controlY)
    {
        var points = BezierUtil.GetPointList(Vector3.Zero, new Vector3(200, 0, 0), new Vector3(controlX, controlY, 0), 20);
        // The start is put in front because the list begins one gap after it; a list that held the
        // start would give a first gap of zero and fail. Equal steps of the curve's parameter
        // would fail too: with the control point on the start, half way gives x = 50, not 100.
        var gaps = points.Prepend(Vector3.Zero).Zip(points, Vector3.Distance).ToList();
        Assert.InRange(gaps.Max() - gaps.Min(), 0, 0.1f);
        Assert.InRange(points[^1].X, 199, 200.01f);
    }

    [Fact]
    public void A_closed_outline_becomes_a_wall_all_round()
    {
        var wall = MeshUtil.CreateExtruedShapeMesh([Vector2.Zero, Vector2.UnitX, Vector2.UnitY], Vector3.Zero, bCloseShape: true);
        // Closing repeats the first point, so three points give four vertices in front and four
        // behind, vertex i + 4 lying behind vertex i.
        Assert.Equal([0, 0, 0, 0, -1, -1, -1, -1], wall.Vertices.Select(vertex => vertex.Z));
        // Two triangles for each of the three sides; the first side is 0, 5, 4 and 0, 1, 5.
        Assert.Equal([0, 5, 4, 0, 1, 5, 1, 6, 5, 1, 2, 6, 2, 7, 6, 2, 3, 7], wall.Triangles);
    }

    [Fact]
    public void A_capture_shows_only_its_own_camera_and_rectangle()
    {
        using var game = TestGame.Bare();
        var curve = new BezierImage { startPosX = -1, endPosX = 1, width = 20, Colour = SKColors.Red };
        curve.Sized(400, 100).At(0, 200).Node.SetParent(Stage.FindAll<Canvas>()[0]);
        game.Step();

        // The rectangle spans heights 150 to 210 above the middle. The curve lies at 200 and is 20
        // thick, so row 10 from the top falls on it and row 50, at 160, falls below it.
        var area = new Rect((Screen.Size / 2) + new Vector2(0, 150), new Vector2(10, 60));
        using var seen = SKBitmap.FromImage(CommonUtil.CaptureCamera(Camera.Showing(curve)!, area));
        using var unseen = SKBitmap.FromImage(CommonUtil.CaptureCamera(CameraManager.main, area));
        Assert.Equal((SKColors.Red, SKColors.Black, SKColors.Black), (seen.GetPixel(5, 10), seen.GetPixel(5, 50), unseen.GetPixel(5, 10)));
    }

    [Fact]
    public void A_sprite_dragged_far_is_released_but_not_clicked()
    {
        using var game = TestGame.Bare();
        var sprite = Stage.Spawn(new ClickSprite().Sized(20, 20));
        List<string> heard = [];
        sprite.onMouseUp += () => heard.Add("up");
        sprite.onClick += () => heard.Add("click");
        var middle = HeadlessRun.PointOf(sprite);
        game.Run(Pointer.SettleSeconds);
        game.Drag(middle, middle + new Vector2(150, 0));
        game.Drag(middle, middle + new Vector2(90, 0));
        // Both drags end off the sprite and are still heard as a release; the limit for a click
        // lies between 90 and 150.
        Assert.Equal(["up", "up", "click"], heard);
    }

    [Fact]
    public void Decorations_come_back_to_rest_each_round_until_they_are_stopped()
    {
        using var game = TestGame.Bare();
        var (swell, wag) = (new AutoScale(), new AutoShake());
        var node = Stage.Spawn(new SceneObject().With(swell).With(wag));
        List<(float Scale, float Turn)> poses = [];
        for (var frame = 0; frame < 180; frame++)
        {
            game.Step();
            poses.Add((node.Scale.X, node.Rotation));
        }

        // Each chunk of 60 frames is one second, in which the scale must reach 1.1 and come back
        // to 1.
        Assert.All(poses.Chunk(60), round => Assert.Equal((1.1, 1), (Math.Round(round.Max().Scale, 2), Math.Round(round.Min().Scale, 2))));
        Assert.All(poses.Chunk(60), round => Assert.InRange(round.Max(pose => Math.Abs(pose.Turn)), 20, 40));
        swell.StopAni();
        game.Run(0.4);
        // A stopped swell keeps the scale of the last recorded frame.
        Assert.Equal(poses[^1].Scale, node.Scale.X);
    }
}

/*
 * Checks that the tables with ids 10 to 17 play as they look: pockets take balls, cushions guide
 * them, and holes in the picture match the pockets of the shape. The playing tests build a bare
 * physics scene with Set, with no battle around it, and send its only ball off with Roll, which
 * runs the game until the shot reports. The picture test needs no scene and compares rendered
 * pixels with the shape's coordinates.
 */
namespace RackRoyal.Game.Tests;

public class TableShapeTests
{
    public static TheoryData<int> Tables => [.. Enumerable.Range(10, 8)];

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_middle_is_free_cloth_and_every_pocket_takes_a_slow_ball_and_a_fast_one(int tableId)
    {
        using var game = TestGame.Bare().WithData();
        var scene = Set(game, tableId);
        Assert.True(scene.WhiteBall.IsPositionValid);

        foreach (var pocket in scene.table.pockets)
        {
            var way = Vector2.Normalize(Inwards(scene.table.Shape, pocket.Node.Position));
            // The ball starts 2.5 units in front of the mouth and rolls straight in. One scene
            // serves all the rolls, so each one puts the potted ball back first.
            foreach (var power in new[] { 0.12f, 1 })
                Assert.Equal([pocket], Roll(game, scene, pocket.Node.Position + (way * 2.5f), -way, power).PocketBallPocket);
        }
    }

    [Theory]
    [InlineData(10)]
    [InlineData(14)]
    [InlineData(16)]
    public void A_ball_along_a_side_cushion_passes_the_side_pockets_and_drops_in_the_corner(int tableId)
    {
        using var game = TestGame.Bare().WithData();
        var scene = Set(game, tableId);

        // The ball hugs the right cushion and has to cross the mouth of the side pocket without
        // dropping.
        var shot = Roll(game, scene, new Vector2(6.2f, -8), Vector2.UnitY, 0.5f);

        Assert.Equal(new Vector2(6.85f, 13.55f), Assert.Single(shot.PocketBallPocket)!.Node.Position);
    }

    [Fact]
    public void What_is_drawn_as_a_hole_is_where_the_pockets_are_on_every_table()
    {
        using var game = TestGame.Bare();
        foreach (var tableId in Enumerable.Range(10, 8))
        {
            var table = AssetLibrary.Get<Template>(Invariant($"Table_{tableId}")).Build().Get<Table>()!;
            var sprite = table.tableSprite.Sprite!;
            // Eight pixels to a unit, with the bleed added on both sides because the picture
            // reaches beyond the sprite's nominal size.
            var pixels = 8 * (sprite.Size + new Vector2(2 * sprite.Bleed));
            using var image = sprite.Rasterise(sprite.Size, (int)pixels.X, (int)pixels.Y);
            using var picture = SKBitmap.FromImage(image);
            // Table coordinates start at the centre with y upwards, bitmap coordinates at the top
            // left with y downwards, hence the half size and the minus sign.
            bool IsSolid(Vector2 at) =>
                picture.GetPixel((int)((pixels.X / 2) + (8 * at.X)), (int)((pixels.Y / 2) - (8 * at.Y))).Alpha == 255;

            Assert.All(table.Shape.Pockets, pocket => Assert.False(IsSolid(pocket.Centre)));
            Assert.All(table.Shape.Faces, face => Assert.True(IsSolid((face.From + face.To) / 2)));
        }
    }

    /// <summary>From a pocket out through the middle of its mouth.</summary>
    static Vector2 Inwards(TableShape shape, Vector2 pocket) => shape.Faces
        .SelectMany(face => new[] { face.From - pocket, face.To - pocket })
        .OrderBy(toNose => toNose.Length())
        .Take(2)
        .Aggregate(Vector2.Add);

    /// <summary>
    /// Resources have to be initialised before the scene is built. The single default ball becomes
    /// the cue ball.
    /// </summary>
    static PoolGamePhysicScene Set(TestGame game, int tableId)
    {
        game.Await(ResourceManager.Initialize());
        var scene = AssetLibrary.Get<Template>(nameof(PoolGamePhysicScene)).Instantiate<PoolGamePhysicScene>();
        game.Await(scene.Initialize(Layouts.Targets(0) with { tableId = tableId, ball = [new BallInfo()] }));
        return scene;
    }

    static ShootResult Roll(TestGame game, PoolGamePhysicScene scene, Vector2 from, Vector2 way, float power)
    {
        ShootResult? result = null;
        // Assigned rather than added, so the handler of an earlier roll is replaced and cannot
        // receive this result.
        scene.OnShootResult = shot => result = shot;
        scene.UpdateWhiteBallPos(from.XY0);
        scene.cueController.currentShotInfo = new ShotInfo(way.XY0, Vector2.Zero, power);
        scene.DoShoot(1, power);
        game.RunUntil(() => result is not null);
        return result!;
    }
}

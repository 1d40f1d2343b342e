/*
 * Builds the live table's node tree and fills the scene's fields on the way; ballContainor must be
 * assigned before ShadowSystem, which takes it as target.
 */
namespace RackRoyal.Game.Physics;

public sealed partial class PoolGamePhysicScene
{
    [Template(nameof(PoolGamePhysicScene), "Battle")]
    static SceneObject Build(PoolGamePhysicScene scene) => Tree.Group(
        nameof(PoolGamePhysicScene),
        scene.ballContainor = Tree.Group("BallContainor"),
        scene.poolItemContainer = Tree.Group("PoolItemContainer"),
        new ShadowSystem { target = scene.ballContainor },
        scene.cueController = CueController.Build());
}

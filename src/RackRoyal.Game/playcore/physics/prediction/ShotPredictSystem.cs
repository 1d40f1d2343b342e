/*
 * Builds, exposes and tears down the prediction that runs beside a live battle, in a scene and
 * physics world of its own. Scene and prediction sit in one shared State: Initialize fills it,
 * Dispose empties it, and the properties and small methods reach it through null checks, so they
 * give a null or default, or do nothing, while it is empty. GetSimplePredictInfo stands apart,
 * working only on the world and shot it is given.
 */
namespace RackRoyal.Game.Physics;

/// <summary>The door to the prediction that shows where a shot will go. Outside a battle it does nothing.</summary>
public static class ShotPredictSystem
{
    const float CastLength = 100;

    public static Scene? PredictScene => Own.Scene;

    public static PoolGamePredictPhysicScene? poolGamePredictPhysicScene => Own.Prediction;

    public static PhysicsWorld? orignalPhysicsScene => Own.Prediction?.orginalScene.World;

    public static PhysicsWorld? predictPhysicsScene => Own.Scene?.Physics;

    public static ShotPredictInfo predicInfo => Own.Prediction?.predicInfo ?? default;

    public static PredictMode predictMode => Own.Prediction?.predictMode ?? PredictMode.None;

    static State Own => App.State<State>();

    public static async Task Initialize(PoolGamePhysicScene physicScene, ITargetRules battle)
    {
        // An earlier scene must go first, because the assignments below overwrite the references
        // that Dispose needs to unload it.
        await Dispose();
        var scene = Own.Scene = Stage.AddScene("PhysicPredictScene");
        var prediction = Own.Prediction = new PoolGamePredictPhysicScene(physicScene, scene.Physics, battle);
        scene.Root.Holding(prediction.Named("PoolGamePhysicPredictScene"));
        await prediction.BuildScene();
        // Set once the build is done, so a mode chosen while BuildScene is still awaited gives way
        // to Simple.
        prediction.SetTrackMode(PredictMode.Simple);
    }

    public static Task Dispose()
    {
        // Clearing both fields before the unload means that code running during it already finds
        // no prediction. A repeated call finds no scene and changes nothing.
        var scene = Own.Scene;
        (Own.Prediction, Own.Scene) = (null, null);
        if (scene is not null)
            Stage.UnloadScene(scene);
        return Task.CompletedTask;
    }

    public static void SetPredictMode(PredictMode mode) => Own.Prediction?.SetTrackMode(mode);

    public static void ShowPredict() => Own.Prediction?.predictEnabled = true;

    public static void HidePredict() => Own.Prediction?.predictEnabled = false;

    public static void UpdatePredictInfo(Vector3 startPos, ShotInfo shot, UITouchState touchState) =>
        Own.Prediction?.UpdatePredictInfo(startPos, shot);

    /// <summary>Finds a shot's first contact with one cast.</summary>
    public static ShotPredictInfo GetSimplePredictInfo(PhysicsWorld world, Vector3 start, ShotInfo shot)
    {
        var info = new ShotPredictInfo { mainBallShotPos = start, mainBallShotDir = shot.Dir };
        // Without a hit inside CastLength, only the start and direction are filled in and the rest
        // stays at its defaults.
        if (world.SphereCast(start, PhysicConfig.BALL_RADIU, shot.Dir, CastLength, BodyLayer.MaskCheckerAll) is not { } hit)
            return info;

        info.hitInfo = hit;
        // The hit point is on the struck surface, with the normal facing the cue ball: one radius
        // along it is the cue ball's centre, one radius against it the centre of a struck ball.
        info.mainBallHitPos = hit.Point + (hit.Normal * PhysicConfig.BALL_RADIU);
        info.targetBallHitPos = hit.Point - (hit.Normal * PhysicConfig.BALL_RADIU);
        info.hitDistance = Vector3.Distance(start, info.mainBallHitPos);
        switch (hit.Collider.Tag)
        {
            case BodyTypeTag.Ball:
                info.bodyType = BodyTypeEnum.Ball;
                // The direction is normalised, so the results are shares of the speed: at a 30
                // degree cut the cue ball keeps 0.5 and the struck ball gets about 0.87.
                PoolPhysicsHelper.GetBallVelociy(
                    hit, shot.Dir.Normalized, out info.mainBallHitDir, Vector3.Zero, out info.targetBallHitDir);
                break;
            case BodyTypeTag.Border:
                info.bodyType = BodyTypeEnum.Border;
                info.mainBallHitDir = Vector3.Reflect(shot.Dir, hit.Normal);
                break;
            case BodyTypeTag.PocketChecker:
                info.bodyType = BodyTypeEnum.Pocket;
                break;
        }

        return info;
    }

    sealed class State
    {
        public Scene? Scene;
        public PoolGamePredictPhysicScene? Prediction;
    }
}

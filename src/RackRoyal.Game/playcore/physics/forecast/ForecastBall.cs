namespace RackRoyal.Game.Physics;

/// <summary>A live ball's unseen twin in a forecast: it runs as the live ball runs, and a pocket that catches it takes it away.</summary>
public sealed class ForecastBall : RollingBall, IBodyListener
{
    public bool IsSleeping => body.IsSleeping;

    /// <summary>Stands in for <paramref name="live"/>, on the forecast's table, as it is now.</summary>
    public static ForecastBall Twin(SceneObject table, BallBase live)
    {
        var twin = new ForecastBall { ballId = live.ballId, ballIndex = live.ballIndex };
        table.Holding(new SceneObject($"Forecast{live.ballId}").Attach(twin));
        twin.CreateBody(table.Scene!.Physics, twin);
        twin.MoveTo(live.body.Position);
        twin.body.Rotation = live.body.Rotation;
        if (live.body.IsSleeping)
            twin.Sleep();
        (twin.Layer, twin.fixCollisionCheckEnabled, twin.bFisrtCollision) = (live.Layer, live.fixCollisionCheckEnabled, true);
        return twin;
    }

    public void Shot(ShotInfo shot) => Strike(shot);

    public void UpdatePhysicStep(float dt)
    {
        if (!IsSleeping)
            Correct(dt);
    }

    public void OnContactBegin(Collider other, Vector3 relativeVelocity)
    {
        if (state == BallState.OnTable && other.Tag != BodyTypeTag.TableSurface)
            EndFirstFlight();
    }

    public void OnTriggerEnter(Collider trigger)
    {
        // As on the live table, a cue ball that merely stands over a pocket does not drop.
        if (trigger.Tag == BodyTypeTag.PocketChecker && state == BallState.OnTable && (ballId != 0 || body.Velocity != Vector3.Zero))
        {
            state = BallState.IntoHole;
            Sleep();
            body.Position = body.Position with { Z = BallBase.ParkedDepth };
        }
    }

    protected override void OnMissedContact(Collider other)
    {
        if (other.Tag == BodyTypeTag.Ball)
            OnContactBegin(other, body.Velocity);
        else if (other.Tag == BodyTypeTag.PocketChecker)
            OnTriggerEnter(other);
    }
}

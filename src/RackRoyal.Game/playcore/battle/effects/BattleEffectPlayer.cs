/*
 * Moves this component's node into a pocket, frame by frame, as a routine. The ball supplies only
 * the starting velocity and the pocket effect's colour. The node homes in on the pocket, crosses
 * it, rolls on for a fixed number of frames and is then switched off.
 */
using static RackRoyal.Game.Physics.BallBase;

namespace CueSolo.PlayCore.Effects;

/// <summary>Acts out a pot with its own object, standing in for a ball that stays where it is.</summary>
public sealed class BattleEffectPlayer : Component
{
    public BattleLogicBase? battle;
    public PoolGamePhysicScene? physicScene;

    public void Initiliaze(BattleLogicBase battle) => (this.battle, physicScene) = (battle, battle.physicScene);

    public void BallToPocket(BallBase ball, Pocket pocket) => StartRoutine(BallIntoPocketProecess(ball, pocket));

    public Pocket? TakeBallToClosestPocket(BallBase ball) => PoolPhysicsHelper.GetClosestPocket(ball);

    public void PlayPocketFx(BallBase ball, Pocket pocket) => BattleFxPlayer.PlayPocketFx(ball, pocket).Forget();

    public IEnumerable<Resume> BallIntoPocketProecess(BallBase ball, Pocket pocket)
    {
        var (centre, radius) = (pocket.Node.WorldPosition, pocket.innerCollider.Radius);
        var velocity = new Vector2(ball.body.Velocity.X, ball.body.Velocity.Y);
        float Gap() => Vector2.Distance(Node.WorldPosition, centre);

        while (Gap() > radius)
        {
            var speed = velocity.Length();
            // A slow entry is sped up so that it reaches the pocket; a fast one loses a share of
            // its speed each frame until it falls below SlowEntry.
            speed = speed < SlowEntry ? speed + (PocketPull * Clock.Delta) : speed * KeptSpeed;
            velocity = Vector2.Normalize(centre - Node.WorldPosition) * speed;
            yield return MoveTowards(centre, speed);
        }

        Node.Depth = ParkedDepth;
        PlayPocketFx(ball, pocket);
        // Keeps the last heading across the pocket. At zero velocity the gap would never grow, so
        // the loop is skipped.
        while (velocity != Vector2.Zero && Gap() <= radius)
            yield return MoveTowards(Node.WorldPosition + velocity, velocity.Length());
        for (var frame = 0; frame < RollAwayFrames; frame++)
            yield return MoveTowards(Vector2.Zero, velocity.Length());
        Node.Active = false;
    }

    Resume MoveTowards(Vector2 target, float speed)
    {
        var (way, stride) = (target - Node.WorldPosition, speed * Clock.Delta);
        // Lands on the target when it is within one stride, which prevents overshoot and
        // normalizing a zero vector.
        Node.WorldPosition += way.Length() <= stride ? way : Vector2.Normalize(way) * stride;
        return Resume.NextFrame;
    }
}

/*
 * Tries shots on a physics scene of its own, so that the live balls stay where they are. The
 * constructor copies the table and makes one Twin for each live ball; Try puts the twins back on
 * the live positions, strikes the cue ball's twin and steps the scene until all is still. Contacts
 * and triggers reported during those steps give each twin its first hit and its pocket. One
 * instance serves many shots, and Dispose unloads the scene.
 */
namespace RackRoyal.Workbench.Harness;

/// <summary>The table in a player's mind: a silent copy of the live one, on which shots are tried out.</summary>
public sealed class Rehearsal : IDisposable
{
    readonly PoolGamePhysicScene _live;
    readonly Scene _scene = Stage.AddScene(nameof(Rehearsal));
    readonly List<Twin> _twins;

    public Rehearsal(PoolGamePhysicScene live)
    {
        _live = live;
        _scene.Physics.CollidingLayers = live.World.CollidingLayers;
        AssetLibrary.Get<Template>(live.table.Node.Name).Instantiate(_scene.Root).AtDepth(live.table.Node.Depth);
        _twins = live.liveBalls.ConvertAll(ball => new Twin(ball, _scene));
    }

    public ShotOutcome Try(PlannedShot shot)
    {
        var (config, cueBall) = (PhysicConfig.current, _twins.Find(twin => twin.Original == _live.WhiteBall)!);
        _twins.ForEach(twin => twin.Reset());
        _scene.Physics.Step(config.StepTime);
        cueBall.Shoot(new ShotInfo(new Vector3(Vector2.Normalize(shot.Direction), 0), Vector2.Zero, shot.Power));

        // Ends when each twin sleeps or is potted, or at MaxRoundFrame steps, when the outcome is
        // whatever has happened by then.
        for (var step = 0; step < config.MaxRoundFrame && _twins.Exists(twin => twin.IsRolling); step++)
        {
            _scene.Physics.Step(config.StepTime);
            foreach (var twin in _twins)
                twin.AfterStep(config.StepTime);
        }

        // A pocket's id is used as its index in the live table's list; the outcome names live
        // balls and pockets, not their copies.
        var potted = _twins.Where(twin => twin.PocketId is not null);
        return new(cueBall.FirstHit, potted.ToDictionary(twin => twin.Original, twin => _live.table.pockets[twin.PocketId!.Value]));
    }

    public void Dispose() => Stage.UnloadScene(_scene);

    sealed class Twin : RollingBall, IBodyListener
    {
        public Twin(BallBase original, Scene scene)
        {
            (Original, fixCollisionCheckEnabled) = (original, original.fixCollisionCheckEnabled);
            scene.Root.Holding(this);
            CreateBody(scene.Physics, this);
        }

        public BallBase Original { get; }

        public BallBase? FirstHit { get; private set; }

        public int? PocketId { get; private set; }

        public bool IsRolling => PocketId is null && !body.IsSleeping;

        public void Reset()
        {
            (FirstHit, PocketId, bFisrtCollision, Node.Active) = (null, null, true, true);
            body.Position = Original.body.Position;
            ResetMotion();
            Sleep();
        }

        public void Shoot(ShotInfo shot) => Strike(shot);

        /// <summary>
        /// A potted twin leaves the scene here, after the step that potted it, so that it cannot
        /// block the others.
        /// </summary>
        public void AfterStep(float seconds)
        {
            if (IsRolling)
                Correct(seconds);
            else if (PocketId is not null && Node.Active)
                Node.Active = false;
        }

        public void OnContactBegin(Collider other, Vector3 relativeVelocity)
        {
            if (other.Tag != BodyTypeTag.TableSurface)
                EndFirstFlight();
            // Cushions have no Twin and leave this null: a cue ball that goes off a cushion into a
            // ball still records that ball, and later hits change nothing.
            FirstHit ??= other.Node.Get<Twin>()?.Original;
        }

        public void OnTriggerEnter(Collider trigger)
        {
            if (trigger.Tag == BodyTypeTag.PocketChecker)
                PocketId ??= trigger.Node.GetAbove<Pocket>()!.id;
        }

        protected override void OnMissedContact(Collider other)
        {
            // A missed contact may be with a ball, a cushion or a pocket's trigger, so both
            // handlers get it and sort it out themselves.
            OnContactBegin(other, body.Velocity);
            OnTriggerEnter(other);
        }
    }
}

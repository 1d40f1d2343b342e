namespace RackRoyal.Workbench.Harness;

/// <summary>The touches with which a player plays a shot. Points and directions are the table's.</summary>
public static class TableSteps
{
    extension(HeadlessRun game)
    {
        public BattleLogicBase Battle => BattleFactory.currentBattle ?? throw new InvalidOperationException("No level is being played.");

        public CueController Cue => game.Battle.physicScene.cueController;

        /// <summary>Whether the table waits for the player, with the slider in its place and nothing in the way.</summary>
        public bool CanShoot => game.IsMyTurn && Slider!.IsInPlace && !game.MustCallPocket && HeadlessRun.CanTouch(Slider!);

        public bool MustCallPocket =>
            game.IsMyTurn && game.Battle.physicScene.table is { isCallPocketing: true } table
                && table.pockets.TrueForAll(pocket => HeadlessRun.CanTouch(pocket) && pocket.Settling.IsSettled);

        bool IsMyTurn => !game.IsAdShowing && BattleFactory.currentBattle is { _isIntracable: true } && Slider is not null;

        /// <summary>Waits until a shot can be played or its pocket called, sending away any pop-up that comes first.</summary>
        public void WaitForTurn() => game.RunUntil(() => !game.DismissPopUp() && (game.CanShoot || game.MustCallPocket), seconds: 60);

        public void PullSlider(float power)
        {
            var track = Slider!.fillRtf;
            Vector2 At(float pull) => ScreenPoint(CameraManager.UICamera, track.ToWorld(track.Rect.PointAt(new Vector2(0.5f, 1 - pull))));

            game.Drag(At(0.01f), At(power), frames: 2);
        }

        /// <summary>Taps the cloth somewhere along a line from the cue ball, which turns the cue onto that line.</summary>
        public void Aim(Vector2 direction)
        {
            var scene = game.Battle.physicScene;
            var (start, heading) = (scene.WhiteBallPos.XY, Vector2.Normalize(direction));

            // A tap on a ball aims at its centre, and one beside a cue ball in hand picks it up.
            bool IsBareCloth(Vector2 spot) => scene.liveBalls.TrueForAll(ball => Vector2.Distance(ball.body.Position.XY, spot) > 0.55f)
                && Pointer.HitTest(CameraManager.main.WorldToScreen(spot)) == scene.table.clickUI.Node;

            // The farthest bare spot is wanted, and every spot tried costs a hit test: they are tried from the far end.
            var nearest = game.Cue.moveAble ? 1.6f : 0.6f;
            var spots = Enumerable.Range(0, 60).Reverse().Select(stride => start + (heading * (nearest + (stride * 0.1f))));
            game.TapTable(spots.FirstOrDefault(IsBareCloth, start + (heading * nearest)));
        }

        public void TapTable(Vector2 spot) => game.Tap(OnScreen(spot));

        /// <summary>Drags in a single move, so that nothing between the two points is touched.</summary>
        public void DragOnTable(Vector2 from, Vector2 to) => game.Drag(OnScreen(from), OnScreen(to), frames: 1);

        public void PlaceCueBall(Vector2 spot) => game.Drag(OnScreen(game.Battle.physicScene.WhiteBallPos.XY), OnScreen(spot));

        public void CallPocket(Pocket pocket)
        {
            game.Tap(pocket);
            game.RunUntil(() => !game.DismissPopUp() && game.CanShoot, seconds: 10);
        }

        /// <summary>Calls a pocket if one is asked for, aims and shoots.</summary>
        public void Shoot(PlannedShot shot)
        {
            if (game.MustCallPocket)
                game.CallPocket(shot.Pocket ?? game.Battle.physicScene.table.pockets[0]);
            game.Aim(shot.Direction);
            game.PullSlider(shot.Power);
        }
    }

    static PowerSlider? Slider => Stage.Find<PowerSlider>();

    static Vector2 OnScreen(Vector2 tablePoint) => ScreenPoint(CameraManager.main, tablePoint);

    static Vector2 ScreenPoint(Camera camera, Vector2 world) => Screen.FlipY(camera.WorldToScreen(world));
}

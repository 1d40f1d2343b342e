namespace RackRoyal.Engine.Tweens;

/// <summary>The everyday tweens of a scene object. Each eases out quadratically unless told otherwise.</summary>
public static class NodeTweens
{
    extension(INode self)
    {
        public void KillTweens(bool complete = false) => Tween.KillAll(self.Node, complete);

        /// <summary>Moves the object's <see cref="SceneObject.Position"/>.</summary>
        public Tween MoveTo(Vector2 position, float seconds) =>
            Tween.From(self, seconds, () => self.Node.Position, (from, t) => self.Node.Position = Vector2.Lerp(from, position, t));

        public Tween MoveXTo(float x, float seconds) =>
            Tween.From(self, seconds, () => self.Node.Position.X, (from, t) => self.At(float.Lerp(from, x, t), self.Node.Position.Y));

        public Tween MoveYTo(float y, float seconds) =>
            Tween.From(self, seconds, () => self.Node.Position.Y, (from, t) => self.At(self.Node.Position.X, float.Lerp(from, y, t)));

        public Tween MoveWorldTo(Vector2 world, float seconds) => self.JumpTo(world, 0, seconds);

        /// <summary>Hops to a world position in one arc that rises <paramref name="height"/> above the straight line.</summary>
        public Tween JumpTo(Vector2 world, float height, float seconds) => Tween.From(
            self,
            seconds,
            () => self.Node.WorldPosition,
            (from, t) => self.Node.WorldPosition = Vector2.Lerp(from, world, t) + new Vector2(0, 4 * height * t * (1 - t)));

        /// <summary>Travels at an even pace from where the object is through the world points of <paramref name="path"/>.</summary>
        public Tween MoveAlong(IReadOnlyList<Vector2> path, float seconds) => Tween.From(
            self, seconds, () => new Polyline([self.Node.WorldPosition, .. path]), (line, t) => self.Node.WorldPosition = line.PointAt(t));

        public Tween ScaleTo(float scale, float seconds) => self.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            Tween.From(self, seconds, () => self.Node.Scale, (from, t) => self.Node.Scale = Vector2.Lerp(from, scale, t));

        public Tween ResizeTo(Vector2 size, float seconds) =>
            Tween.From(self, seconds, () => self.Node.Size, (from, t) => self.Node.Size = Vector2.Lerp(from, size, t));

        /// <summary>Turns through the whole difference to <paramref name="degrees"/>, however many turns that is.</summary>
        public Tween RotateTo(float degrees, float seconds) =>
            Tween.From(self, seconds, () => self.Node.Rotation, (from, t) => self.Node.Rotation = float.Lerp(from, degrees, t));

        public Tween FlipTo(float degrees, float seconds) =>
            Tween.From(self, seconds, () => self.Node.Flip, (from, t) => self.Node.Flip = float.Lerp(from, degrees, t));

        public Tween FadeTo(float opacity, float seconds) =>
            Tween.From(self, seconds, () => self.Node.Opacity, (from, t) => self.Node.Opacity = float.Lerp(from, opacity, t));

        /// <summary>Swings the scale out by <paramref name="amount"/> and lets it settle back.</summary>
        public Tween PunchScale(float amount, float seconds, int swings = 2) => Tween
            .From(self, seconds, () => self.Node.Scale, (from, t) => self.Node.Scale = from * (1 + (amount * Swing(t, swings))))
            .Eased(Ease.Linear);

        public Tween PunchRotation(float degrees, float seconds, int swings = 4) => Tween
            .From(self, seconds, () => self.Node.Rotation, (from, t) => self.Node.Rotation = from + (degrees * Swing(t, swings)))
            .Eased(Ease.Linear);
    }

    public static Tween FillTo(this Image image, float amount, float seconds) =>
        Tween.From(image, seconds, () => image.FillAmount, (from, t) => image.FillAmount = float.Lerp(from, amount, t));

    static float Swing(float t, int swings) => float.SinPi(t * swings) * (1 - t);
}

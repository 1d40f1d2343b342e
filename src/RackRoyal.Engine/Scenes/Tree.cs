namespace RackRoyal.Engine.Scenes;

/// <summary>The words that templates are written in; each returns what it was called on, so that they chain.</summary>
public static class Tree
{
    /// <summary>A plain object holding <paramref name="children"/>.</summary>
    public static SceneObject Group(string name, params IEnumerable<INode?> children) => new SceneObject(name).Holding(children);

    extension<T>(T self)
        where T : INode
    {
        /// <summary>Appends children; nulls are skipped, so a child can be conditional.</summary>
        public T Holding(params IEnumerable<INode?> children)
        {
            foreach (var child in children)
                child?.Node.SetParent(self.Node);
            return self;
        }

        /// <summary>Attaches further components to the same object.</summary>
        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                self.Node.Attach(component);
            return self;
        }

        public T Named(string name) => self.Set(node => node.Name = name);

        public T At(float x, float y) => self.At(new Vector2(x, y));

        public T At(Vector2 position) => self.Set(node => node.Position = position);

        /// <summary>Places the object at an offset from one of its parent's <see cref="Anchor"/> points.</summary>
        public T At(Vector2 anchor, float x, float y) => self.Set(node => node.AnchorMin = node.AnchorMax = anchor).At(x, y);

        public T Sized(float width, float height) => self.Set(node => node.Size = new Vector2(width, height));

        public T Sized(float side) => self.Sized(side, side);

        public T Pivoted(Vector2 pivot) => self.Set(node => node.Pivot = pivot);

        /// <summary>Makes the object fill its parent, less a margin all round.</summary>
        public T Stretched(float margin = 0) =>
            self.Set(node => (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One)).Sized(-2 * margin);

        public T Scaled(float scale) => self.Set(node => node.Scale = new Vector2(scale));

        public T Rotated(float degrees) => self.Set(node => node.Rotation = degrees);

        public T AtDepth(float depth) => self.Set(node => node.Depth = depth);

        public T Faded(float opacity) => self.Set(node => node.Opacity = opacity);

        public T Hidden() => self.Shown(false);

        public T Shown(bool shown = true) => self.Set(node => node.Active = shown);

        T Set(Action<SceneObject> change)
        {
            change(self.Node);
            return self;
        }
    }
}

using System.Numerics;

namespace Pelunor.Engine.Scene;

/// <summary>Setters that return their node, so that a template reads as one expression.</summary>
public static class NodeBuilding
{
    extension<T>(T node)
        where T : Node
    {
        public T Named(string name) => node.Set(n => n.Name = name);

        public T At(float x, float y) => node.Set(n => n.Position = new Vector2(x, y));

        /// <summary>Places the node's pivot relative to a point of its parent, such as <see cref="Anchor.Top"/>.</summary>
        public T At(Vector2 anchor, float x, float y) => node.Set(n => n.AnchorMin = n.AnchorMax = anchor).At(x, y);

        public T Pivoted(Vector2 pivot) => node.Set(n => n.Pivot = pivot);

        public T Sized(float width, float height) => node.Set(n => n.Size = new Vector2(width, height));

        public T Sized(float side) => node.Sized(side, side);

        public T Scaled(float scale) => node.Set(n => n.Scale = new Vector2(scale));

        public T Rotated(float degrees) => node.Set(n => n.Rotation = degrees);

        public T Faded(float alpha) => node.Set(n => n.Alpha = alpha);

        public T Hidden() => node.Set(n => n.Active = false);

        public T Blocking() => node.Set(n => n.BlocksPointer = true);

        /// <summary>Fills the parent, less a margin on every side.</summary>
        public T Stretched(float margin = 0) => node.Stretched(margin, margin, margin, margin);

        public T Stretched(float left, float top, float right, float bottom)
        {
            node.AnchorMin = Vector2.Zero;
            node.AnchorMax = Vector2.One;
            node.Size = new Vector2(-left - right, -top - bottom);
            node.Position = new Vector2(left, bottom) + (node.Pivot * node.Size);
            return node;
        }

        /// <summary>Adds children.</summary>
        public T With(params Node[] children) => node.Set(n => n.AddRange(children));

        public T With(Component component) => node.Set(n => n.AddComponent(component));

        /// <summary>Keeps the node in a field or variable while a tree is being declared.</summary>
        public T As(out T reference) => reference = node;

        public T Set(Action<T> change)
        {
            change(node);
            return node;
        }
    }
}

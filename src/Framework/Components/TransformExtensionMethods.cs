using System.Numerics;
using Pelunor.Engine.Scene;

namespace Pelunor.Framework.Components;

/// <summary>Short ways to place a node and to find what lies below it. Angles are degrees about the only axis, Z.</summary>
public static class TransformExtensionMethods
{
    extension(Node node)
    {
        public void SetPositionX(float x) => node.WorldPosition = node.WorldPosition with { X = x };

        public void SetPositionY(float y) => node.WorldPosition = node.WorldPosition with { Y = y };

        public void SetLocalPositionX(float x) => node.LocalPosition = node.LocalPosition with { X = x };

        public void SetLocalPositionY(float y) => node.LocalPosition = node.LocalPosition with { Y = y };

        public void SetLocalScaleX(float x) => node.Scale = node.Scale with { X = x };

        public void SetLocalScaleY(float y) => node.Scale = node.Scale with { Y = y };

        public void SetUniformLocalScale(float scale) => node.Scale = new Vector2(scale);

        public void SetLocalEulerAngleZ(float degrees) => node.Rotation = degrees;

        public void SetEulerAngleZ(float degrees) => node.Rotation = degrees - Ancestors(node).Sum(above => above.Rotation);

        public void ResetLocal() => (node.LocalPosition, node.Rotation, node.Scale) = (Vector2.Zero, 0, Vector2.One);

        /// <summary>The first node of that name, this one included, that is not switched off or below one that is.</summary>
        public Node? FindInAllChild(string name) => node.ActiveTree().FirstOrDefault(found => found.Name == name);

        /// <summary>The same for a name that only contains the text.</summary>
        public Node? FindInAllChildFuzzy(string name) => node.ActiveTree().FirstOrDefault(found => found.Name.Contains(name));

        public Node FindOrCreate(string name) =>
            node.Find(name) ?? node.Add(new Node(name)).Set(child => child.LocalPosition = Vector2.Zero);

        /// <summary>The position in the window's pixels, from its top left corner.</summary>
        public Vector2 ScreenPos() => Stage.WorldToScreen(node.WorldPosition);

        public Vector2 ScreenPosRate() => node.ScreenPos() / Stage.ScreenSize;

        public void DestroyAllChildren() => node.DestroyChildren();

        /// <summary>Sets and returns the scale at which the node shows at its own size, whatever lies above it.</summary>
        public Vector2 CounteractLocalScale() =>
            node.Scale = Ancestors(node).Aggregate(Vector2.One, (scale, above) => scale / above.Scale);

        /// <summary>This node and the branches below it that are switched on, each parent before its children.</summary>
        internal IEnumerable<Node> ActiveTree() =>
            node.Children.Where(child => child.Active).SelectMany(child => child.ActiveTree()).Prepend(node);
    }

    private static IEnumerable<Node> Ancestors(Node node) => node.Parent is { } parent ? Ancestors(parent).Prepend(parent) : [];
}

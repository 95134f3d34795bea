using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Animation;

/// <summary>Something to tween: a node now, or the same node after <see cref="Tween.Then"/>.</summary>
public interface ITweenTarget
{
    Node Node { get; }

    Tween Play(Tween tween);
}

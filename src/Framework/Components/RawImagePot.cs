using System.Numerics;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Widgets;

namespace Pelunor.Framework.Components;

/// <summary>A picture that remembers a size to return to.</summary>
public sealed class RawImagePot(Sprite? sprite = null) : Picture(sprite)
{
    public Vector2 OriginSize { get; set; } = new(100, 100);

    /// <summary>Stops stretching with the parent and takes <see cref="OriginSize"/>.</summary>
    public void SetOriginSize() => (AnchorMax, Size) = (AnchorMin, OriginSize);
}

/*
 * Layers a picture over rays slightly larger than the square node.
 */
namespace Pelunor.Game.Screens.Common.Widgets;

/// <summary>A dialog's large picture, before a wheel of sunbeams.</summary>
public sealed class Showcase : Node
{
    public const string Rays = "Art/Common/Rays";

    public Showcase(string picture, float height = 380)
    {
        Size = new Vector2(height);
        Add(new Picture(Rays).Sized(height * 1.08f));
        Picture = Add(new Picture(picture));
        // The smaller ratio keeps the proportions within both limits: at height 380, a 400 by 200
        // picture grows 1.52 times, to 608 by 304.
        Picture.Size *= Math.Min(height * 0.8f / Picture.Height, DialogPanel.ContentWidth / Picture.Width);
    }

    public Picture Picture { get; }
}

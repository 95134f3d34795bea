/*
 * Decides pointer hits on a picture by comparing its sprite's alpha under the pointer with a
 * threshold.
 */
using System.Numerics;
using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;

namespace Pelunor.Framework.Components;

/// <summary>Lets the pointer hit a picture only where it is opaque enough.</summary>
public sealed class ImageAlphaRaycastFilter : Component, IHitFilter
{
    public float AlphaHitTestMinimumThreshold { get; set; } = 1;

    public bool IsHit(Vector2 local)
    {
        // These thresholds need no picture: zero or less hits everywhere, above 1 nowhere.
        if (AlphaHitTestMinimumThreshold is <= 0 or > 1)
            return AlphaHitTestMinimumThreshold <= 0;
        // The point becomes a fraction of the drawn rectangle: x 30 between 10 and 50 gives 0.5.
        if (Node is Picture { Sprite: { IsReadable: true } sprite, DrawnRect: var drawn })
            return sprite.AlphaAt((local - drawn.Min) / drawn.Size) >= AlphaHitTestMinimumThreshold;

        Log.Error("Using alphaHitTestMinimumThreshold greater than 0 on Graphic whose sprite texture cannot be read. " +
            $"{Node} shows no readable sprite. Also make sure to disable sprite packing for this sprite.");
        // Without readable pixels the node stays hittable.
        return true;
    }
}

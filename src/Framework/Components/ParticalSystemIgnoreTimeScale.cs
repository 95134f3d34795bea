using Pelunor.Engine.Animation;
using Pelunor.Engine.Scene;

namespace Pelunor.Framework.Components;

/// <summary>Keeps the particles on and below its node playing while game time is paused or scaled.</summary>
public sealed class ParticalSystemIgnoreTimeScale : Component
{
    protected override void OnCreate()
    {
        foreach (var emitter in Node.GetInChildren<ParticleEmitter>())
            emitter.IsUnscaled = true;
    }
}

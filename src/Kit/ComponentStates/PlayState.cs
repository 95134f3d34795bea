using System.Numerics;
using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;

namespace Pelunor.Kit.ComponentStates;

/// <summary>Fires rows of bullets, centred on the gun port, while the pointer is held.</summary>
public sealed class PlayState(Node gunPort, Func<Node> spawnBullet) : FsmSystem.FSMState(FsmSystem.StateID.Play)
{
    private const float LeastRowsPerSecond = 10;

    private float _sinceRow;

    /// <summary>The distance between the bullets of a row.</summary>
    public float BulletOffset { get; init; }

    public float BulletCountPerSecond { get; init; }

    public override void DoBeforeEntering() => Log.Info("进到PlayState...");

    public override void Act()
    {
        if (!Pointer.IsHeld)
            return;
        var count = (int)(BulletCountPerSecond / LeastRowsPerSecond);
        _sinceRow += Clock.Delta;
        if (_sinceRow <= count / BulletCountPerSecond)
            return;

        _sinceRow = 0;
        for (var i = 0; i < count; i++)
            spawnBullet().WorldPosition = gunPort.WorldPosition + new Vector2((i - ((count - 1) / 2f)) * BulletOffset, 0);
    }
}

using Pelunor.Game;

namespace Pelunor.Drive.Bench;

/// <summary>A level with all there is: two parts, golden blocks, honey pots, a streak and both boxes.</summary>
public sealed class LateRoadBenchmark() : RoadBenchmark("late_road", level: 199)
{
    protected override void Prepare(Client client)
    {
        base.Prepare(client);
        var boxes = client.Game.Boxes;
        (boxes.LevelBoxProgress, boxes.JourneyBoxProgress) = (boxes.LevelBoxTarget - 1, boxes.JourneyBoxTarget - 1);
    }
}

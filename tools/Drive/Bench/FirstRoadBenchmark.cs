namespace Pelunor.Drive.Bench;

/// <summary>A new player's first level.</summary>
public sealed class FirstRoadBenchmark() : RoadBenchmark("first_road", level: 1);

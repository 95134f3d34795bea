namespace Pelunor.Drive.Bench;

/// <summary>A new player's first level.</summary>
public sealed class FirstRoadBench() : RoadBench("first_road", level: 1);

using Pelunor.Game.Modules.Daily;

namespace Pelunor.Game.Screens.Home.Daily;

/// <summary>The pictures of the monthly plants. Each shows a whole plant in its pot, and all share one frame.</summary>
public static class PlantArt
{
    public const int Stages = 4;

    /// <param name="stage">From 1.</param>
    public static Sprite Stage(PlantData plant, int stage) => Picture.Load($"Atlas/Plants/{plant.ID}_{stage}");

    /// <summary>The outline of the grown plant.</summary>
    public static Sprite Shadow(PlantData plant) => Picture.Load($"Atlas/Plants/{plant.ID}_shadow");

    public static Sprite Mark(bool isReached) => Picture.Load(isReached ? "Art/Daily/StageReached" : "Art/Daily/StageAhead");
}

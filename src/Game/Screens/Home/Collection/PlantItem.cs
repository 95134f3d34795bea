/*
 * Draws one month's plant on a mounted card, with the picture and the row of marks both taken from
 * the same stage. Nothing is refreshed later; a change needs a new card.
 */
using Pelunor.Game.Modules.Daily;
using Pelunor.Game.Screens.Home.Daily;

namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>A month's plant as far as it has grown, with a mark for each stage reached.</summary>
public sealed class PlantItem : Panel
{
    public static readonly Vector2 CardSize = new(440, 620);

    /// <summary>
    /// The plant must have its Data, which DailyView checks before it makes a card.
    /// </summary>
    public PlantItem(PlantInfo plant)
        : base(CardLook.Mount)
    {
        Size = CardSize;
        // Progress 0 still shows stage 1, and progress past the last stage shows the last.
        var stage = Math.Clamp(plant.Progress, 1, PlantArt.Stages);
        var marks = Enumerable.Range(1, PlantArt.Stages).Select(mark => new Picture(PlantArt.Mark(mark <= stage)).Sized(52));
        AddRange(
            new Picture("Art/Collection/Sill").At(0, 62),
            new Picture(PlantArt.Stage(plant.Data!, stage)).Sized(320, 400).At(0, 50),
            new Chip(DateTexts.MonthAndYear(plant.Date), 320, 52, dark: true).At(0, 282),
            new Label(plant.Data!.Name, Theme.Strong(40)).Sized(400, 56).At(0, -204),
            new Row(14).With([.. marks]).At(0, -264));
    }
}

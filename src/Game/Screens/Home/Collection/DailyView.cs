using Pelunor.Game.Modules.Daily;
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>The plant of every month in which a daily puzzle was solved, newest first.</summary>
public sealed class DailyView() : CardList(PlantItem.CardSize)
{
    protected override Node[] EmptyNotice()
    {
        var month = DateTexts.MonthAndYear(CalendarMonth.OwnMonth(GameTime.Now));
        return
        [
            new Showcase("Art/Collection/Seeds", 600),
            new Chip($"{T(LString.UI_DAILY_COMPLETE)} {month}", DialogPanel.ContentWidth),
            new Paragraph(T(CollectionTexts.NoPlants)),
        ];
    }

    protected override void OnCreate()
    {
        RefreshPlant();
        GameModule.EventOnRefreshCollectPlant.Listen(this, RefreshPlant);
        GameModule.EventOnTomorrow.Listen(this, RefreshEmptyNotice);
    }

    // A card costs nothing until it is seen, so the list is simply made anew.
    private void RefreshPlant()
    {
        Cards.DestroyChildren();
        foreach (var plant in Client.Ins.Game.Plants.GetUnlockPlantInfo().Where(plant => plant.Data != null))
            Cards.Add(new LazyNode(() => new PlantItem(plant)) { Size = PlantItem.CardSize });
        RefreshEmptyNotice();
    }
}

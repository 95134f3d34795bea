/*
 * Lists the journeys and lets the player choose a level background. A choice in a JourneyItem
 * comes back through Choose, which stores it in the shared JourneyProgress and refreshes the
 * items. The same refresh runs on creation and on the journey event, and keeps the theme colour in
 * step with the background.
 */
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rewards;

namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>Every journey with its backgrounds and blocks. Here the player chooses the background of the levels.</summary>
public sealed class JourneyView : Column
{
    private readonly JourneyProgress _journeys = Client.Ins.Game.Journeys;

    public JourneyView()
        : base(spacing: 48)
    {
        Padding = new Vector2(0, 28);
        foreach (var journey in _journeys.GetAllJourneyInfo())
            Add(new JourneyItem(journey, Choose));
        Add(new Column(8) { new Picture("Art/Collection/Signpost"), new Paragraph(T(CollectionTexts.JourneysEnd)) });
    }

    protected override void OnCreate()
    {
        UpdateJourneyContent(isClickChange: false);
        GameModule.EventOnRefreshCollectJourney.Listen(this, () => UpdateJourneyContent(isClickChange: false));
    }

    private void Choose(int background)
    {
        // Stored before the refresh, because each JourneyTheme compares itself with this value to
        // draw its frame.
        _journeys.CurrentLevelBG = background;
        UpdateJourneyContent(isClickChange: true);
    }

    private void UpdateJourneyContent(bool isClickChange)
    {
        foreach (var item in Children.OfType<JourneyItem>())
            item.UpdateItem();

        // The main screen wears the colour of the journey that the background belongs to.
        var background = _journeys.CurrentLevelBG;
        // The first journey that lists the background gives the colour.
        var owner = _journeys.GetAllJourneyInfo().FirstOrDefault(info => info.Data.ThemeIndexList.Contains(background));
        // With no owner, or with the colour already in use, nothing is stored and no event is
        // fired.
        if (owner is null || owner.Data.ThemeColorID == _journeys.CurrentThemeColorID)
            return;
        // Set before the event, so that a listener which reads it finds the new colour.
        _journeys.CurrentThemeColorID = owner.Data.ThemeColorID;
        GameModule.EventOnRefreshThemeColor.Trigger(isClickChange);
    }
}

/*
 * Shows a month's plant with its growth bar and solved count, and records the stage reached. Show
 * works out the stage and bar width, records the stage, puts up the plant to start from, and hands
 * over to Advance, at once or after a pause. Advance either sets the final state outright or
 * slides the bar and then lets Reveal grow a new stage. These tweens belong to the page, so the
 * next Show can cancel them.
 */
using Pelunor.Game.Modules.Daily;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Platform.Analytics;

namespace Pelunor.Game.Screens.Home.Daily;

/// <summary>A month's plant on the potting bench. It grows with the puzzles solved in that month.</summary>
public sealed class PlantPage : Node
{
    private const float PlantScale = 0.84f;
    private const float PauseSeconds = 0.8f;
    private const float SlideSeconds = 0.5f;
    private const float RevealSeconds = 1.5f;

    private readonly Picture _shadow = new();
    private readonly Picture _outgrown = new();
    private readonly Picture _plant = new Picture { FillDirection = FillDirection.Up }.Named("Plant");
    private readonly GrowthBar _bar = new();
    private readonly Plaque _name = new(Theme.Teal, "", 300, 84);
    private readonly Chip _count = new("", 200, 64, dark: true, Icons.Check);

    public PlantPage() => AddRange(
        new Picture("Art/Daily/Bench"),
        new Node { _shadow, _outgrown, _plant }.Scaled(PlantScale).At(0, 52),
        _bar.At(0, -182),
        _name.At(-312, 206).Set(name => name.Label.Stretched(14, 4, 14, 4)),
        _count.At(356, 212));

    /// <param name="animate">Lets the bar slide and a new stage grow, for a player who comes back from a puzzle.</param>
    public void Show(CalendarMonth month, bool animate)
    {
        // Otherwise a slide or reveal left from an earlier call could still draw over the month
        // shown now.
        KillTweens();
        var record = Client.Ins.Game.Plants.GetPlantInfoByDate(month.First);
        if (record.Data is not { } plant)
            return;

        int[] stageDays = [0, 3, 10, month.DaysNum];
        // The old progress is copied here because Record raises it, and the difference from stage
        // decides whether a stage is new.
        var (completed, known) = (month.CompletedLevelNum, Math.Min(record.Progress, PlantArt.Stages));
        // With 5 solved, starts 0 and 3 are reached, so the stage is 2 and the bar ends 2/7 of the
        // way from 185 to 397, near 246.
        var (stage, width) = (stageDays.Count(days => days <= completed), GrowthBar.WidthOf(completed, stageDays));

        // Recorded before anything moves, so that turning the month or leaving in mid-growth loses nothing.
        if (completed > 0)
            Record(record, plant, stage);

        _name.Label.Text = plant.Name;
        _bar.SetCaptions(stageDays);
        Place(_shadow, PlantArt.Shadow(plant), plant.ShadowPos);
        // A plant without progress starts from stage 1, and a record ahead of the solved count is
        // held down to stage.
        ShowStage(plant, animate ? Math.Clamp(known, 1, stage) : stage);
        if (animate)
            Delay(PauseSeconds, () => Advance(slide: known > 0));
        else
            Advance(slide: false);

        void Advance(bool slide)
        {
            _count.Label.Text = $"{completed}/{month.DaysNum}";
            if (slide)
            {
                // When no stage is new, the plant already shows the right one and only the bar
                // moves.
                TweenValue(_bar.Filled, width, SlideSeconds, filled => _bar.Filled = filled)
                    .OnComplete(stage > known ? () => Reveal(plant, stage) : null);
                return;
            }

            _bar.Filled = width;
            ShowStage(plant, stage);
        }
    }

    /// <summary>
    /// Progress only rises here, so a lower stage never overwrites a higher one.
    /// </summary>
    private static void Record(PlantInfo record, PlantData plant, int stage)
    {
        (record.IsUnlock, record.Progress) = (true, Math.Max(record.Progress, stage));
        GameModule.EventOnRefreshCollectPlant.Trigger();
        Client.Ins.Save();
        StatEvent.Stage_Plant.Trigger("plantid", $"{plant.ID}", "plantstage", $"{record.Progress}");
    }

    private static void Place(Picture picture, Sprite sprite, Vector2 position) =>
        (picture.Sprite, picture.Size, picture.Position) = (sprite, sprite.Size, position);

    private void ShowStage(PlantData plant, int stage)
    {
        Place(_plant, PlantArt.Stage(plant, stage), plant.ImgsPos[stage - 1]);
        (_plant.FillAmount, _outgrown.Active) = (1, false);
    }

    /// <summary>The new stage rises from the pot while the old one fades behind it.</summary>
    private void Reveal(PlantData plant, int stage)
    {
        // The old picture must be copied before ShowStage overwrites it.
        Place(_outgrown, _plant.Sprite!, _plant.Position);
        ShowStage(plant, stage);
        // ShowStage has just shown the new stage in full, so this empties it before the tween
        // starts.
        Grow(0);
        TweenValue(0, 1, RevealSeconds, Grow);

        // The old stage fades late: its alpha is still 0.98 at half time and 0.47 at share 0.9.
        void Grow(float share) =>
            (_plant.FillAmount, _outgrown.Alpha, _outgrown.Active) = (share, 1 - MathF.Pow(share, 6), share < 1);
    }
}

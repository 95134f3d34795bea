/*
 * Draws a reward box and plays its opening in two parts. Shake rattles it and leaves it crouched,
 * then triggers the event on which the owner calls Open, which springs it back and swaps the
 * pictures.
 */
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Screens.Level;

/// <summary>A large box that rattles, crouches and bursts open.</summary>
internal sealed class RewardBox : Node
{
    private const float Side = 600;
    private const float RattleSeconds = 0.55f;

    private readonly Picture _picture;
    private readonly ParticleEmitter _sparkles = Celebration.Sparkles();
    private readonly (string Closed, string Ajar, string Open, float AjarSeconds) _look;

    public RewardBox(RewardBoxType kind)
    {
        _look = kind switch
        {
            RewardBoxType.journey => (LevelArt.JourneyBox, LevelArt.JourneyBoxAjar, LevelArt.JourneyBoxOpen, 0.05f),
            RewardBoxType.level or RewardBoxType.test => (LevelArt.LevelBox, LevelArt.LevelBoxAjar, LevelArt.LevelBoxOpen, 0.03f),
            _ => (LevelArt.StreakBox, LevelArt.StreakBox, LevelArt.StreakBoxOpen, 0.03f),
        };
        // Pivoted at the bottom, so that the crouch squashes it onto the floor: at 0.82 the top
        // sinks from 300 to 192 while the base stays at -300.
        _picture = Add(new Picture(_look.Closed).Sized(Side).Pivoted(Anchor.Bottom).At(0, -Side / 2));
        Add(_sparkles.Sized(Side * 0.7f, Side * 0.4f).At(0, Side * 0.15f));
    }

    /// <summary>Ends in <see cref="GameModule.EventOpenBoxAnimEnd"/>.</summary>
    public void Shake() => _picture.Rattle(RattleSeconds)
        .Then().ScaleTo(new Vector2(1.12f, 0.82f), 0.15f)
        .OnComplete(() => GameModule.EventOpenBoxAnimEnd.Trigger());

    public void Open()
    {
        _picture.Sprite = Picture.Load(_look.Ajar);
        // Undoes the crouch that Shake ended in.
        _picture.ScaleTo(1, 0.25f).SetEase(Ease.OutBack);
        // Much shorter than the spring of 0.25 seconds, so the lid opens while the box is still
        // rising.
        Delay(_look.AjarSeconds, () =>
        {
            _picture.Sprite = Picture.Load(_look.Open);
            _sparkles.Play();
        });
    }
}

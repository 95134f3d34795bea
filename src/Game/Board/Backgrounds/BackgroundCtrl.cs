using Pelunor.Framework.Resources;

namespace Pelunor.Game.Board.Backgrounds;

/// <summary>The place behind the board. Its weather greets each level and then rests, to keep a still board cheap.</summary>
public sealed class BackgroundCtrl : Picture
{
    private const string Prefix = "Texture/LevelBG/Level_BG_";
    private const int BlossomPond = 3;
    private const int TwigSways = 4;
    private const float TwigDegrees = 3;

    /// <summary>Shows the background that the player has chosen.</summary>
    public void initView()
    {
        var id = Client.Ins.Game.Journeys.CurrentLevelBG;
        Show(UResources.Load<Sprite>(Prefix + id) ?? Load(Prefix + 1), Weather.Of(id));
        if (id == BlossomPond)
            AddTwig();
    }

    public void ShowDaily() => Show(Load(Prefix + "Daily"), Weather.Glints);

    private void Show(Sprite sprite, ParticleStyle? weather)
    {
        DestroyChildren();
        Sprite = sprite;
        SetNativeSize();
        if (weather != null)
            Add(new ParticleEmitter(weather).Stretched()).Play();
    }

    // It grows in from beyond the right edge of the widest window.
    private void AddTwig()
    {
        var twig = Add(new Picture("Art/Board/Twig").Named("Twig").Pivoted(new Vector2(1, 0.87f)).At(720, 908));
        twig.TweenValue(0, 1, Weather.Seconds, Sway).SetEase(Ease.Linear);

        void Sway(float share) => twig.Rotation = TwigDegrees * (1 - share) * MathF.Sin(share * TwigSways * MathF.Tau);
    }
}

namespace Pelunor.Game.Screens.Home.Effects;

/// <summary>The kinds of fly-in.</summary>
public enum EffectType
{
    Coin = 1,
    heart = 2,

    /// <summary>Crystals.</summary>
    grass = 3,
    GoldBlock = 4,
    Prop = 5,
}

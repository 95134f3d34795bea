namespace Pelunor.Game.Modules.Config;

/// <summary>What a member of a configuration layer holds.</summary>
public enum ConfigKind
{
    Flag,
    Text,
    Whole,
    Number,

    /// <summary>[[first day, last day], [first hour, last hour]], days counted from Sunday as 0.</summary>
    HideWindow,
}

using Pelunor.Framework.Json;

namespace Pelunor.Game.Modules.Config;

/// <summary>One member that the configuration reads from its layers, and what it may hold.</summary>
/// <param name="IsSetting">False for a member that the host's settings may not set, because nothing would follow it.</param>
public sealed record ConfigMember(string Key, ConfigKind Kind, double Min = 0, double Max = int.MaxValue, bool IsSetting = true)
{
    private const int LastDay = 6;
    private const int HoursInDay = 24;

    /// <summary>What a fault says the member must be.</summary>
    public string Expected => Kind switch
    {
        ConfigKind.Flag => "true or false",
        ConfigKind.Text => "a text",
        ConfigKind.HideWindow =>
            $"[[first day, last day], [first hour, last hour]] with days from 0 to {LastDay} and hours from 0 to {HoursInDay}",
        _ => $"{(Kind == ConfigKind.Whole ? "a whole number" : "a number")} {RangeText}",
    };

    private string RangeText => Max < int.MaxValue ? $"from {Min} to {Max}" : $"of at least {Min}";

    /// <summary>Whether a value, read strictly, is of this member's kind and within its range.</summary>
    public bool Fits(JToken value) => Kind switch
    {
        ConfigKind.Flag => value.IsBool,
        ConfigKind.Text => value.IsString,
        ConfigKind.HideWindow => IsHideWindow(value),
        _ => value.IsNumber && Allows(value.AsDouble()),
    };

    /// <summary>Whether a number, however it was read, is within the range.</summary>
    public bool Allows(double number) =>
        number >= Min && number <= Max && (Kind != ConfigKind.Whole || double.IsInteger(number));

    private static bool IsHideWindow(JToken value) =>
        value is JArray { Count: 2 } window
        && IsPair(window[0], LastDay)
        && IsPair(window[1], HoursInDay);

    private static bool IsPair(JToken pair, int last) =>
        pair is JArray { Count: 2 } ends
        && ends.All(end => end.IsNumber && end.AsDouble() is var number && double.IsInteger(number) && number >= 0 && number <= last);
}

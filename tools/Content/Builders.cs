using Pelunor.Content.Config;
using Pelunor.Content.Fonts;
using Pelunor.Content.Levels;
using Pelunor.Content.Needs;
using Pelunor.Content.Rooms;
using Pelunor.Content.Sounds;
using Pelunor.Content.Tables;

namespace Pelunor.Content;

/// <summary>One kind of generated content, the command that builds it, and what it needs besides the SDK.</summary>
public sealed record Builder(string Name, string Description, Action Build)
{
    public IReadOnlyList<Need> Needs { get; init; } = [];
}

public static class Builders
{
    /// <summary>In building order: a builder may read what an earlier one wrote.</summary>
    public static readonly IReadOnlyList<Builder> All =
    [
        new("rooms", "Cuts the rooms' drawings into pictures and packs, and lists their items.", RoomsBuilder.Build),
        new("levels", "Designs and tunes the levels and daily puzzles, and prints their curve.", LevelsBuilder.Build),
        new("config", "Enciphers the build's identity into ClientConfig.txt.", ConfigBuilder.Build),
        new("fonts", "Cuts the Chinese and Japanese fonts down to the characters in use.", FontsBuilder.Build)
        {
            Needs = FontsBuilder.Needs,
        },
        new("sounds", "Synthesizes the sound effects and the music.", SoundsBuilder.Build) { Needs = SoundsBuilder.Needs },
        new("tables", "Gathers the tables into Data.json.", TablesBuilder.Build),
    ];
}

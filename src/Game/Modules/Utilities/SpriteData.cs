namespace Pelunor.Game.Modules.Utilities;

/// <summary>The name of a sprite within an atlas.</summary>
public sealed record SpriteData(string AtlasName = "", string SpriteName = "");

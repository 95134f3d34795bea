namespace Pelunor.Game.Modules.Saving;

/// <summary>The save was read from the disk, but what it holds is not a game that can be loaded.</summary>
public sealed class DamagedSaveException(string reason) : Exception(reason);

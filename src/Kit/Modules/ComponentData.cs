namespace Pelunor.Kit.Modules;

/// <summary>What one level of an upgrade costs and gives.</summary>
public readonly record struct ComponentData<T>(int Level, double Cost, T Value);

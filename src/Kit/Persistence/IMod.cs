namespace Pelunor.Kit.Persistence;

/// <summary>A component that its <see cref="ModController"/> loads and saves.</summary>
public interface IMod
{
    void Load();

    void Save();
}

namespace Pelunor.Game.Modules.Saving;

/// <summary>A save could not be opened or set aside. It may be whole, so nothing may replace it.</summary>
public sealed class SaveAccessException(string path, Exception? cause = null) : IOException($"Can not open {path}", cause)
{
    public string Path { get; } = path;

    /// <summary>It was read, and is damaged, but its copy aside could not be written.</summary>
    public bool IsSettingAside { get; init; }
}

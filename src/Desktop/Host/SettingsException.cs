namespace Pelunor.Desktop.Host;

/// <summary>The settings file can't be used. The message is one line that names the file and the member.</summary>
public sealed class SettingsException(string message) : Exception(message);

namespace Pelunor.Game.Modules.Reminders;

/// <summary>A reminder for the host to show.</summary>
public sealed record NotificationInfo(string Title, string Message, NotificationTime Time);

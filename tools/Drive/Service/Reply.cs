namespace Pelunor.Drive.Service;

/// <summary>How the stand-in game service treats one request.</summary>
public enum Reply
{
    /// <summary>Answers it at once.</summary>
    Answers,

    /// <summary>Keeps it waiting until released, or until the client gives up on it.</summary>
    Holds,

    /// <summary>Answers with the service's error.</summary>
    Fails,

    /// <summary>Closes the connection without an answer.</summary>
    Drops,
}

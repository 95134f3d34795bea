using Pelunor.Framework.Json;

namespace Pelunor.Game.Platform.GameService;

/// <summary>One stretch of play. It outlasts a short absence, even across two runs of the program.</summary>
internal sealed class PlaySession(EventQueue events)
{
    private const int SESSION_INTERVAL = 30;

    private long _start;

    public string? ID { get; private set; }

    /// <summary>The account that is playing.</summary>
    public string? Uid { get; private set; }

    /// <summary>Goes on with the stored session or begins another.</summary>
    public void Resume()
    {
        long last = 0;
        if (ServiceFiles.ReadObject(ServiceFiles.PATH_SESSION) is { } stored)
            (ID, _start, last) = (stored["se"].GetString(), stored["start"].OptLong(0), stored["last"].OptLong(0));

        var absence = ServiceFiles.Now - last;
        if (ID == null || last < _start || absence < 0)
        {
            Begin();
        }
        else if (absence > SESSION_INTERVAL)
        {
            Close(last);
            Begin();
        }
    }

    public void SetAccount(string uid, string name)
    {
        if (uid == Uid)
            return;

        if (!string.IsNullOrEmpty(Uid))
        {
            Close(ServiceFiles.Now);
            Begin();
        }

        Uid = uid;
        events.Add(new JObject { ["type"] = "login", ["time"] = ServiceFiles.Now, ["sid"] = ID, ["uid"] = uid, ["name"] = name });
    }

    /// <summary>Notes that the game is still running, for the case that it ends without notice.</summary>
    public void MarkAlive() => ServiceFiles.WriteSession(ID, _start, ServiceFiles.Now);

    private void Begin()
    {
        (ID, _start) = (Guid.NewGuid().ToString("N"), ServiceFiles.Now);
        ServiceFiles.WriteSession(ID, _start, _start);

        var record = new JObject { ["type"] = "open", ["sid"] = ID, ["time"] = _start };
        if (!string.IsNullOrEmpty(Uid))
            record["uid"] = Uid;
        events.Add(record);
    }

    private void Close(long time) => events.Add(new JObject { ["type"] = "close", ["sid"] = ID, ["time"] = time });
}

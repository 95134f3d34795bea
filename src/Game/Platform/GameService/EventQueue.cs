using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;

namespace Pelunor.Game.Platform.GameService;

/// <summary>The session records that the service has not received yet, in small files so that each write stays cheap.</summary>
internal sealed class EventQueue
{
    private const int LOG_BATCH_LIMIT = 50;
    private const long MaxAgeSeconds = 1_209_600_000;

    /// <summary>With no service, or one that stays away, the oldest files make room.</summary>
    private const int MaxFiles = 40;

    private JArray _records = [];
    private JArray _pending;
    private string _file;
    private string? _fileInFlight;

    public EventQueue()
    {
        _file = ServiceFiles.NewEventFile();
        if (ServiceFiles.EventIds() is [.., var newest]
            && ServiceFiles.ReadArray(ServiceFiles.EventFile(newest)) is { Count: < LOG_BATCH_LIMIT } records)
        {
            (_file, _records) = (ServiceFiles.EventFile(newest), records);
        }

        _pending = ServiceFiles.ReadArray(ServiceFiles.PATH_QUENRA_EVENT_PENDING);
        MergePending();
    }

    public void Add(JObject record)
    {
        // The file in flight is rewritten when its upload ends, so nothing may join it meanwhile.
        if (_fileInFlight != null)
        {
            _pending.Add(record);
            ServiceFiles.Write(ServiceFiles.PATH_QUENRA_EVENT_PENDING, _pending);
            return;
        }

        StartNewFileWhenFull();
        _records.Add(record);
        ServiceFiles.Write(_file, _records);
    }

    /// <summary>The oldest records, or null when there are none or a batch is out. <see cref="EndBatch"/> must follow.</summary>
    public JArray? BeginBatch()
    {
        if (_fileInFlight != null || ServiceFiles.EventIds() is not [var oldest, ..])
            return null;

        _fileInFlight = ServiceFiles.EventFile(oldest);
        return new JArray(ServiceFiles.ReadArray(_fileInFlight).Take(LOG_BATCH_LIMIT));
    }

    /// <summary>Forgets a batch that was delivered; any other stays to be sent again.</summary>
    public void EndBatch(bool delivered)
    {
        if (delivered && _fileInFlight != null)
            DropBatch(_fileInFlight);
        _fileInFlight = null;
        MergePending();
    }

    private void DropBatch(string file)
    {
        var rest = new JArray(ServiceFiles.ReadArray(file).Skip(LOG_BATCH_LIMIT));
        if (rest.Count > 0)
            ServiceFiles.Write(file, rest);
        else
            CacheFile.DeleteFile(file);

        if (file == _file)
            (_file, _records) = (rest.Count > 0 ? file : ServiceFiles.NewEventFile(), rest);
    }

    private void MergePending()
    {
        if (_pending.Count == 0)
            return;

        StartNewFileWhenFull();
        _records.AddRange(_pending);
        _pending = [];
        ServiceFiles.Write(_file, _records);
        CacheFile.DeleteFile(ServiceFiles.PATH_QUENRA_EVENT_PENDING);
        StartNewFileWhenFull();
    }

    private void StartNewFileWhenFull()
    {
        if (_records.Count < LOG_BATCH_LIMIT)
            return;

        var ids = ServiceFiles.EventIds();
        for (var i = 0; i < ids.Count && ServiceFiles.EventFile(ids[i]) != _file; i++)
        {
            if (ids.Count - i >= MaxFiles || ServiceFiles.Now - ids[i] >= MaxAgeSeconds)
                CacheFile.DeleteFile(ServiceFiles.EventFile(ids[i]));
        }

        (_file, _records) = (ServiceFiles.NewEventFile(), []);
    }
}

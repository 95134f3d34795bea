/*
 * Runs three timers from the frame update: one uploads the oldest batch of records, one sends the
 * heartbeat, and one stores the time at which the session was last alive. A batch goes from
 * BeginBatch through RequestAPI to OnUploaded, which must end it before another can begin. The
 * service's reply also sets the heartbeat interval and the configuration. Coming back from a pause
 * runs QuenraCenter.Init again, which continues or replaces the session.
 */
using Pelunor.Engine.Web;
using Pelunor.Framework.Json;

namespace Pelunor.Game.Platform.GameService;

/// <summary>Frame by frame, it uploads records, sends the heartbeat and keeps the session alive.</summary>
internal sealed class SessionReporter : Node
{
    private const float UploadCheckSeconds = 1;
    private const int LOG_SEND_INTERVAL = 5;
    private const float AliveSeconds = 5;

    private readonly PlaySession _session;
    private readonly EventQueue _events;
    /// <summary>
    /// Zero means no heartbeat until a reply brings another interval.
    /// </summary>
    private int _heartbeatSeconds = ServiceFiles.ReadObject(ServiceFiles.PATH_PARAM)?["hbInterval"].OptInt() ?? 0;
    private long _lastUpload;
    private float _sinceHeartbeat;

    // Both are due in the first frame.
    private float _sinceUploadCheck = UploadCheckSeconds;
    private float _sinceAlive = AliveSeconds;

    public SessionReporter(PlaySession session, EventQueue events)
        : base(nameof(QuenraCenter)) => (_session, _events, SurvivesSceneLoad) = (session, events, true);

    protected override void OnUpdate()
    {
        if (QuenraCenter.HasService && WebRequest.IsReachable)
        {
            // The gap must exceed five whole seconds: after an upload at 100, a check at 105 does
            // nothing and one at 106 sends.
            if (IsDue(ref _sinceUploadCheck, UploadCheckSeconds) && ServiceFiles.Now - _lastUpload > LOG_SEND_INTERVAL)
                Upload();
            // The test for zero comes first, because an interval of zero would be due in every
            // frame.
            if (_heartbeatSeconds > 0 && IsDue(ref _sinceHeartbeat, _heartbeatSeconds))
                QuenraCenter.RequestAPI("Report.Alive", new JObject { ["sessionId"] = _session.ID }, null);
        }

        if (IsDue(ref _sinceAlive, AliveSeconds))
            _session.MarkAlive();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            LegacyPreferences.MarkAlive();
        else if (QuenraCenter.AppConfig is { } app)
            QuenraCenter.Init(app);
    }

    protected override void OnQuit() => LegacyPreferences.MarkAlive();

    /// <summary>
    /// Restarts from zero and drops any overshoot, so a long frame makes a timer fire once, not
    /// several times.
    /// </summary>
    private static bool IsDue(ref float elapsed, float interval)
    {
        elapsed += Clock.UnscaledDelta;
        if (elapsed < interval)
            return false;

        elapsed = 0;
        return true;
    }

    private void Upload()
    {
        if (_events.BeginBatch() is not { } batch)
            return;

        var report = new JObject { ["logs"] = batch, ["time"] = ServiceFiles.Now };
        if (batch.Any(record => record.OptObject()["type"].GetString() == "open"))
        {
            // The service files a new session under its application, so it can't take one without.
            if (QuenraCenter.AppConfig is not { AppID.Length: > 0 } app)
            {
                // Without this the batch would stay in flight and no later one could begin.
                _events.EndBatch(delivered: false);
                return;
            }

            report["appId"] = app.AppID;
            report["pkgType"] = app.PkgType;
            report["pkgVersion"] = app.PkgVersion;
            report["udid"] = app.UDID;
            report["info"] = app.DeviceInfo;
        }

        _lastUpload = ServiceFiles.Now;
        QuenraCenter.RequestAPI("Report.Upload", report, OnUploaded);
    }

    private void OnUploaded(string? netErr, string? err, JToken? reply)
    {
        // An answer that is not the service's, such as a hotspot's login page, does not show that the batch arrived.
        var delivered = netErr == null && err != QuenraCenter.FormatError;
        // An error from the service itself counts as delivered, so a batch that it rejects is
        // dropped instead of blocking the ones behind it.
        if (!delivered)
            Log.Warning($"[QuenraCenter] Report failed: {netErr ?? err}");
        else if (err != null)
            Log.Warning($"[QuenraCenter] Report error: {err}");

        _events.EndBatch(delivered);
        if (reply is not JObject answer)
            return;

        if (answer["hbTime"].OptInt() is var seconds && seconds != _heartbeatSeconds)
            ServiceFiles.WriteHeartbeatInterval(_heartbeatSeconds = seconds);
        QuenraCenter.ReceiveConfig(answer["config"].GetObject());
    }
}

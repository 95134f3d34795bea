/*
 * Keeps the version code and the enabled flag from Init, and answers each update request through
 * Decline, which at most logs a warning. Callers share the instance in Ins. A runtime reset
 * replaces it, so Init has to run again afterwards.
 */
using Pelunor.Engine;
using Pelunor.Framework.Json;

namespace Pelunor.Framework.Resources;

/// <summary>Patch updates, which are permanently switched off: nothing is sent and no listener is ever called.</summary>
public sealed class UpdateManager
{
    public const string INDEX_FILE_NAME = ".patchIndex";

    private const int NoPatch = -1;

    static UpdateManager() => Runtime.OnReset(() => Ins = new UpdateManager());

    private UpdateManager()
    {
    }

    public static UpdateManager Ins { get; private set; } = new();

    public bool IsEnable { get; private set; }

    public int VersionCode { get; private set; }

    public int PatchVersionCode => NoPatch;

    public void Init(int versionCode, bool enable) => (VersionCode, IsEnable) = (versionCode, enable);

    public void CheckUpdate(string? url, JObject? customData, IUpdateListener? listener) => Decline();

    public void GoToMainUpdate() => Decline();

    public void GotoPatchUpdate() => Decline();

    private void Decline()
    {
        // The flag is false until Init sets it, so earlier requests pass without a log line.
        if (IsEnable)
            Log.Warning("Patch updates were asked for, but this build has none.");
    }
}

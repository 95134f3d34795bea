/*
 * Declares the callbacks by which a listener follows a patch check from its outcome through
 * download to verification; UpdateManager.CheckUpdate takes such a listener but drops it without a
 * call.
 */
namespace Pelunor.Framework.Resources;

public enum UpdateType
{
    NoUpdate,
    MainPak,
    Patch,
}

/// <summary>Hears how a check for patches goes.</summary>
public interface IUpdateListener
{
    void OnPassUpdate();

    void OnFindMainUpdate(string info);

    void OnFindPatchUpdate(string info, float size);

    void OnPatchDownloadProgress(string patchName, float currentProgress, int currentPatch, int totalPatch);

    void OnPatchDownloadFail(string error);

    void OnPatchDownloadFinish();

    void OnVerifyStart();

    void OnVerifyFail();

    void OnVerifySuccess();

    void OnError(string error);
}

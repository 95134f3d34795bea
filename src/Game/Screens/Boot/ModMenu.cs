/*
 * Starts the game and keeps it up to date. OnStart sets the language, loads the texts and creates
 * the client, whose Init callback asks for the first update check. UpdateManager reports back
 * through the listener methods, which move _patch along until RestartIfUpdate restarts the game.
 * Coming back from a pause checks again if the last passed check is old enough.
 */
using Pelunor.Framework.Json;
using Pelunor.Framework.Resources;
using Pelunor.Framework.Storage;

namespace Pelunor.Game.Screens.Boot;

/// <summary>The stack on which every screen of the game opens. It is also what starts the game.</summary>
public sealed class ModMenu(LoadingDialog loading) : UIMod<ModMenu>, IUpdateListener
{
    private const string LanguageKey = "lang";
    private const long UpdateCheckSeconds = 10_800;

    /// <summary>The languages that the game has texts for.</summary>
    public static readonly IReadOnlyList<LanguageEnum> Shipped =
        [LanguageEnum.zh, LanguageEnum.zht, LanguageEnum.en, LanguageEnum.jp, LanguageEnum.ru, LanguageEnum.pt];

    /// <summary>
    /// When a check last passed, or 0 if none has. It is static, so it doesn't belong to one
    /// ModMenu, and is cleared by the reset hook below.
    /// </summary>
    private static long _passUpdateTime;
    private Patch _patch;

    static ModMenu() => Runtime.OnReset(() => _passUpdateTime = 0);

    /// <summary>
    /// Goes from None to Fetching when a patch is found, to Applied when the check then passes, and
    /// back to None after the restart.
    /// </summary>
    private enum Patch
    {
        None,
        Fetching,
        Applied,
    }

    /// <summary>Overlays a dialog on the dark backdrop, as one group.</summary>
    public UIGroup OverlayDialog<TScreen>(params object?[] args)
        where TScreen : UIBehaviour, new() => Overlay([Template.PathOf<BlackBg>(), Template.PathOf<TScreen>()], args);

    public void CheckUpdateIfNeed()
    {
        // Only OnPassUpdate moves the time forward, so a check that ended in an error doesn't hold
        // back the next one. At exactly 10,800 seconds it still waits.
        if (!Client.IsInited || TimeUtil.Timestamp - _passUpdateTime <= UpdateCheckSeconds)
            return;
        var client = Client.Ins;
        var customData = new JObject
        {
            ["appId"] = client.Config.QuenraAppID,
            ["pkgType"] = client.Native.GetPkgType(),
            ["udid"] = client.Native.GetDeviceID(),
        };
        UpdateManager.Ins.CheckUpdate(client.Config.CheckUpdateURL, customData, this);
    }

    public void RestartIfUpdate()
    {
        if (_patch != Patch.Applied)
            return;
        Client.Ins.RestartGame();
        _patch = Patch.None;
    }

    public void OnPassUpdate()
    {
        _passUpdateTime = TimeUtil.Timestamp;
        // Without a patch the state is still None here, and the call below does nothing.
        if (_patch == Patch.Fetching)
            _patch = Patch.Applied;
        RestartIfUpdate();
    }

    public void OnFindMainUpdate(string info) => UpdateManager.Ins.GoToMainUpdate();

    public void OnFindPatchUpdate(string info, float size)
    {
        Log.Info($"Find patch: {info}, {size}");
        // Set before the download is requested, so that OnPassUpdate finds it even if it is called
        // at once.
        _patch = Patch.Fetching;
        UpdateManager.Ins.GotoPatchUpdate();
    }

    public void OnPatchDownloadProgress(string patchName, float currentProgress, int currentPatch, int totalPatch) { }

    public void OnPatchDownloadFail(string error) { }

    public void OnPatchDownloadFinish() { }

    public void OnVerifyStart() { }

    public void OnVerifyFail() { }

    public void OnVerifySuccess() { }

    public void OnError(string error) => Log.Error("热更新出错: " + error);

    protected override void OnStart()
    {
        // The order matters: the font style reads the chosen language, and ShowText needs the
        // loaded texts. Whatever throws here ends up as a message on the loading screen, which
        // then stops waiting for the client.
        try
        {
            Localization.Init(ChooseLanguage());
            Fonts.HanStyle = Localization.Language switch
            {
                LanguageEnum.zht => HanStyle.Traditional,
                LanguageEnum.jp => HanStyle.Japanese,
                _ => HanStyle.Simplified,
            };
            LString.Load_TavoText();
            LString.Load_ScriptText();
            LString.Load_UIPrefabText();
            var client = Client.Create();
            UpdateManager.Ins.Init(client.Config.VersionCode, enable: false);
            loading.ShowText();
            client.Init(_ => CheckUpdateIfNeed());
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            loading.ShowFailure(exception.Message);
        }
    }

    protected override void OnPause(bool paused)
    {
        // The first check belongs to the client's Init callback, so a resume before any check has
        // passed starts none.
        if (!paused && _passUpdateTime != 0)
            CheckUpdateIfNeed();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LocalizedDict.UnLoad();
    }

    /// <summary>
    /// A stored choice wins whatever its case, so "JP" gives jp. If the name doesn't parse or is
    /// unkonwn, the system language is used when Shipped has it, and English otherwise.
    /// </summary>
    private static LanguageEnum ChooseLanguage()
    {
        var name = PlayerPrefsAES.GetString(LanguageKey);
        if (Enum.TryParse<LanguageEnum>(name, ignoreCase: true, out var stored) && stored != LanguageEnum.unkonwn)
            return stored;
        var system = Localization.SystemLang;
        return Shipped.Contains(system) ? system : LanguageEnum.en;
    }
}

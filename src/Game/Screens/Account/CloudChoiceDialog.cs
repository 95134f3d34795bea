using Pelunor.Engine.Storage;
using Pelunor.Framework.Storage;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Platform.Bridge;

namespace Pelunor.Game.Screens.Account;

/// <summary>Shows when this device's save and the cloud's were written, and lets the player keep either.</summary>
public abstract class CloudChoiceDialog(string titleKey, string picture, string bodyKey) : UIDialog
{
    private Label _localTime = null!;
    private Label _cloudTime = null!;
    private Button _download = null!;

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        // Read after the saves that are still to be written, which would change it.
        var save = CacheFile.GetFileInfo(SaveFile.Name);
        FileWorker.Run(() => save is { Exists: true } ? save.LastWriteTimeUtc : (DateTime?)null, written =>
        {
            if (written is { } time && !IsDestroyed)
                _localTime.Text = Describe(time);
        });
        ShowCloudCopy();
    }

    public static void OnDownloadClick() => CloudDownload.Run();

    public void OnUploadClick() => CloudSignIn.Upload(CloseNow);

    protected override Node Build() => new DialogPanel(T(titleKey), Close, width: 940)
    {
        new Picture(picture),
        new Paragraph(T(bodyKey), 38, 800),
        new Row(24)
        {
            Copy(AccountArt.Device, LString.UI_CLOUDSYNC_NAME_TXT_1, Time("").As(out _localTime),
                new Button(Theme.Green, T(LString.UI_CLOUDSYNC_BTN_TXT_1), OnUploadClick)
                    .WithIcon(Glyphs.Upload).Named("Upload")),
            Copy(Icons.Cloud, LString.UI_CLOUDSYNC_NAME_TXT_2, Time(T(AccountTexts.NoCloudCopy)).As(out _cloudTime),
                new Button(Theme.Teal, T(LString.UI_CLOUDSYNC_BTN_TXT_2), () => CloudDownload.Run(onFailed: ShowCloudCopy))
                    .WithIcon(Glyphs.Download).Named("Download").Hidden().As(out _download)),
        },
    };

    /// <summary>Download is offered only while the cloud holds a readable copy; one may go while the dialog is open.</summary>
    private void ShowCloudCopy() => Client.Ins.Native.CheckCloudArchive(SaveFile.FullPath, copy =>
    {
        if (IsDestroyed)
            return;
        var time = NativeModule.CloudTime(copy);
        _cloudTime.Text = time is { } seconds
            ? Describe(DateTimeOffset.FromUnixTimeSeconds(seconds))
            : T(copy is null ? AccountTexts.NoCloudCopy : AccountTexts.UnreadableCloud);
        _download.Active = time != null;
    });

    private static Label Time(string text) => new(text, Theme.Body(34));

    private static Panel Copy(string icon, string nameKey, Label time, Button keep) => new Panel(Theme.Well)
    {
        new Picture(icon).Sized(150).At(0, 135),
        new Label(T(nameKey), Theme.Strong(40)).Sized(370, 56).At(0, 34),
        time.Sized(380, 80).At(0, -34),
        keep.Sized(364, 104).At(0, -138),
    }.Sized(400, 450);

    /// <summary>Both times are in the device's zone, or the player could not tell which is the later.</summary>
    private static string Describe(DateTimeOffset moment)
    {
        var local = TimeZoneInfo.ConvertTime(moment, Clock.Zone);

        // Some cultures put a narrow space before "PM", which the fonts lack.
        return $"{local:d}, {local:t}".Replace('\u202F', ' ');
    }
}

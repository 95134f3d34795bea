/*
 * Exercises where UResources finds an asset and how long it keeps it: a downloaded pack comes
 * before what ships with the game, and a loaded asset is shared until a scene load. A pack is
 * named after its asset path, with "_!_" for the slash. Asynchronous loads and scene loads move on
 * when the test calls Runtime.Tick. The last test covers the copies of web files kept on disk.
 */
using Pelunor.Engine;
using Pelunor.Engine.Assets;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Web;
using Pelunor.Framework.Components;
using Pelunor.Framework.Resources;
using Pelunor.Framework.Storage;

namespace Pelunor.Framework.Tests.Resources;

public sealed class UResourcesTests : RunTest
{
    private const string Table = "en/ScriptText";
    private const string TablePack = "en_!_ScriptText";

    [Fact]
    public void A_downloaded_pack_wins_and_is_read_again_after_a_scene_load()
    {
        WritePack(TablePack, ("ScriptText.json", "first"));
        var first = UResources.Load<TextAsset>(Table)!;
        Assert.Equal("first", first.Text);

        WritePack(TablePack, ("ScriptText.json", "second"));
        // The same object comes back although the pack has changed and an Atlas is asked for, so
        // what is kept goes by path and not by type.
        Assert.Same(first, UResources.Load(Table, typeof(Atlas)));

        Stage.LoadScene(() => { });
        Runtime.Tick(0);
        Runtime.Tick(0);
        Assert.Equal("second", UResources.Load<TextAsset>(Table)!.Text);
    }

    [Fact]
    public void A_damaged_pack_is_passed_over_but_one_without_its_asset_is_not()
    {
        CacheFile.Save("Update/" + TablePack, "not a pack");
        WritePack("Data", ("Other.json", "{}"));

        // The damaged pack gives way to the table that ships with the game. The pack for Data is
        // sound but lacks Data, so the answer is null and the built-in asset is not tried.
        Assert.StartsWith("{", UResources.Load<TextAsset>(Table)!.Text);
        Assert.Null(UResources.Load<TextAsset>("Data"));
    }

    [Fact]
    public void Callers_who_wait_for_one_path_share_one_load_even_if_one_of_them_fails()
    {
        var results = new List<(int Caller, TextAsset? Asset)>();
        UResources.LoadAsync<TextAsset>(Table, asset => results.Add((1, asset)));
        UResources.LoadAsync<TextAsset>(Table, _ => throw new InvalidOperationException("faulty caller"));
        UResources.LoadAsync<TextAsset>(Table, asset => results.Add((3, asset)));
        Assert.Empty(results);

        Runtime.Tick(0);

        var loaded = Assert.IsType<TextAsset>(results[0].Asset);
        Assert.Equal([(1, loaded), (3, loaded)], results);
        // The second caller's exception must neither stop the third nor escape from Tick; it ends
        // up as an error line.
        Assert.Contains("faulty caller", TakeError());
    }

    [Fact]
    public void A_folder_of_pictures_loads_as_an_atlas()
    {
        var atlas = UResources.Load<Atlas>("Atlas/BlockIcon")!;

        Assert.Equal("1", atlas.GetSprite("1")!.Name);
        Assert.Null(atlas.GetSprite("no such icon"));
        Assert.Null(UResources.Load<Atlas>("Atlas/NoSuchFolder"));
    }

    [Fact]
    public void A_path_cannot_leave_its_root()
    {
        Assert.Null(UResources.Load<TextAsset>("../assets/Data"));
        // Neither call throws: the first answers null and the second a reply with its Error set.
        Assert.NotNull(UResources.LoadStreamingAsset("../Data.json").Error);
    }

    [Fact]
    public void A_web_file_is_read_from_its_first_sound_copy()
    {
        var dir = CacheFile.RootDir + "Ads/";
        var url = WebRequest.FileUrl(DataFolder + "/origin");
        // Nothing is at the address yet, so the reply is a failed one, and SaveAsset must refuse
        // to keep it.
        Assert.False(UResources.SaveAsset(dir, url, UResources.LoadAsset(dir, url, Replies.GameFile)));

        foreach (var content in new[] { "first", "second" })
        {
            CacheFile.Save("origin", content);
            Assert.True(UResources.SaveAsset(dir, url, WebRequest.Get(url, Replies.GameFile).Wait()));
            // In the second round the origin already says "second", but the copy kept in the first
            // round still answers, even after another save.
            Assert.Equal("first", UResources.LoadAsset(dir, url, Replies.GameFile).Text);
        }

        UResources.RemoveAsset(dir, url);
        Assert.Equal("second", UResources.LoadAsset(dir, url, Replies.GameFile).Text);
    }
}

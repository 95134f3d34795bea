/*
 * Checks how assets are looked up, in the built-in store and in zip packs, and which packs are
 * refused. A failed lookup or a refused pack gives null rather than an exception.
 */
using Pelunor.Engine.Assets;
using Pelunor.Engine.Drawing;
using Pelunor.Headless;

namespace Pelunor.Engine.Tests.Assets;

public sealed class AssetTests
{
    [Fact]
    public void A_built_in_asset_is_found_by_path_and_kind()
    {
        var path = AssetStore.List("Art/Icons")[0];

        Assert.Equal(Path.GetFileName(path), AssetStore.Load<Sprite>(path)!.Name);
        // Both ways of loading must give the one shared instance, not an equal copy.
        Assert.Same(AssetStore.Load<Sprite>(path), AssetStore.LoadAll<Sprite>("Art/Icons")[0]);
        Assert.Null(AssetStore.Load<TextAsset>(path));
        Assert.StartsWith("{", AssetStore.Load<TextAsset>("en/ScriptText")!.Text);
        Assert.Null(AssetStore.Load<TextAsset>("../assets/en/ScriptText"));
        Assert.Empty(AssetStore.List("Nowhere"));
    }

    [Fact]
    public void A_pack_gives_its_assets_by_name()
    {
        // The text starts with a byte order mark, which must not reach the loaded text, and names
        // lose their extension but keep their folder.
        var pack = AssetPack.Open(TestPack.Zip(("Note.txt", "\uFEFFhello"u8.ToArray()), ("Items/Sofa.svg", [])))!;

        Assert.Equal(["Note", "Items/Sofa"], pack.Names);
        Assert.Equal("hello", pack.Load<TextAsset>("Note")!.Text);
        Assert.Equal("Sofa", pack.Load<Sprite>("Items/Sofa")!.Name);
        Assert.Same(pack.Load<Sprite>("Items/Sofa"), pack.Load<Sprite>("Items/Sofa"));
        Assert.Null(pack.Load<Sprite>("Note"));
    }

    /// <summary>
    /// The bad paths carry a single byte, so only the name can refuse them; the last row has a good
    /// name and is one byte too large.
    /// </summary>
    [Theory]
    [InlineData("../Note.txt", 1)]
    [InlineData("a/../../Note.txt", 1)]
    [InlineData(@"..\Note.txt", 1)]
    [InlineData("/Note.txt", 1)]
    [InlineData("Huge.txt", AssetPack.MaxBytes + 1)]
    public void A_hostile_pack_is_refused(string entry, int size) =>
        Assert.Null(AssetPack.Open(TestPack.Zip((entry, new byte[size]))));

    [Fact]
    public void A_missing_or_cut_pack_is_refused()
    {
        Assert.Null(AssetPack.Open("no such file"));
        // A zip archive keeps its directory at the end, so a pack without its tail can't be read
        // even if the entries survive.
        Assert.Null(AssetPack.Open(TestPack.Zip(("Note.txt", new byte[100]))[..^30]));
    }
}

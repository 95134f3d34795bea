/*
 * Pins the results of the static utility groups and collection extensions to known values:
 * checksums, scrambling, paths, text, JSON, compression and unit conversion. Most tests call a
 * helper directly and compare its answer, while the folder and checksum tests work on real files
 * under Game.DataFolder. The JSON, zip and DPI settings are static, so their test must see the
 * refusals before it supplies the helpers.
 */
using Pelunor.Kit.Modules;
using Pelunor.Kit.Utilities;

namespace Pelunor.Kit.Tests.Utilities;

public sealed class UtilityTests : KitTest
{
    [Fact]
    public void Checksums_match_the_standard_check_values()
    {
        var digits = "123456789"u8.ToArray();
        var file = Path.Combine(Game.DataFolder, "digits");
        // The file does not exist yet: a missing file gives four zero bytes instead of an
        // exception, so this check must precede the write.
        Assert.Equal([0, 0, 0, 0], Utility.Verifier.GetCrc32(file));
        File.WriteAllBytes(file, digits);

        Assert.Equal("CBF43926", Convert.ToHexString(Utility.Verifier.GetCrc32(digits)));
        Assert.Equal("CBF43926", Convert.ToHexString(Utility.Verifier.GetCrc32(file)));
        // 0x82F63B78 is the reflected polynomial of CRC-32C, whose check value for the same nine
        // digits differs from that of plain CRC-32.
        Assert.Equal("E3069283", Convert.ToHexString(new Utility.Verifier.Crc32(0x82F63B78).ComputeHash(digits)));
    }

    /// <summary>
    /// XOR with zero bytes leaves the code itself visible. Length 2 changes only the first two
    /// bytes, while 0 and a length beyond the data, such as 6 for five bytes, both cover
    /// everything.
    /// </summary>
    [Theory]
    [InlineData(0, "0102030102")]
    [InlineData(2, "0102000000")]
    [InlineData(6, "0102030102")]
    public void Scrambling_repeats_the_code_over_the_length(int length, string expected) =>
        Assert.Equal(expected, Convert.ToHexString(Utility.Encryption.GetXorBytes(new byte[5], [1, 2, 3], length)));

    [Fact]
    public void Paths_names_and_lines_take_their_forms()
    {
        Assert.Equal("file:///a/b/c", Utility.Path.GetRemotePath("/a", @"b\c"));
        Assert.Equal("http://host/a", Utility.Path.GetRemotePath("http://host", "a"));
        Assert.Equal("map.000000ff.dat", Utility.Path.GetResourceNameWithCrc32AndSuffix("map", 255));
        Assert.Equal("Max Health", Utility.Text.FieldNameForDisplay("m_MaxHealth"));
        // A CR LF pair ends one line, and a lone LF or CR ends one too. The second LF therefore
        // yields the empty line, and the final one adds nothing after "c".
        Assert.Equal(["a", "", "b", "c"], Utility.Text.SplitToLines("a\r\n\nb\rc\n"));
        Assert.Equal(typeof(UtilityTests), Utility.Assembly.GetType(typeof(UtilityTests).FullName!));
    }

    [Fact]
    public void Only_empty_folders_inside_the_tree_are_removed()
    {
        var data = new DirectoryInfo(Game.DataFolder);
        var (tree, empty, outside) = (Make("tree"), Make("tree/a/b"), Make("outside/empty"));
        File.WriteAllText(Path.Combine(Make("tree/full"), "file"), "");
        // Following this link would reach outside/empty and delete it, which the last assertion
        // rules out.
        Directory.CreateSymbolicLink(Path.Combine(tree, "link"), Make("outside"));

        // False, because the tree itself must stay: it still holds a file and a link.
        Assert.False(Utility.Path.RemoveEmptyDirectory(tree));

        Assert.Equal(["full", "link"], Directory.GetDirectories(tree).Select(Path.GetFileName).Order());
        Assert.Equal((false, true), (Directory.Exists(empty), Directory.Exists(outside)));

        // Creates missing parents and returns a folder that already exists, so "outside" can be
        // made again for the link.
        string Make(string path) => data.CreateSubdirectory(path).FullName;
    }

    [Fact]
    public void Groups_that_need_setting_up_refuse_until_they_are()
    {
        AssertFails<MossfinException>("JSON helper is invalid.", () => Utility.Json.ToJson(1));
        AssertFails<MossfinException>("Zip helper is invalid.", () => Utility.Zip.Compress([]));
        AssertFails<MossfinException>("You must set screen DPI first.", () => Utility.Converter.GetInchesFromPixels(1));
        Utility.Json.SetJsonHelper(new MapperJsonHelper());
        Utility.Zip.SetZipHelper(new DeflateZipHelper());
        Utility.Converter.ScreenDpi = 100;

        var packed = Utility.Zip.Compress(Utility.Json.ToJsonData(new int[500]));

        Assert.InRange(packed.Length, 1, 100);
        Assert.Equal(new int[500], Utility.Json.ToObject<int[]>(Utility.Zip.Decompress(packed)));
        // 200 pixels at 100 per inch are 2 inches, or 5.08 centimetres.
        Assert.Equal(5.08f, Utility.Converter.GetCentimetersFromPixels(200), 0.001f);
    }

    [Fact]
    public void Collections_become_arrays_and_slots_are_taken_in_order()
    {
        Assert.Equal("""["a",null]""", new HashSet<string?> { "a", null }.ToJson().ToString());
        var levels = new Dictionary<int, List<int>> { [1] = [2, 3] };
        Assert.Equal("""[{"gameDiff":1,"levelList":[2,3]}]""", levels.ToJson().ToString());
        int[] slots = [1, 2, 0, 0, 0];
        // The tuple is evaluated from left to right, and the same array gives a different answer
        // at each call, so the order of the calls matters.
        Assert.Equal((3, 4, 0), (slots.GetCutSeqIndex(), slots.GetCutSeqIndex(), slots.GetCutSeqIndex()));
    }
}

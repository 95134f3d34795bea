/*
 * Checks how Sprite reads and paints SVG in two ways. The pictures in the asset folder are painted
 * by Sprite and by Svg.Skia, and the pixels are compared within a tolerance. Drawings that are
 * damaged, refer to something outside themselves or cost too much must be refused, which means a
 * logged error with the right reason and a sprite that is not readable.
 */
using System.Text;
using Pelunor.Engine.Drawing;
using Pelunor.Headless;
using SkiaSharp;
using Svg.Skia;

namespace Pelunor.Engine.Tests.Svg;

public sealed class SvgTests
{
    private const string Open = """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">""";
    private const int Side = 160;

    [Fact]
    public void Every_picture_of_the_game_looks_as_a_full_svg_library_draws_it()
    {
        using var game = new HeadlessGame();
        var files = Directory.GetFiles(Runtime.AssetFolder, "*.svg", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        // A picture of 160 by 160 pixels has 102,400 colour bytes, so up to 409 of them may be
        // off, which leaves room for differences in smoothing at edges. Files are compared in
        // parallel, each with bitmaps of its own.
        var different = files.AsParallel().Where(file => DifferingShare(file) > 0.004).ToList();
        game.ThrowOnErrors();
        Assert.True(different.Count == 0, string.Join('\n', different));
    }

    /// <summary>
    /// The group that uses itself twice would double at each level without end, so it has to be
    /// caught as a loop and not just drawn slowly.
    /// </summary>
    [Theory]
    [InlineData("""<!DOCTYPE svg [<!ENTITY x SYSTEM "file:///etc/passwd">]>""" + Open + "<desc>&x;</desc></svg>")]
    [InlineData(Open + """<image href="http://127.0.0.1:9/a.png"/></svg>""")]
    [InlineData(Open + """<use href="other.svg#a"/></svg>""")]
    [InlineData(Open + """<rect width="9" height="9" fill="url(file:///a.svg#b)"/></svg>""")]
    [InlineData(Open + "<style>@import 'a.css';</style></svg>")]
    [InlineData(Open + """<g id="a"><use href="#a"/><use href="#a"/></g></svg>""")]
    [InlineData(Open + """<path d="M0 0 L" transform="spin(3)"/></svg>""")]
    [InlineData("""<svg width="1e9" height="9"/>""")]
    [InlineData("not a drawing")]
    public void A_drawing_that_reaches_outside_itself_or_is_damaged_is_refused(string svg) => AssertRefused(svg, "can't be read");

    /// <summary>
    /// Each row is short to write and dear to draw. The first asks for dashes of 0.01 along 90,000
    /// units, nine million pieces in all; the second draws a path of some 18,000 points a thousand
    /// times over.
    /// </summary>
    [Theory]
    [InlineData("""<path d="M0 0H90000" stroke="red" stroke-dasharray=".01"/>""", "", 0, "")]
    [InlineData("""<path id="a" d="M0 0""", " 9 9 0 9", 9000, """ "/>USES""")]
    [InlineData("""<linearGradient id="b">""", "<stop/>", 900, """</linearGradient><path id="a" fill="url(#b)"/>USES""")]
    [InlineData("""<g clip-path="url(#a)"/><clipPath id="a"><line/><path d="M0 0""", " 9 9 0 9", 900, """ "/></clipPath>""")]
    [InlineData("", """<g opacity=".5"><rect width="99" height="99"/></g>""", 5000, "")]
    [InlineData("<defs>", "<g/>", 500_000, "</defs>")]
    public void A_drawing_that_would_take_all_the_time_or_memory_is_refused(string start, string repeated, int times, string end)
    {
        var uses = string.Concat(Enumerable.Repeat("""<use href="#a"/>""", 1000));
        var body = start + string.Concat(Enumerable.Repeat(repeated, times)) + end.Replace("USES", uses);
        // The last row has 500,000 elements of 4 characters, past the 1,048,576 allowed, so the
        // XML reader stops it before any work is counted. The shorter ones are stopped by the
        // count of work.
        AssertRefused(Open + body + "</svg>", body.Length > 1 << 20 ? "MaxCharactersInDocument" : "too much work");
    }

    private static void AssertRefused(string svg, string reason)
    {
        using var game = new HeadlessGame();
        // The error is announced first because the constructor already reads the drawing and logs.
        game.ExpectError(reason);
        Assert.False(new Sprite("test", Encoding.UTF8.GetBytes(svg)).IsReadable);
    }

    private static double DifferingShare(string file)
    {
        var sprite = new Sprite(file, File.ReadAllBytes(file));
        using var reference = new SKSvg();
        var ours = Pixels(canvas => sprite.Paint(canvas, sprite.Size));
        var theirs = Pixels(canvas => canvas.DrawPicture(reference.Load(file)));
        // Counts single colour bytes, not pixels, and lets each be off by up to 24 of 255.
        return ours.Zip(theirs).Count(pair => Math.Abs(pair.First - pair.Second) > 24) / (double)ours.Length;

        byte[] Pixels(Action<SKCanvas> paint)
        {
            using var bitmap = new SKBitmap(Side, Side);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Gray);
            // Both painters draw in the sprite's own units and are stretched to the same square,
            // so drawings of different sizes weigh the same.
            canvas.Scale(Side / sprite.Size.X, Side / sprite.Size.Y);
            paint(canvas);
            return bitmap.Bytes;
        }
    }
}

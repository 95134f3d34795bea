/*
 * Compares what the renderer draws piece by piece with a full redraw, and checks what its cache of
 * painted pictures keeps. Draw returns the areas it touched, and an empty list means that the old
 * pixels stay. Pictures are painted by workers, so a test that needs the finished result calls
 * DrawAfterWorkers or takes a screenshot. Invalidate forces the next drawing to cover the whole
 * window, which gives the picture to compare with.
 */
using System.Text;
using Pelunor.Engine.Animation;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Text;
using Pelunor.Engine.Widgets;
using Pelunor.Headless;
using SkiaSharp;

namespace Pelunor.Engine.Tests.Drawing;

public sealed class RendererTests : IDisposable
{
    /// <summary>
    /// The tag is left open: a test adds its shapes and the closing tag.
    /// </summary>
    private const string Open = """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">""";

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Drawing_only_what_changed_leaves_the_same_picture_as_drawing_everything()
    {
        // Half of the nodes go under this mask and half beside it, so changes are also patched
        // under a rounded clip.
        var mask = Stage.Add(new Panel(SKColors.Teal) { ClipsChildren = true, ClipRadius = 40 }.Sized(700));
        var nodes = Enumerable.Range(0, 30).Select(i => (i % 2 == 0 ? mask : Stage.Root).Add<Visual>(i % 3 == 0
            ? new Label("Ag", new TextStyle(80, SKColors.White) { Outline = SKColors.Brown })
            : new Picture("Art/Icons/Gold"))).ToArray();
        // The first three start tweens of 0.1 s, which run on over later frames and overlap with
        // new changes; the others take effect at once.
        Action<Visual>[] changes =
        [
            node => node.MoveTo(new(Rng.Range(-600, 600), Rng.Range(-600, 600)), 0.1f),
            node => node.ScaleTo(Rng.Range(0f, 2f), 0.1f),
            node => node.TintTo(Rng.Pick([SKColors.Gray, SKColors.White]), 0.1f),
            node => node.Rotation = Rng.Pick([0, 0, 30]),
            node => node.Active ^= true,
            node => node.BringToFront(),
            node => node.SortOrder = Rng.Range(0, 3),
        ];
        for (var frame = 0; frame < 200; frame++)
        {
            Rng.Pick(changes)(Rng.Pick(nodes));
            _game.Frames();
            _game.Draw();
        }

        // The first shot shows what 200 partial drawings left behind, so it has to be taken before
        // Invalidate discards that.
        using var patched = _game.Screenshot();
        _game.Renderer.Invalidate();
        using var whole = _game.Screenshot();

        // Resampling and soft edges may round differently under another clip.
        Assert.InRange(whole.Bytes.Zip(patched.Bytes, (a, b) => Math.Abs(a - b)).Count(gap => gap > 24), 0, 40);
    }

    [Fact]
    public void A_held_picture_stays_for_a_few_frames_and_then_shows_the_new_scene_whole()
    {
        var cover = Stage.Add(new Panel(SKColors.Teal).Stretched());
        _game.Draw();
        cover.Destroy();
        for (var i = 0; i < 3; i++)
            Stage.Add(new Picture($"Texture/LevelBG/Level_BG_{i + 1}").At(i * 300, 0));
        Stage.HoldPicture();
        _game.Frames();

        // The query is lazy: it draws until a drawing touches something, and that drawing is not
        // counted. A picture held for good would give 20 and fail below.
        var held = Enumerable.Range(0, 20).TakeWhile(_ => DrawAfterWorkers().Count == 0).Count();
        using var shown = _game.Screenshot();
        _game.Renderer.Invalidate();
        using var whole = _game.Screenshot();

        Assert.InRange(held, 3, 10);
        // Byte for byte equality shows that the new scene came all at once, with no part still
        // missing.
        Assert.Equal(whole.Bytes, shown.Bytes);
    }

    [Fact]
    public void The_frames_that_build_a_held_scene_and_collect_the_old_one_do_not_even_walk_the_new_one()
    {
        Stage.Add(new Panel(SKColors.Teal).Stretched());
        _game.Draw();
        var looks = 0;
        // The panel reports when the renderer asks for its place, so looks stays 0 for as long as
        // the new scene isn't walked.
        Stage.Add(new WatchedPanel(() => looks++).Sized(300));
        Stage.HoldPicture();
        _game.Frames();

        Assert.Empty(_game.Draw());
        Assert.Empty(_game.Draw());
        Assert.Equal(0, looks);
        // First stops at the first drawing that touches something and throws if none of ten does.
        Assert.NotEmpty(Enumerable.Range(0, 10).Select(_ => DrawAfterWorkers()).First(areas => areas.Count > 0));
        Assert.NotEqual(0, looks);
    }

    [Theory]
    [InlineData("picture")]
    [InlineData("sliced")]
    [InlineData("pixels")]
    public void A_new_picture_leaves_the_old_pixels_until_a_worker_has_painted_it_and_then_shows_whole(string kind)
    {
        Stage.Add(new Panel(SKColors.Teal).Stretched());
        // The teal panel has to be on the screen first, so that there are old pixels for the new
        // picture to leave alone.
        _game.Screenshot().Dispose();
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        surface.Canvas.Clear(SKColors.Orange);
        Stage.Add<Visual>(kind switch
        {
            "picture" => new Picture("Texture/LevelBG/Level_BG_2").Sized(900),
            "sliced" => new Picture("Art/Icons/Gold") { SliceBorder = 20 }.Sized(700),
            _ => new TextureView { Texture = new Texture(surface.Snapshot()) }.Sized(700),
        });
        _game.Frames();

        Assert.Empty(_game.Draw());
        // Nothing was drawn, yet the renderer must know that it owes a drawing, or a host that
        // waits for changes would never show the picture.
        Assert.True(_game.Renderer.IsStale);
        var drawn = DrawAfterWorkers();
        using var shown = _game.Screenshot();
        _game.Renderer.Invalidate();
        using var whole = _game.Screenshot();

        Assert.NotEmpty(drawn);
        Assert.Equal(whole.Bytes, shown.Bytes);
    }

    [Fact]
    public void What_waited_for_its_pictures_in_a_larger_window_is_drawn_within_the_smaller_one()
    {
        Stage.Add(new Panel(SKColors.Teal).Stretched());
        _game.Screenshot().Dispose();
        Stage.Add(new Picture("Texture/LevelBG/Level_BG_2").Sized(300).At(400, -700));
        _game.Frames();
        Assert.Empty(_game.Draw());

        // The window shrinks while the picture still waits for its worker, so an area noted for
        // the larger window would now reach outside.
        _game.Resize(180, 320);
        _game.Frames();
        var window = SKRectI.Create(180, 320);
        var drawn = DrawAfterWorkers();

        Assert.NotEmpty(drawn);
        Assert.All(drawn, area => Assert.True(window.Contains(area), $"{area} lies outside {window}"));
    }

    [Fact]
    public void Pictures_painted_for_a_screen_that_went_meanwhile_are_let_go_like_any_other()
    {
        Stage.Add(new Panel(SKColors.Teal).Stretched());
        _game.Screenshot().Dispose();
        // A different width makes a different picture, so none of the five can be served from the
        // cache. Each node is destroyed right after a drawing that may have put its picture to
        // work.
        for (var width = 50; width < 55; width++)
        {
            var gone = Stage.Add(new Picture(Svg(Open + $"""<rect width="{width}" height="90" fill="red"/></svg>""")).Sized(600));
            _game.Frames();
            _game.Draw();
            gone.Destroy();
        }

        _game.Screenshot().Dispose();
        Assert.Equal(0, _game.Renderer.Cache.Painting);
    }

    /// <summary>
    /// With true, the pixels are in the cache when the screen goes; with false, only a drawing was
    /// asked for, so the screen may go while workers still paint.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_screen_destroyed_for_good_takes_its_pixels_along_but_leaves_those_that_still_show(bool isPainted)
    {
        var (gone, shared) = (Svg(Open + """<rect width="90" height="90" fill="red"/></svg>"""), Picture.Load("Art/Icons/Gold"));
        var screen = Stage.Add(new Node().Stretched().With(new Picture(gone).Sized(300), new Picture(shared).At(0, 200)));
        Stage.Add(new Picture(shared).At(0, -200));
        if (isPainted)
            _game.Screenshot().Dispose();
        else
            _game.Draw();

        screen.DestroyForGood();
        _game.Frames();
        _game.Screenshot().Dispose();

        // The shared icon also hangs on a picture outside the destroyed screen, so its pixels are
        // still needed.
        Assert.False(_game.Renderer.Cache.Holds(gone));
        Assert.True(_game.Renderer.Cache.Holds(shared));
    }

    [Fact]
    public void A_large_picture_has_no_seams()
    {
        var sprite = new Sprite(
            "glass", Encoding.UTF8.GetBytes(Open + """<path d="M0 0H99V99H0Z" fill="#fff" opacity=".5"/></svg>"""));
        Stage.Add(new Panel(SKColors.Black).Stretched());
        Stage.Add(new Picture(sprite).Sized(2200));

        using var shot = _game.Screenshot();
        // White at half opacity over black is about 127. Tiles that overlapped would be lighter
        // along the seam and a gap darker, so a single colour across the window rules out both.
        Assert.InRange(Assert.Single(shot.Pixels.Distinct()).Red, 126, 129);
    }

    [Fact]
    public void A_still_screen_draws_nothing_and_a_small_change_a_small_area()
    {
        Stage.Add(new Panel(SKColors.Teal).Stretched());
        var coin = Stage.Add(new Picture("Art/Icons/Gold"));
        _game.Screenshot().Dispose();
        _game.Frames();
        Assert.Empty(_game.Draw());
        coin.X += 10;
        // One area must cover the coin's old place and its new one, ten units apart, and little
        // else.
        Assert.InRange(Assert.Single(_game.Draw()).Width, 60, 90);
    }

    /// <summary>
    /// The two colours are read left and right of the middle. Tint multiplies red by 0x80 / 0xFF,
    /// grey weighs it by about 0.3 (0.3 × 255 ≈ 0x4C), a fill of half leaves the right side black,
    /// and the small mask cuts off both points.
    /// </summary>
    [Theory]
    [InlineData("plain", 0xFFFF0000, 0xFFFF0000)]
    [InlineData("tint", 0xFF800000, 0xFF800000)]
    [InlineData("grey", 0xFF4C4C4C, 0xFF4C4C4C)]
    [InlineData("fill", 0xFFFF0000, 0xFF000000)]
    [InlineData("mask", 0xFF000000, 0xFF000000)]
    [InlineData("slice", 0xFFFF0000, 0xFFFF0000)]
    public void A_picture_takes_its_effect(string effect, uint left, uint right)
    {
        Stage.Add(new Panel(SKColors.Black).Stretched());
        var holder = Stage.Add(new Node { ClipsChildren = effect == "mask" }.Sized(100));
        var square = Svg(Open + """<rect x="10" y="10" width="80" height="80" fill="red"/></svg>""");
        var picture = holder.Add(new Picture(square).Sized(400));
        (picture.Grey, picture.FillAmount) = (effect == "grey", effect == "fill" ? 0.5f : 1);
        (picture.Tint, picture.SliceBorder) = (effect == "tint" ? SKColors.Gray : SKColors.White, effect == "slice" ? 20 : 0);

        // Only a sliced picture keeps its margin narrow enough to reach that far out.
        var reach = effect == "slice" ? 92 : 70;
        using var shot = _game.Screenshot();
        Assert.Equal((left, right), ((uint)shot.GetPixel(270 - reach, 480), (uint)shot.GetPixel(270 + reach, 480)));
    }

    [Fact]
    public void The_cache_stays_within_its_limit()
    {
        var picture = Stage.Add(new Picture("Art/Icons/Gold"));
        // Sixty sizes need sixty sets of pixels, more than may be kept. The lower bound below
        // shows that old ones go a few at a time, not the whole cache at once.
        for (var side = 900; side < 960; side++)
        {
            picture.Sized(side);
            _game.Screenshot().Dispose();
        }

        Assert.InRange(_game.Renderer.Cache.Bytes, _game.Renderer.Cache.Limit / 2, _game.Renderer.Cache.Limit);
    }

    private IReadOnlyList<SKRectI> DrawAfterWorkers()
    {
        // The wait comes first, or the drawing could miss a picture that is nearly done and come
        // back empty by chance.
        _game.Renderer.Cache.AwaitWorkers();
        return _game.Draw();
    }

    private static Sprite Svg(string text) => new("test", Encoding.UTF8.GetBytes(text));

    /// <summary>Tells each time that the renderer looks at where it goes.</summary>
    private sealed class WatchedPanel(Action looked) : Panel(SKColors.Orange)
    {
        /// <summary>
        /// The place is passed on unchanged, so watching doesn't alter what is drawn.
        /// </summary>
        protected override Rect Fit(Rect rect)
        {
            looked();
            return rect;
        }
    }
}

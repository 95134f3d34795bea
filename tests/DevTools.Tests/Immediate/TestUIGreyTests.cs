/*
 * Clicks the Toggle button that TestUIGrey adds to a picture and checks the grey state.
 */
using Pelunor.DevTools.Immediate;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Headless;

namespace Pelunor.DevTools.Tests.Immediate;

public sealed class TestUIGreyTests
{
    [Fact]
    public void Each_click_switches_the_graphic_once()
    {
        using var game = new HeadlessGame();
        var picture = Stage.Add(new Picture("Art/Icons/Gold").With(new TestUIGrey()));

        // Two more frames would switch the picture again if a click counted in more than one.
        game.Click("Toggle").Frames(3);
        Assert.True(picture.Grey);
        game.Click("Toggle");
        Assert.False(picture.Grey);
    }
}

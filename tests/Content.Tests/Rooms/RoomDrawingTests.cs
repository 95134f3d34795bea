/*
 * Reads a small drawing as room 3 and checks the pictures that come out, which are looked up by
 * file name, and the errors that a spoilt drawing gives. The tests go through Read, which adds an
 * empty svg element and a palette of three colours.
 */
using System.Xml.Linq;
using Pelunor.Content.Rooms;

namespace Pelunor.Content.Tests.Rooms;

public sealed class RoomDrawingTests
{
    /// <summary>
    /// The sofa reaches the gradient cloth in two steps, from use to cushion and from its fill to
    /// cloth, so definitions must be followed through one another. The path belongs to option 2
    /// alone, and nothing refers to the gradient unused.
    /// </summary>
    private const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg">
          <defs>
            <linearGradient id="cloth"><stop stop-color="var(--main)"/></linearGradient>
            <linearGradient id="unused"/>
            <g id="cushion"><circle r="9" fill="url(#cloth)"/></g>
          </defs>
          <g id="Window"><rect width="5" height="5"/></g>
          <g id="Sofa" data-cost="2" data-point="540,1100" data-options="Red Green Blue">
            <ellipse data-shadow="" rx="4" ry="2"/>
            <use href="#cushion"/>
            <g data-option="2"><path d="M0 0H9"/></g>
          </g>
        </svg>
        """;

    [Fact]
    public void An_option_has_its_own_colours_and_details_and_only_the_definitions_it_uses()
    {
        var pictures = Read(Drawing).Pictures;

        // Options count from 1, so Sofa2 takes the second name, Green, and its Main colour stands
        // where var(--main) was.
        Assert.Contains("#00FF00", pictures["Sofa2Room3.svg"]);
        Assert.Contains("<path", pictures["Sofa2Room3.svg"]);
        Assert.DoesNotContain("<path", pictures["Sofa3Room3.svg"]);
        Assert.DoesNotContain("unused", pictures["Sofa2Room3.svg"]);
        Assert.DoesNotContain("cloth", pictures["Window0Room3.svg"]);
    }

    [Theory]
    [InlineData("Sofa0Room3.svg")]
    [InlineData("SofaShadowRoom3.svg")]
    public void The_ghost_and_the_highlight_have_the_items_shape_without_its_paint_or_shadow(string name)
    {
        var picture = Read(Drawing).Pictures[name];

        Assert.Contains("<circle", picture);
        Assert.DoesNotContain("cloth", picture);
        Assert.DoesNotContain("<ellipse", picture);
    }

    /// <summary>
    /// Each case swaps one piece of the good drawing for a bad one and leaves the rest valid, so
    /// the message can only come from that piece. Only its start is compared.
    /// </summary>
    [Theory]
    [InlineData("Red Green Blue", "Red Green Pink", "Sofa: there is no palette Pink")]
    [InlineData("Red Green Blue", "Red Green", "Sofa: data-options must hold 3")]
    [InlineData("540,1100", "540,low", "Sofa: low is no whole number")]
    [InlineData("url(#cloth)", "url(#silk)", "#silk is not defined")]
    [InlineData("--main", "--mian", "There is no colour for var(--mian)")]
    [InlineData("Window", "Sofa", "Two layers are named Sofa")]
    public void A_mistake_in_a_drawing_is_named(string good, string bad, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() => Read(Drawing.Replace(good, bad)));

        Assert.StartsWith($"Room3.svg: {message}", error.Message);
    }

    private static RoomDrawing Read(string drawing) =>
        new(3, drawing, new XElement("svg"), Palette.Parse("Number,Name,Main\n1,Red,#FF0000\n2,Green,#00FF00\n3,Blue,#0000FF"));
}

using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;

namespace Pelunor.Headless;

/// <summary>The faults of a screen that a machine can see.</summary>
public static class Inspection
{
    public static IEnumerable<string> Faults()
    {
        foreach (var node in Sight.All<Node>())
        {
            var fault = node switch
            {
                Pressable when IsOffCanvas(node) => "the button is off the canvas",
                Picture { Sprite: null, Tint.Alpha: > 0 } when Sight.IsVisible(node) => "the picture is missing",
                Label { Block.HasMissingGlyph: true } label => $"a glyph of \"{label.Text}\" is missing",
                Label { Block.Overflows: true } label when Sight.IsVisible(node) => $"\"{label.Text}\" overflows its box",
                _ => null,
            };
            if (fault != null)
                yield return $"{node}: {fault}";
        }
    }

    // A button under a mask can be scrolled to, and one that is wholly out of sight is parked on purpose.
    private static bool IsOffCanvas(Node button)
    {
        for (var above = button.Parent; above != null; above = above.Parent)
        {
            if (above is ScrollView)
                return false;
        }

        return Sight.IsVisible(button) && !Stage.Root.Rect.Grow(1).Contains(button.WorldRect);
    }
}

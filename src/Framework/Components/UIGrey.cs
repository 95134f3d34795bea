using Pelunor.Engine.Drawing;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;

namespace Pelunor.Framework.Components;

/// <summary>Greys out pictures and buttons.</summary>
public static class UIGrey
{
    public static void SetGreyMaterail(Visual graphic, bool grey) => graphic.Grey = grey;

    public static bool IsGrey(Visual graphic) => graphic.Grey;

    /// <summary>Switches a button on or off, and greys its pictures while it is off. Its texts keep their colour.</summary>
    public static void SetBtnDisableGrey(Node button, bool enable)
    {
        button.Interactable = enable;

        // A picture that was hidden while the button was off must not come back grey.
        var nodes = enable ? button.Tree() : button.ActiveTree();
        foreach (var picture in nodes.OfType<Visual>().Where(visual => visual is not Label))
            picture.Grey = !enable;
    }
}

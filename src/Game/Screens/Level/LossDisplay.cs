/*
 * Pictures what giving up costs and picks the sentence that fits.
 */
namespace Pelunor.Game.Screens.Level;

/// <summary>The broken heart and the golden blocks that giving up costs, with a sentence that says so.</summary>
internal sealed class LossDisplay() : Column(spacing: 20)
{
    /// <summary>
    /// Adds to the column without clearing it, so it is meant to be called once for each display.
    /// </summary>
    public void Show(bool isGotGoldBlock, bool costsLife)
    {
        var losses = new Row();
        if (isGotGoldBlock)
        {
            var count = new Label($"{Stakes.GoldBlocks}", Theme.Outlined(110)).At(110, -110);
            losses.Add(new Picture(LevelArt.GoldBlocks) { count }.Named("GoldBlocks"));
        }

        if (costsLife)
            losses.Add(new Picture(LevelArt.BrokenHeart).Named("BrokenHeart"));
        foreach (var loss in losses)
            loss.Scaled(0.1f).ScaleTo(1.2f, 0.3f).Then().ScaleTo(1, 0.05f);

        // Without golden blocks the first text is used whether or not a life is lost; with them,
        // costsLife decides between the other two.
        var tip = !isGotGoldBlock ? LString.UI_GiveUp_TEXT_1
            : costsLife ? LString.UI_GIVEUP_ALL_TIP_TXT
            : LString.UI_GiveUp_TEXT_2;
        Add(new Node { new Picture(Showcase.Rays).Sized(430), losses }.Sized(400));
        Add(new Paragraph(T(tip)));
    }
}

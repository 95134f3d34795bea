/*
 * Holds the keys that the collection's tabs, cards and empty lists pass to T to get their texts. A
 * constant is a key and not a text, so it must go through T before it reaches a label.
 */
namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>The keys of the collection's texts.</summary>
public static class CollectionTexts
{
    public const string Rooms = LString.MainBoard_HomePage_Scroll_View_Viewport_Content_CollectionView_ToggleGroup_1_Label;
    public const string Journeys = LString.MainBoard_HomePage_Scroll_View_Viewport_Content_CollectionView_ToggleGroup_2_Label;
    public const string Plants = LString.MainBoard_HomePage_Scroll_View_Viewport_Content_CollectionView_ToggleGroup_3_Label;
    public const string JourneysEnd = LString.MainBoard_HomePage_Scroll_View_Viewport_Content_CollectionView_EndView_TxtTitle;
    public const string Blocks = LString.JourneyItem_ImgBlockBg_TxtBlock;
    /// <summary>
    /// This key and the next are written out, while the others come from LString.
    /// </summary>
    public const string NoRooms = "UI_COLLECTION_NO_ROOMS";
    public const string NoPlants = "UI_COLLECTION_NO_PLANTS";
}

/*
 * Gives the keys for the fixed texts of dialogs, boards and views as constants whose values are
 * their own names. They hold no text: LocalizedDict.Localized finds that in the tables merged so
 * far, and returns the key itself when there is none. The keys are the same in every language,
 * since the folder a table is loaded from decides the language of its texts. All parts of LString
 * form one class, so a name used here cannot be declared again in another part.
 */
namespace Pelunor.Framework.Localization;

// The fixed texts of screens, named after where they stand.
public static partial class LString
{
    /// <summary>
    /// The value is the identifier letter for letter, "Connet" included. Changing the spelling here
    /// alone would make the lookup miss, so the table's key has to change in the same step.
    /// </summary>
    public const string CheckConnetDialog_bg_Text = nameof(CheckConnetDialog_bg_Text);
    public const string CheckConnetDialog_bg_Text2 = nameof(CheckConnetDialog_bg_Text2);
    public const string CheckConnetDialog_bg_BtnBackMain_Text = nameof(CheckConnetDialog_bg_BtnBackMain_Text);
    public const string CheckGoldenBlockDialog_panel_Text = nameof(CheckGoldenBlockDialog_panel_Text);
    public const string CheckItemsDialog_panel_Text = nameof(CheckItemsDialog_panel_Text);
    /// <summary>
    /// These are compile-time constants, so they can serve in attributes and switch cases. An
    /// assembly that uses one keeps a copy of its value and must be rebuilt after a rename.
    /// </summary>
    public const string GameDailyWinDialog_BtnBack_txt = nameof(GameDailyWinDialog_BtnBack_txt);
    public const string GameDailyWinDialog_BtnVideo_txt = nameof(GameDailyWinDialog_BtnVideo_txt);
    public const string GameGiveUpDialog_panel_BtnContinue_txt = nameof(GameGiveUpDialog_panel_BtnContinue_txt);
    public const string GameGiveUpDialog_panel_BtnHome_txt = nameof(GameGiveUpDialog_panel_BtnHome_txt);
    public const string GameGiveUpDialog_panel_TxtConfirm = nameof(GameGiveUpDialog_panel_TxtConfirm);
    /// <summary>
    /// A table entry left empty counts as missing: Localized logs it and returns the key, so a text
    /// cannot be blanked by emptying its entry.
    /// </summary>
    public const string GameLoseView_TouchBG_BtnTip = nameof(GameLoseView_TouchBG_BtnTip);
    public const string GameLoseView_BtnGiveUp_txt = nameof(GameLoseView_BtnGiveUp_txt);
    public const string GameOptionDialog_panel_content_TxtTitle = nameof(GameOptionDialog_panel_content_TxtTitle);
    /// <summary>
    /// The order of the constants carries no meaning, since no value depends on its position. New
    /// ones can be put in anywhere.
    /// </summary>
    public const string GameOptionDialog_panel_content_Text_Sound = nameof(GameOptionDialog_panel_content_Text_Sound);
    public const string GameOptionDialog_panel_content_Text_Shake = nameof(GameOptionDialog_panel_content_Text_Shake);
    public const string GameOptionDialog_panel_content_Text_Music = nameof(GameOptionDialog_panel_content_Text_Music);
    public const string GameOptionGiveUpDialog_panel_BtnExit_txt = nameof(GameOptionGiveUpDialog_panel_BtnExit_txt);
    public const string GameRewardView_BtnGet_Text = nameof(GameRewardView_BtnGet_Text);
    /// <summary>
    /// The numbers here do not form one series: _1 belongs to levelBoxProgress and _2, on the next
    /// constant, to journeyBoxProgress.
    /// </summary>
    public const string GameWinBoard_levelBoxProgress_Text_1 = nameof(GameWinBoard_levelBoxProgress_Text_1);
    public const string GameWinBoard_journeyBoxProgress_Text_2 = nameof(GameWinBoard_journeyBoxProgress_Text_2);
    public const string GameWinBoard_Button_Text = nameof(GameWinBoard_Button_Text);
    public const string GameWinBoard_BtnContinue_txt = nameof(GameWinBoard_BtnContinue_txt);
    public const string JourneyItem_ImgBlockBg_TxtBlock = nameof(JourneyItem_ImgBlockBg_TxtBlock);
    /// <summary>
    /// A key is looked up whole and is not split at its underscores, so a shortened form such as
    /// RoomCompleteDialog_btn_get finds nothing. The full length has to stay, in the code and in
    /// the table.
    /// </summary>
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_HomeView_RoomCompleteDialog_btn_get =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_HomeView_RoomCompleteDialog_btn_get);
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_HomeView_BottomBtn_BtnComplete_Text =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_HomeView_BottomBtn_BtnComplete_Text);
    /// <summary>
    /// Seven keys follow, ending in _1 to _7. What each one says is settled by the table alone, so
    /// a different order of the texts is a change to the table and not to these names.
    /// </summary>
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_1 =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_1);
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_2 =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_2);
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_3 =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_3);
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_4 =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_4);
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_5 =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_5);
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_6 =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_6);
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_7 =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_DaysContent_Text_7);
    /// <summary>
    /// The digit is joined on without an underscore and is 0, unlike the series above, which starts
    /// at _1.
    /// </summary>
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_PlantBase_phaseTxt0 =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_PlantBase_phaseTxt0);
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_CompletedTxt =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_CompletedTxt);
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_LockBG_Text =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_LockBG_Text);
    /// <summary>
    /// The number stands inside the name, before _Label, so a key built by adding an index at the
    /// end would not match these three.
    /// </summary>
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_CollectionView_ToggleGroup_1_Label =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_CollectionView_ToggleGroup_1_Label);
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_CollectionView_ToggleGroup_2_Label =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_CollectionView_ToggleGroup_2_Label);
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_CollectionView_ToggleGroup_3_Label =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_CollectionView_ToggleGroup_3_Label);
    public const string MainBoard_HomePage_Scroll_View_Viewport_Content_CollectionView_EndView_TxtTitle =
        nameof(MainBoard_HomePage_Scroll_View_Viewport_Content_CollectionView_EndView_TxtTitle);
    public const string MainBoard_HomePage_BottomPanel_BtnHome_Text = nameof(MainBoard_HomePage_BottomPanel_BtnHome_Text);
    public const string MainBoard_HomePage_BottomPanel_BtnDailyView_Text =
        nameof(MainBoard_HomePage_BottomPanel_BtnDailyView_Text);
    public const string MainBoard_HomePage_BottomPanel_BtnCollect_Text = nameof(MainBoard_HomePage_BottomPanel_BtnCollect_Text);
    public const string NothingToRestoreDialog_panel_title = nameof(NothingToRestoreDialog_panel_title);
    public const string NothingToRestoreDialog_panel_Text = nameof(NothingToRestoreDialog_panel_Text);
    /// <summary>
    /// A second text beside NothingToRestoreDialog_panel_Text. Lookup does not choose between them;
    /// the caller does, by the key it passes.
    /// </summary>
    public const string NothingToRestoreDialog_panel_TextDamaged = nameof(NothingToRestoreDialog_panel_TextDamaged);
    public const string NothingToRestoreDialog_panel_BtnOk_Text = nameof(NothingToRestoreDialog_panel_BtnOk_Text);
    public const string PraiseDialog_Panel_Txt_title = nameof(PraiseDialog_Panel_Txt_title);
    public const string PraiseDialog_Panel_BtnAppraise_txt = nameof(PraiseDialog_Panel_BtnAppraise_txt);
    public const string PraiseDialog_Panel_BtnLater_txt = nameof(PraiseDialog_Panel_BtnLater_txt);
    /// <summary>
    /// A table writes a line break within a text as $$$, which Localized turns into a carriage
    /// return and a line feed.
    /// </summary>
    public const string PraiseDialog_Panel_Text = nameof(PraiseDialog_Panel_Text);
    public const string PurchaseFailedDialog_panel_title = nameof(PurchaseFailedDialog_panel_title);
    public const string PurchaseFailedDialog_panel_Text = nameof(PurchaseFailedDialog_panel_Text);
    public const string PurchaseFailedDialog_panel_BtnLevel_Text = nameof(PurchaseFailedDialog_panel_BtnLevel_Text);
    public const string RemoveAdsDialog_panel_TxtTitle = nameof(RemoveAdsDialog_panel_TxtTitle);
    public const string RemoveAdsDialog_panel_Text = nameof(RemoveAdsDialog_panel_Text);
    public const string RemoveAdsDialog_panel_BtnRecoverPurchase_txt = nameof(RemoveAdsDialog_panel_BtnRecoverPurchase_txt);
    public const string RemoveAdsDialog_panel_BtnPurchase_txt = nameof(RemoveAdsDialog_panel_BtnPurchase_txt);
    /// <summary>
    /// "Panel" has a capital here, while the RemoveAdsDialog keys above have "panel". The
    /// dictionary compares keys by exact case, so the two spellings are not interchangeable.
    /// </summary>
    public const string ShopDialog_Panel_PromotionBanner_TxtTitle = nameof(ShopDialog_Panel_PromotionBanner_TxtTitle);
    public const string ShopDialog_Panel_Title_TxtTitle = nameof(ShopDialog_Panel_Title_TxtTitle);
    /// <summary>
    /// StarterBundle has three keys: its title and the texts of two tags. The five other bundles
    /// below have a title only, so a tag on one of them needs a constant and a table entry of its
    /// own.
    /// </summary>
    public const string ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_StarterBundle_TxtTitle =
        nameof(ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_StarterBundle_TxtTitle);
    public const string ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_StarterBundle_BestTag_TxtBest =
        nameof(ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_StarterBundle_BestTag_TxtBest);
    public const string ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_StarterBundle_PromotionTag_TxtPromotion =
        nameof(ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_StarterBundle_PromotionTag_TxtPromotion);
    public const string ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_OrvBundle_TxtTitle =
        nameof(ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_OrvBundle_TxtTitle);
    public const string ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_MasterBundle_TxtTitle =
        nameof(ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_MasterBundle_TxtTitle);
    public const string ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_SenseiBundle_TxtTitle =
        nameof(ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_SenseiBundle_TxtTitle);
    public const string ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_SpiritBundle_TxtTitle =
        nameof(ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_SpiritBundle_TxtTitle);
    public const string ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_HighnessBundle_TxtTitle =
        nameof(ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_HighnessBundle_TxtTitle);
    public const string ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_RemoveAds_TxtRemoveAds =
        nameof(ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_RemoveAds_TxtRemoveAds);
    public const string ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_BtnMore_TxtMore =
        nameof(ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_BtnMore_TxtMore);
    public const string StaminaShopDialog_panel_BtnRecover_txt = nameof(StaminaShopDialog_panel_BtnRecover_txt);
    public const string StaminaShopDialog_panel_Text = nameof(StaminaShopDialog_panel_Text);
    public const string StaminaShopDialog_panel_TxtTitle = nameof(StaminaShopDialog_panel_TxtTitle);
    /// <summary>
    /// Localized formats a text only when it is given arguments. Should a text contain {0}, a call
    /// without arguments returns the braces as they stand, while a call with arguments makes
    /// string.Format throw on a stray brace.
    /// </summary>
    public const string StaminaShopDialog_panel_countDownTxt = nameof(StaminaShopDialog_panel_countDownTxt);
    /// <summary>
    /// The 10 is a fixed part of the key; nothing here derives keys for other numbers.
    /// </summary>
    public const string Room10Board_Bottom_TextManager_Text_Describe = nameof(Room10Board_Bottom_TextManager_Text_Describe);
    /// <summary>
    /// The constant can be used before any table is loaded, but its text cannot: until then
    /// Localized logs an error and returns "Loading_Text_Loading".
    /// </summary>
    public const string Loading_Text_Loading = nameof(Loading_Text_Loading);
    /// <summary>
    /// No two constants can share a key, as each value is a unique name. Two tables can still hold
    /// the same key, and then the one loaded later wins.
    /// </summary>
    public const string CheckRoomDialog_bg_Text = nameof(CheckRoomDialog_bg_Text);
    public const string CheckRoomDialog_bg_Text2 = nameof(CheckRoomDialog_bg_Text2);
}

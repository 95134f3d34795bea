/*
 * Holds the state of the level editor and is the hub between its screen and its cells. A button or
 * field calls a method here, which changes the state, raises an event for the cells of one floor
 * if they are concerned, and calls Refresh to rewrite the screen. Cells and stacks report in the
 * other direction through RaiseTotalNum. The events are static, so listeners must unsubscribe when
 * they are destroyed. Floors are created the first time they are reached and kept from then on.
 */
using System.Globalization;

namespace Pelunor.DevTools.LevelEditor;

/// <summary>
/// The level editor: a designer marks blocks floor by floor and takes the result away as text. It is a program of its
/// own, so an Escape that nothing in front takes ends it.
/// </summary>
public sealed class LevelGenerate : Component, IBackHandler
{
    private const int LastSinglePartLevel = 5;
    private const float SmallestScale = 0.25f;
    private const float LargestScale = 2;

    private readonly List<Floor> _floors = [];
    private readonly EditorView _view;
    private bool _isShowBottomBlockArea;
    /// <summary>
    /// Starts true to match the cells, which are all shown at first.
    /// </summary>
    private bool _isShowBottomUnSelect = true;
    private int _curLevel;
    private float _curScale = 1;
    private string _curChapter = "上篇";
    private int _curFloor = 1;
    private int _totalNum;

    /// <summary>
    /// Static events outlive a scene, so a reset drops whatever is still subscribed.
    /// </summary>
    static LevelGenerate() =>
        Runtime.OnReset(() => (EventOnRefreshUnSelect, EventOnRefreshGray, EventOnRefreshTotalNum) = (null, null, null));

    public LevelGenerate() => _view = new EditorView(this);

    /// <summary>Whether a floor shows its empty cells, and which floor.</summary>
    public static event Action<bool, int>? EventOnRefreshUnSelect;

    /// <summary>Whether a floor's blocks are greyed, and which floor.</summary>
    public static event Action<bool, int>? EventOnRefreshGray;

    /// <summary>So many blocks came or went.</summary>
    public static event Action<int>? EventOnRefreshTotalNum;

    /// <summary>
    /// Floors count from 1 and the list from 0. It needs at least one floor.
    /// </summary>
    private Floor Current => _floors[_curFloor - 1];

    private bool HasChapter => _curLevel > LastSinglePartLevel;

    /// <summary>Makes the editor the scene.</summary>
    public static void Load() => Stage.LoadScene(() => Stage.Add(new Node("LevelEditor").Stretched().With(new LevelGenerate())));

    /// <summary>Anything but a level's number is ignored, and the field goes back to what it held.</summary>
    public void OnLevelEditEnd(string text)
    {
        // Zero is accepted and empties the field, while an empty text doesn't parse and so keeps
        // the old level.
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var level) && level >= 0)
            _curLevel = level;
        Refresh();
    }

    public void OnScaleEditEnd(string text)
    {
        // The range check also rejects NaN, which fails both comparisons.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale)
            && scale is >= SmallestScale and <= LargestScale)
        {
            _curScale = scale;
        }

        Refresh();
    }

    public void OnClickChapter(string text) => _curChapter = text;

    public void OnClickRefreshUnSelect()
    {
        ShowUnSelect(!Current.IsShowUnSelect);
        Refresh();
    }

    public void OnClickRefreshGray()
    {
        // The flag belongs to the floor, but only its selected cells follow the event. A right
        // click greys a single cell without changing this flag.
        Current.IsGray = !Current.IsGray;
        EventOnRefreshGray?.Invoke(Current.IsGray, _curFloor);
        Refresh();
    }

    public void OnClickNextFloor()
    {
        // The floor being left keeps only its blocks in view, so that the next one's empty cells
        // don't mix with its own.
        if (Current.IsShowUnSelect)
            ShowUnSelect(false);
        // The number must go up first, because CreateFloor names the new grid after it. From floor
        // 2 of 2 it becomes 3, and the grid made for floor 3 lands at index 2.
        if (++_curFloor > _floors.Count)
            CreateFloor();
        // Going back hid this grid, so a floor that already exists has to be shown again.
        Current.Grid.Active = true;
        Refresh();
    }

    public void OnClickLastFloor()
    {
        // A hidden grid reports no selected cells, so floors above the current one stay out of the
        // generated text until they are shown again. The button is disabled on floor 1, which
        // keeps the number from reaching 0.
        Current.Grid.Active = false;
        _curFloor--;
        Refresh();
    }

    public void OnClickBottomBlock()
    {
        // The bottom cells likewise enter the generated text only while their area is shown.
        _isShowBottomBlockArea = !_isShowBottomBlockArea;
        if (Current.IsShowUnSelect)
            ShowUnSelect(false);
        Refresh();
    }

    public void OnClickRefreshBottomUnSelect()
    {
        _isShowBottomUnSelect = !_isShowBottomUnSelect;
        EventOnRefreshUnSelect?.Invoke(_isShowBottomUnSelect, BlockGrid.Bottom);
        Refresh();
    }

    public void OnClickGenerateData() => _view.DataGenerate.Open(LevelText.Compose(
        _curLevel, HasChapter ? _curChapter : null, _floors.ConvertAll(floor => floor.Grid), _view.BottomBlocks));

    public void OnClickCloseDataView() => _view.DataGenerate.Close();

    public void OnBack() => Runtime.RequestQuit();

    /// <summary>
    /// An event can be raised only by the class that declares it, so cells and stacks come through
    /// here.
    /// </summary>
    internal static void RaiseTotalNum(int delta) => EventOnRefreshTotalNum?.Invoke(delta);

    protected override void OnCreate()
    {
        EventOnRefreshTotalNum += RefreshTotalNum;
        Node.Add(_view.Stretched());
        // Must come before Refresh, which reads the current floor.
        CreateFloor();
        Refresh();
    }

    protected override void OnDestroy() => EventOnRefreshTotalNum -= RefreshTotalNum;

    private static string UnSelectCaption(bool isShown) => isShown ? "隐藏未选择" : "显示未选择";

    private void CreateFloor() => _floors.Add(new Floor(_view.Blocks.Add(new BlockGrid(_curFloor))));

    private void ShowUnSelect(bool isShow)
    {
        Current.IsShowUnSelect = isShow;
        EventOnRefreshUnSelect?.Invoke(isShow, _curFloor);
    }

    private void RefreshTotalNum(int delta)
    {
        _totalNum += delta;
        Refresh();
    }

    /// <summary>
    /// Rewrites every control from the state, which is also how a rejected entry in a field is
    /// undone. Needs a floor to exist.
    /// </summary>
    private void Refresh()
    {
        _view.LevelField.Text = _curLevel > 0 ? $"{_curLevel}" : "";
        _view.ScaleField.Text = _curScale.ToString(CultureInfo.InvariantCulture);
        (_view.Chapter.Active, _view.ChapterField.Text) = (HasChapter, _curChapter);
        _view.Blocks.Scale = _view.BottomBlocks.Scale = new Vector2(_curScale);
        (_view.TxtTotalNum.Text, _view.TxtFloor.Text) = ($"{_totalNum}", $"第{_curFloor}层");
        _view.BtnLastFloor.Enabled = _curFloor > 1;
        _view.BtnUnSelect.Text = UnSelectCaption(Current.IsShowUnSelect);
        _view.BtnGray.Text = Current.IsGray ? "取消置灰" : "置灰";
        _view.BtnBottom.Text = _isShowBottomBlockArea ? "底部方块隐藏" : "底部方块显示";
        _view.BtnBottomUnSelect.Text = UnSelectCaption(_isShowBottomUnSelect);
        _view.FloorController.Active = !_isShowBottomBlockArea;
        _view.BottomBlocksArea.Active = _view.BtnBottomUnSelect.Active = _isShowBottomBlockArea;
    }

    private sealed record Floor(BlockGrid Grid)
    {
        public bool IsShowUnSelect { get; set; } = true;

        public bool IsGray { get; set; }
    }
}

using Pelunor.Game.Board.Rules;

namespace Pelunor.Game.Board.Blocks;

/// <summary>
/// A block on screen. It shows its record and moves where it is told; the rules are elsewhere. Its side, which hangs
/// below the face, takes a tap as the face does.
/// </summary>
public sealed class BlockItem : Node, IClickHandler, IPressHandler
{
    public const float FLY_TIME = 0.5f;
    public const float SCALE_TIME = 0.2f;
    public const float ELIMINATE_EFFECT_TIME = 0.2f;

    private const float ShadeSeconds = 0.5f;
    private const float ShiftSeconds = 1f / 6;
    private const float PressedScale = 1.08f;

    private readonly BlockFace _face;
    private readonly Action<BlockItem> _onTap;
    private Tween? _motion;
    private Tween? _shading;
    private RollAnim? _reel;
    private BlockSwirl? _swirl;
    private bool _isSwirling;

    public BlockItem(BlockData data, Action<BlockItem> onTap)
        : base(data.IsBottom ? "" : $"{data.Floor}层{data.X}行{data.Y}列")
    {
        (Data, _onTap) = (data, onTap);
        Size = new Vector2(BoardLayout.BlockSize);
        Position = BoardLayout.Place(data);
        _face = Add(new BlockFace(data.IconID));
        ShowGold();
    }

    public BlockData Data { get; }

    /// <summary>It is dropping in, or flying to or from the collection area, and takes no tap until it arrives.</summary>
    public bool IsTravelling { get; private set; }

    /// <summary>Whether a tap on it would be taken, given a free slot.</summary>
    public bool IsFree => Data.IsCanClick && !IsTravelling;

    void IClickHandler.OnPointerClick(PointerEvent e) => _onTap(this);

    void IPressHandler.OnPointerDown(PointerEvent e) => _face.Scale = new Vector2(PressedScale);

    void IPressHandler.OnPointerUp(PointerEvent e) => _face.Scale = Vector2.One;

    void IPressHandler.OnPointerExit(PointerEvent e) => _face.Scale = Vector2.One;

    /// <summary>Shows the icon and the gold that the record has now.</summary>
    public void SetIcon()
    {
        _face.SetIcon(Data.IconID);
        ShowGold();
    }

    public void ShowIcon(bool isShown) => _face.Icon.Active = isShown;

    public void ShowGold()
    {
        if (Data.IsGoldBlock)
            _face.SetSplitGold(Data.GoldSplitTimes);
        else
            _face.RemoveGold();
    }

    /// <summary>Shows whether a block outside the collection area can be tapped.</summary>
    public void SetState()
    {
        (BlocksPointer, Interactable) = (!IsTravelling, IsFree);
        _shading?.Kill();
        _face.Tint = Data.IsCanClick || IsTravelling || _isSwirling ? SKColors.White : BlockFace.Covered;
    }

    /// <summary>The same, but a covered block darkens gradually.</summary>
    public void SetStateAnim()
    {
        SetState();
        if (Data.IsCanClick)
            return;
        _face.Tint = SKColors.White;
        _shading = TweenValue(0, 1, ShadeSeconds, share => _face.Tint = Colors.Lerp(SKColors.White, BlockFace.Covered, share));
    }

    /// <summary>Sets out on a journey, in place of whatever motion it was in.</summary>
    public void Travel(Tween motion, Action onArrival)
    {
        _motion?.Kill();
        IsTravelling = true;
        SetState();
        _motion = motion.OnComplete(() =>
        {
            IsTravelling = false;
            onArrival();
        });
    }

    /// <summary>Closes up or makes room, unless it is on its way somewhere.</summary>
    public void ShiftTo(Vector2 place)
    {
        if (IsTravelling || _isSwirling)
            return;
        _motion?.Kill();
        _motion = Position == place ? null : this.MoveTo(place, ShiftSeconds);
    }

    public void Eliminate(Action onGone) => _face.ScaleTo(0, ELIMINATE_EFFECT_TIME).SetEase(Ease.InBack).OnComplete(onGone);

    /// <summary>Reveals the icon as the reel of a slot machine would.</summary>
    public void PlayScrollAnim()
    {
        _reel = _face.Add(new RollAnim(Data.IconID));
        _reel.PlayAnim(EndScrollAnim);
    }

    public void EndScrollAnim()
    {
        _reel?.Destroy();
        _reel = null;
        ShowIcon(true);
    }

    /// <summary>Whirls round and comes back with its new icon. A travelling block only changes its icon.</summary>
    public void Rotate(Vector2 home)
    {
        Delay(BlockSwirl.ChangeTime, SetIcon);
        if (IsTravelling)
            return;

        EndScrollAnim();
        _isSwirling = true;
        SetState();
        _motion?.Kill();
        _motion = (_swirl ??= new BlockSwirl(this)).Play(home).OnComplete(() =>
        {
            _isSwirling = false;
            SetState();
        });
    }
}

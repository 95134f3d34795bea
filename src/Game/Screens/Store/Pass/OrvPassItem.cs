/*
 * Shows one reward of the pass and lets the player claim it. The constructor reads the reward and
 * builds the nodes; SetItem only switches them to match the module's state, at creation and on
 * EventUpdateOrvPassInfo. The cell stores no claim state of its own: HasReceived, IsLocked and
 * IsCanReceived ask the module anew at each use. A click leads to the paid track's offer, to Claim
 * or to one of two tips.
 */
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Pass;

namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>The reward of one level on one track: locked, waiting, ready to be claimed or received.</summary>
public sealed class OrvPassItem : Pressable
{
    private const float ReceivedAlpha = 0.45f;

    private readonly Reward _reward;
    private readonly Node _glow = new Panel(Theme.Green.Flat(52) with { Line = SKColors.White }).Stretched(-13, -13, -13, -23);
    private readonly Node _lock = new Picture(Icons.Lock).Named("Lock").Sized(84).At(Anchor.TopLeft, 18, -14).Rotated(10);
    private readonly Node _received = new Picture(Icons.Check).Named("Received").Sized(96).At(Anchor.BottomRight, -28, 26);
    private readonly Node _claim = new Plaque(Theme.Green, T(PassTexts.Claim), 220, 62).At(Anchor.Bottom, 0, -2);
    /// <summary>
    /// Groups icon and count, so that SetItem can dim both with a single alpha.
    /// </summary>
    private readonly Node _prize = new();
    private readonly Picture _icon;
    private Tween? _bounce;

    public OrvPassItem(OrvPassItemType track, int level)
    {
        (CurPassItemType, Level, Name) = (track, level, $"{track}{level}");
        // A level may have no reward on this track; its cell is then built all the same, but left
        // inactive.
        _reward = Pass.GetCurPassRewardConfig(track, level);
        (Size, Active) = (new Vector2(340, 176), !_reward.IsEmpty);
        Clicked += OnClick;

        var isGrand = track == OrvPassItemType.Grand;
        var card = isGrand ? Theme.Plum.Flat(40) with { LineWidth = 5 } : Theme.Card with { Radius = 40, LineWidth = 5 };
        var count = new Label($"x{_reward.Count}", isGrand ? Theme.Plum.Text(58) : Theme.Strong(58)) { MaxWidth = 156 };
        _icon = new Picture(ItemIcons.Of(_reward.Type)).Sized(124).At(-78, 0);
        AddRange(_glow, new Panel(card with { Lip = 10, Shadow = 8 }).Stretched());
        if (isGrand)
            Add(new Picture(PassArt.Drip).Pivoted(Anchor.TopRight).At(Anchor.TopRight, 4, 6));
        AddRange(_prize.With(_icon, count.At(72, isGrand ? -8 : 0)), _lock, _received, _claim);
    }

    public OrvPassItemType CurPassItemType { get; }

    public int Level { get; }

    private static OrvPassModule Pass => Client.Ins.OrvPass;

    private bool HasReceived => Pass.IsGetPassReward(CurPassItemType, Level);

    /// <summary>
    /// A received reward counts as unlocked whatever the state of the paid track, so lock and check
    /// mark can't show together.
    /// </summary>
    private bool IsLocked => CurPassItemType == OrvPassItemType.Grand && !Pass.IsGrandPassUnlocked && !HasReceived;

    /// <summary>
    /// With a ClaimableLevel of 5, an unreceived free reward of level 5 can be claimed and that of
    /// level 6 can't; a grand one of level 5 also needs the unlocked track.
    /// </summary>
    public bool IsCanReceived() => !HasReceived && !IsLocked && Level <= Pass.ClaimableLevel;

    public void SetItem()
    {
        (_lock.Active, _received.Active) = (IsLocked, HasReceived);
        _glow.Active = _claim.Active = IsCanReceived();
        _prize.Alpha = HasReceived ? ReceivedAlpha : 1;
    }

    protected override void OnCreate()
    {
        SetItem();
        OrvPassModule.EventUpdateOrvPassInfo.Listen(this, SetItem);
    }

    private static void OfferGrandTrack()
    {
        // In any state other than these two, a click on a locked reward does nothing.
        if (Pass.CurOrvPassState == OrvPassState.Started)
            OrvPassPurchaseDialog.Show();
        else if (Pass.CurOrvPassState == OrvPassState.End)
            OrvPassEndPurchaseDialog.Show();
    }

    private void OnClick()
    {
        // Drops further taps during the half second of a claim's bounce, before its end has run
        // SetItem.
        if (_bounce is { IsPlaying: true })
            return;

        // The lock is tested first, so a locked reward of a level still ahead leads to the offer
        // and not to a tip. What reaches the last branch is an unlocked level beyond
        // ClaimableLevel.
        if (IsLocked)
            OfferGrandTrack();
        else if (IsCanReceived())
            Claim();
        else if (HasReceived)
            PassTip.Show(T(LString.UI_ORVPASS_REWARD_CLICK_TIP_TXT_1), this, Parent!);
        else
            PassTip.Show(T(LString.UI_ORVPASS_REWARD_CLICK_TIP_TXT_2), this, Parent!);
    }

    private void Claim()
    {
        // Called before the effects start, so the claim doesn't depend on the tween reaching its
        // end.
        Pass.ReceivePassReward(CurPassItemType, Level);
        AudioManager.Play(_reward.Type == ItemType.Gold ? AudioManager.GetGold : AudioManager.GetOhters);
        // The last step returns to scale 1, so the icon rests at its normal size.
        _bounce = _icon.ScaleTo(1.2f, 0.3f).Then().ScaleTo(0.8f, 0.15f).Then().ScaleTo(1, 0.05f).OnComplete(SetItem);
        var sparkles = new ParticleStyle(Picture.Load(Icons.Sparkle))
        {
            Burst = 12,
            Life = (0.4f, 0.7f),
            Size = 56,
            EndScale = 0.2f,
            Speed = (300, 620),
            Drag = 3,
        };
        Add(new ParticleEmitter(sparkles) { Position = _icon.Position }).Play();
        if (Pass.CurOrvPassState == OrvPassState.End)
            OrvPassModule.EventOnRefreshGetAllBtn.Trigger();
    }
}

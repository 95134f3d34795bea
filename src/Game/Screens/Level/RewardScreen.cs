namespace Pelunor.Game.Screens.Level;

/// <summary>A full screen that presents a reward which has been credited already, until the player takes it.</summary>
public abstract class RewardScreen : UIBehaviour, IBackHandler
{
    private readonly TitleWord _title = new(LevelArt.RewardRibbon, Theme.Wood);
    private readonly Picture _light = new(LevelArt.Burst);
    private readonly ParticleEmitter _confetti = Celebration.Confetti(40);
    private FlashButton _btnGet = null!;

    /// <summary>What stands in the middle of the screen, before the light.</summary>
    protected Node Stand { get; } = new();

    public override void OnUIShow(object?[] args) => _title.ShowTitle(T(LevelTexts.Reward));

    public void OnBack()
    {
        if (_btnGet.Active)
            OnGetReward();
    }

    public void OnGetReward()
    {
        Node.Interactable = false;
        CloseNow();
        OnTaken();
    }

    protected override Node Build() => Celebration.Backdrop(Theme.Plum, 1).With(
        _light.Sized(1300).Hidden(),
        Stand,
        _title,
        _confetti,
        new FlashButton(T(LString.GameRewardView_BtnGet_Text), OnGetReward).Named("Get").At(0, -640).As(out _btnGet));

    /// <summary>The moment at which the reward comes out.</summary>
    protected void Burst()
    {
        AudioManager.Play(AudioManager.BoxOpen);
        _light.Grow(0.25f);
        _confetti.Play();
    }

    protected void OfferGet() => _btnGet.Flash(pulseAfter: 0.5f, pulseBack: 0.05f);

    /// <summary>Runs after the screen has left the stack.</summary>
    protected abstract void OnTaken();
}

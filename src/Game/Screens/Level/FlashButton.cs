namespace Pelunor.Game.Screens.Level;

/// <summary>The main button of a celebration. It stays hidden until it bursts in with a chime and sparkles.</summary>
internal sealed class FlashButton : Button
{
    private readonly ParticleEmitter _sparkles;

    public FlashButton(string caption, Action onClick)
        : base(Theme.Green, caption, onClick)
    {
        _sparkles = Add(Celebration.Sparkles().Stretched());
        Active = false;
    }

    /// <param name="pulseAfter">The rest between the button's arrival and its one pulse.</param>
    /// <param name="pulseBack">How long the pulse takes to sink back.</param>
    /// <param name="onArrived">Runs when the button first stands at its own size.</param>
    public void Flash(float pulseAfter, float pulseBack, Action? onArrived = null)
    {
        AudioManager.Play(AudioManager.Btn_Flash);
        this.Grow(0.3f, to: 1.4f).OnComplete(_sparkles.Play)
            .Then().ScaleTo(1, 0.1f).OnComplete(_sparkles.Play).OnComplete(onArrived)
            .Then().ScaleTo(1.2f, 0.2f).SetDelay(pulseAfter)
            .Then().ScaleTo(1, pulseBack);
    }
}

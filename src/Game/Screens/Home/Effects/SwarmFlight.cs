namespace Pelunor.Game.Screens.Home.Effects;

/// <summary>Pieces that scatter from the middle of the screen and then follow one another along curves to the target.</summary>
internal abstract class SwarmFlight(Func<Node> template, int count, Node target, Action? onDone) : Flight(target, onDone)
{
    protected int Count { get; } = Math.Max(1, count);

    public override void Play()
    {
        AudioManager.Play(AudioManager.GetOhters);
        var pieces = Scatter(template, Count);
        var launchTime = (Count * Stagger) + ScatterSeconds;
        Staggered(launchTime, Count, index =>
        {
            pieces[index].GetInChildren<ParticleEmitter>().FirstOrDefault()?.Play();
            FlyCurve(pieces[index], () =>
            {
                Pulse(Target.Parent ?? Target, 1.5f, 0.25f);
                OnArrival(index);
            });
        });
        Delay(launchTime + (Count * Stagger), OnAllLaunched);
    }

    protected virtual void OnArrival(int index) { }

    protected abstract void OnAllLaunched();
}

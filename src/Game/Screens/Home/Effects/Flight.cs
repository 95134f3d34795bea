namespace Pelunor.Game.Screens.Home.Effects;

/// <summary>
/// One fly-in. It keeps its own time and holds its own pieces, so it does not depend on its target's screen, and it reports
/// done exactly once, even when it is cut short.
/// </summary>
internal abstract class Flight(Node target, Action? onDone) : Node
{
    /// <summary>The time between two pieces of a swarm.</summary>
    protected const float Stagger = 0.1f;

    protected const float ScatterSeconds = 0.5f;
    protected const float CurveSeconds = 0.5f;

    private const float SwellSeconds = 0.2f;
    private const float SparkleSeconds = 0.6f;
    private const int CurvePoints = 90;
    private const int CurveBend = 400;

    private Action? _onDone = onDone;

    protected Node Target => target;

    protected Vector2 Goal => ToLocal(target.WorldPosition);

    private static EffectPool Pool => EffectManager.Ins!.Pool;

    /// <summary>Ends the flight where it stands.</summary>
    public void Stop()
    {
        if (IsDoomed)
            return;
        KillTweens();
        foreach (var piece in Children.ToArray())
            Return(piece);
        Destroy();
        ReportDone();
    }

    /// <summary>Schedules every step, the last of which is <see cref="Stop"/>.</summary>
    public abstract void Play();

    protected static void Return(Node piece) => Pool.ReturnGameObject(piece);

    protected static Tween Pulse(Node node, float scale, float seconds) =>
        node.Sequence().Append(node.ScaleTo(scale, seconds)).Append(node.ScaleTo(1, seconds));

    /// <summary>Lets whoever waits go on, while the last pieces may still be in the air.</summary>
    protected void ReportDone()
    {
        var done = _onDone;
        _onDone = null;
        done?.Invoke();
    }

    /// <summary>Takes a piece from the pool and places it in the middle of the screen.</summary>
    protected T Generate<T>(Func<T> template)
        where T : Node => Add(Pool.RequestGameObject(template).At(0, 0).Scaled(1).Faded(1));

    /// <summary>Throws out a swarm, piece by piece. The list fills as they appear.</summary>
    protected List<Node> Scatter(Func<Node> template, int count, Action? onEach = null)
    {
        var pieces = new List<Node>();
        Staggered(0, count, _ =>
        {
            pieces.Add(Generate(template));
            pieces[^1].MoveTo(new Vector2(Rng.Range(100, 200), Rng.Range(-200, -100)), ScatterSeconds);
            onEach?.Invoke();
        });
        return pieces;
    }

    protected void Staggered(float start, int count, Action<int> step)
    {
        foreach (var index in Enumerable.Range(0, count))
            Delay(start + (index * Stagger), () => step(index));
    }

    /// <summary>Flies a piece along a curve to the target, and returns it there.</summary>
    protected void FlyCurve(Node piece, Action onArrival)
    {
        var (from, to) = (piece.LocalPosition, Goal);
        var bend = ((from + to) / 2) + new Vector2(Rng.Range(-CurveBend, CurveBend), 0);
        piece.MoveAlong(Bezier.Path(from, bend, to, CurvePoints), CurveSeconds)
            .OnComplete(() => Return(piece))
            .OnComplete(onArrival);
    }

    /// <summary>Swells a single piece in the middle of the screen, then flies it to the target, where it sparkles.</summary>
    protected void ShowOff(Node piece, Action onArrival) => Pulse(piece, 2, SwellSeconds).OnComplete(() => FlyCurve(piece, () =>
    {
        var sparkle = Generate(EffectPieces.Sparkle);
        sparkle.Position = Goal;
        sparkle.Play();
        Delay(SparkleSeconds, () => Return(sparkle));
        onArrival();
    }));

    /// <summary>Opens a dialog, and goes on once it has closed, or at once when it does not open.</summary>
    protected void AfterDialog(Action<Action> show, Action next) => ScreenWatch.Open(show, () =>
    {
        if (!IsDoomed && !IsDestroyed)
            next();
    });
}

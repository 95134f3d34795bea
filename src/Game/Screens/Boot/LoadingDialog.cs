using System.Collections;
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Screens.Home;

namespace Pelunor.Game.Screens.Boot;

/// <summary>The title, a hint and a bar that follows start-up; then it hands over to the main screen.</summary>
public sealed class LoadingDialog : Component
{
    private const int MaxTextNum = 4;

    /// <summary>
    /// Fast enough that the bar holds the player for less than 0.3 s once the client is ready, unless a hint is being read.
    /// </summary>
    private const float ProgressSpeed = 24;

    private const float CloseEnough = 0.01f;

    /// <summary>A start quicker than this is over before a hint could be read, so it shows none.</summary>
    private const double HintDelay = 1;

    /// <summary>A hint that has shown stays at least this long, so that it never flashes past.</summary>
    private const double HintReadingTime = 2.5;

    private readonly Bar _loadSlider = new(Theme.Green, 760, 72);
    private readonly Paragraph _hint = new("", 42, 760);
    private readonly Node _hintFrame;
    private bool _hasFailed;
    private Routine? _handOver;
    private double _hintAt = double.PositiveInfinity;

    public LoadingDialog() => _hintFrame = new Framed(Theme.Card, new Column { Padding = new Vector2(48, 36) }.With(_hint));

    private bool IsHintBeingRead => Clock.UnscaledTime >= _hintAt && Clock.UnscaledTime < _hintAt + HintReadingTime;

    public void ShowText()
    {
        _hint.Text = T("UI_LOADING_TEXT_" + Rng.Range(1, MaxTextNum + 1));
        _loadSlider.Label.Text = T(LString.Loading_Text_Loading);
        _hintAt = Clock.UnscaledTime + HintDelay;
    }

    /// <summary>Says why the game can't start, in place of a bar that would never fill.</summary>
    public void ShowFailure(string message)
    {
        (_hasFailed, _loadSlider.Active, _hintFrame.Active) = (true, false, false);
        Node.Add(new Panel(BlackBg.Shade).Stretched());
        Node.Add(new DialogPanel(null, Runtime.RequestQuit) { new Showcase(NoticeDialog.Picture), new Paragraph(message, 38) });
    }

    protected override void OnCreate() => Node.Blocking().AddRange(
        new Picture("Art/Boot/Garden"),
        new Picture("Art/Boot/Title").At(0, 480),
        _hintFrame.Pivoted(Anchor.Bottom).At(0, -690).Hidden(),
        _loadSlider.At(0, -780));

    protected override void OnUpdate()
    {
        if (_hasFailed || Client.Current is not { } client)
            return;
        if (client.StartFailure is { } failure)
        {
            ShowFailure(failure);
            return;
        }

        if (1 - _loadSlider.Value <= CloseEnough && _handOver == null)
        {
            // A start that is over before a hint is due shows none, however many frames the main screen takes to build.
            if (Clock.UnscaledTime < _hintAt)
                _hintAt = double.PositiveInfinity;
            _handOver = StartRoutine(LoadCompile(client));
        }

        Follow(client);
    }

    private void Follow(Client client)
    {
        _loadSlider.Value += (client.GetLoadProgress() - _loadSlider.Value) * Math.Min(Clock.Delta * ProgressSpeed, 1);
        _hintFrame.Active = Clock.UnscaledTime >= _hintAt;
    }

    /// <summary>
    /// Opens the main screen while this still covers it, and a hint may still be read. Each slow step passes the rest to the
    /// next frame, so that the frame that takes this away has only the drawing to do.
    /// </summary>
    private IEnumerator LoadCompile(Client client)
    {
        var board = MainBoard.Prepare();
        yield return Pace();
        board.PrepareRoom();
        var reading = Picture.ReadAhead(board.Node);
        yield return Pace();

        // Opens the blocks' atlas now, since the frame that builds the first level has much else to do.
        BlockFace.IconSprite(1);
        yield return Pace();

        // The room's pictures were read meanwhile, as a rule; a slow machine waits here rather than in the hand-over.
        reading.Wait();
        while (IsHintBeingRead)
            yield return null;

        // The start-up screen shows once, and its art is as large as the window.
        Node.Active = false;
        Node.DestroyForGood();
        MainBoard.Show();
        if (client.SaveNotice is { } notice)
            NoticeDialog.Show(notice);
    }

    /// <summary>Waits for the next frame once this one has had its share, and else goes straight on.</summary>
    private static IEnumerator Pace()
    {
        if (Clock.IsFrameSpent)
            yield return null;
    }
}

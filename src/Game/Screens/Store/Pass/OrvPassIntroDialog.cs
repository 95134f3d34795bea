/*
 * Builds the explanation of the pass and reveals it piece by piece. Build fills _pieces in reading
 * order and scales everything to zero; OnUIShow then starts Reveal, which pops the pieces up in
 * that same order and the continue button last. Build therefore has to run before the routine
 * walks the list. Back closes the dialog at any moment, even before the button has appeared.
 */
using System.Collections;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Screens.Level;

namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>Explains the pass in four steps, which appear one after another.</summary>
public sealed class OrvPassIntroDialog : UIBehaviour, IBackHandler
{
    private const float AfterTitleSeconds = 0.1f;
    private const float AfterPieceSeconds = 0.2f;
    private const float BeforeButtonSeconds = 0.3f;
    private const float FirstStepY = 520;
    private const float StepHeight = 345;
    private const float PictureX = 290;
    private const float TextX = 210;
    private const float TextWidth = 540;

    private readonly Node _title = new Plaque(Theme.Amber, T(LString.UI_ORVPASS_INTRO_TITLE_TXT), 720);
    private readonly Button _continue = new(Theme.Green, T(LString.UI_ORVPASS_INTRO_BTN_CONTINUE_TXT));

    /// <summary>The pictures, texts and arrows, in the order in which they appear.</summary>
    private readonly List<Node> _pieces = [];

    public static void Show() => ModMenu.Ins.OverlayDialog<OrvPassIntroDialog>();

    public override void OnUIShow(object?[] args) => StartRoutine(Reveal());

    public void OnBack() => CloseNow();

    protected override Node Build()
    {
        (string Picture, Node Text)[] steps =
        [
            (PassArt.Blocks, Sentence(LString.UI_ORVPASS_INTRO_TUTORIAL_TXT_1)),
            (PassArt.Pots, new Column(6)
            {
                Earning(LString.UI_ORVPASS_INTRO_TUTORIAL_TXT_2_1, failTimes: 0),
                Earning(LString.UI_ORVPASS_INTRO_TUTORIAL_TXT_2_2, failTimes: 1),
                Earning(LString.UI_ORVPASS_INTRO_TUTORIAL_TXT_2_3, failTimes: 2),
            }),
            (PassArt.Presents, Sentence(LString.UI_ORVPASS_INTRO_TUTORIAL_TXT_3)),
            (PassArt.Queen, Sentence(LString.UI_ORVPASS_INTRO_TUTORIAL_TXT_4)),
        ];
        foreach (var (i, step) in steps.Index())
        {
            // Steps alternate sides: even ones have the picture left and the text right, odd ones
            // the reverse. Their heights are 520, 175, -170 and -515.
            var (side, y) = (i % 2 == 0 ? -1 : 1, FirstStepY - (i * StepHeight));
            _pieces.Add(new Picture(step.Picture).Sized(420, 300).At(side * PictureX, y));
            _pieces.Add(step.Text.At(-side * TextX, y));
            // An arrow sits halfway down to the next step, the first at 520 - 172.5 = 347.5, and
            // the last step has none.
            if (i < steps.Length - 1)
                _pieces.Add(new Picture(PassArt.Arrow).At(0, y - (StepHeight / 2)).Rotated(side < 0 ? -30 : -150));
        }

        _continue.Clicked += CloseNow;
        Node[] all = [_title.At(0, 810), .. _pieces, _continue.Named("Continue").At(0, -810)];

        // The words stand on the backdrop without a frame, so it hides the track behind them.
        return Celebration.Backdrop(Theme.Plum, 1).With([.. all.Select(node => node.Scaled(0))]);
    }

    private static Label Sentence(string key) => new(T(key), Theme.Outlined(46)) { Width = TextWidth };

    private static Node Earning(string key, int failTimes)
    {
        var line = new Node().Sized(TextWidth, 76);
        line.Add(new Label(T(key), Theme.Outlined(38) with { Align = Anchor.Right }).Stretched(0, 0, TextWidth * 0.42f, 0));
        // The number of pots comes from the module, so the picture follows the actual reward rule.
        // The line has room for three: the third is centred at 234 and ends at 270, the right edge
        // of the 540 wide line.
        for (var i = 0; i < OrvPassModule.GetHoneyPotNumByFailTimes(failTimes); i++)
            line.Add(new Picture(Icons.HoneyPot).Sized(72).At(94 + (i * 70), 0));
        return line;
    }

    /// <summary>
    /// Takes 0.3 seconds, longer than the 0.2 between pieces, so each piece starts while the one
    /// before it is still settling.
    /// </summary>
    private static void PopIn(Node node) => node.ScaleTo(1.1f, 0.2f).Then().ScaleTo(1, 0.1f).SetEase(Ease.InQuad);

    private IEnumerator Reveal()
    {
        PopIn(_title);
        yield return Wait.Seconds(AfterTitleSeconds);
        // Four pictures, four texts and three arrows make 11 pieces, so the button starts to
        // appear after 0.1 + 11 × 0.2 + 0.3 = 2.6 seconds.
        foreach (var piece in _pieces)
        {
            PopIn(piece);
            yield return Wait.Seconds(AfterPieceSeconds);
        }

        yield return Wait.Seconds(BeforeButtonSeconds);
        PopIn(_continue);
    }
}

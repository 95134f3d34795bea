using Pelunor.Engine;
using Pelunor.Engine.Animation;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Framework.Localization;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Common.Widgets;

namespace Pelunor.Desktop.Host.Cards;

/// <summary>What the host shows over the whole game, which meanwhile takes no input and stands still.</summary>
public abstract class HostCard : Node, IBackHandler
{
    private const int AboveTheGame = ModTip.Order + 1000;
    private const float OpenSeconds = 0.2f;
    private const float OpeningScale = 0.85f;
    private const float AnswerGap = 28;
    private const float AnswerWidth = (DialogPanel.ContentWidth - AnswerGap) / 2;
    private const float AnswerHeight = 124;

    private Action<bool>? _onClosed;
    private float _gameSpeed;

    /// <summary>Whether the card is up and has not given its answer yet.</summary>
    public bool IsOpen => _onClosed != null;

    public void OnBack() => Dismiss();

    /// <param name="onClosed">Runs once, with true when the player went through with what the card is for.</param>
    internal void Open(Action<bool> onClosed)
    {
        (_onClosed, _gameSpeed, Clock.Scale) = (onClosed, Clock.Scale, 0);
        SortOrder = AboveTheGame;
        var panel = Build().Scaled(OpeningScale);
        Stage.Add(this.Stretched().Blocking().With(new Panel(BlackBg.Shade).Stretched(), panel));

        // The second half of a double click must not answer a card that the player has not seen yet.
        panel.Interactable = false;
        panel.ScaleTo(1, OpenSeconds).SetUnscaled().OnComplete(() => panel.Interactable = true);
    }

    protected static string T(string key) => LocalizedUtil.T(key);

    protected static Row Answers(Button left, Button right) =>
        new(AnswerGap) { left.Sized(AnswerWidth, AnswerHeight), right.Sized(AnswerWidth, AnswerHeight) };

    protected abstract Node Build();

    protected void Complete() => Close(true);

    protected void Dismiss() => Close(false);

    protected override void OnDestroy() => Dismiss();

    private void Close(bool completed)
    {
        if (_onClosed is not { } onClosed)
            return;

        (_onClosed, Clock.Scale) = (null, _gameSpeed);
        Destroy();
        onClosed(completed);
    }
}

using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Animation;

/// <summary>Eases one value. <paramref name="begin"/> reads the starting value when the tween's turn comes, not before.</summary>
internal sealed class ValueTween(Behaviour owner, float seconds, Func<Action<float>> begin) : Tween(owner)
{
    private Action<float>? _apply;

    private protected override float Duration => seconds;

    private protected override void Apply(float time, bool backwards)
    {
        var share = time >= seconds ? 1 : time / seconds;
        if (backwards)
            share = 1 - share;
        (_apply ??= begin())(share is 0 or 1 ? share : Easing(share));
    }
}

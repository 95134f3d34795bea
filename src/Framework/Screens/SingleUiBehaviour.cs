using Pelunor.Engine;

namespace Pelunor.Framework.Screens;

/// <summary>A screen that others reach through <see cref="Ins"/> while it is shown, covered or not.</summary>
public abstract class SingleUiBehaviour<T> : UIBehaviour
    where T : SingleUiBehaviour<T>
{
    static SingleUiBehaviour() => Runtime.OnReset(() => Ins = null);

    // A restart destroys screens without closing them.
    public static T? Ins { get => field is { IsDestroyed: false } ? field : null; private set; }

    public override void OnUIShow(object?[] args) => Ins = (T)this;

    public override void OnUIClose()
    {
        if (Ins == this)
            Ins = null;
    }
}

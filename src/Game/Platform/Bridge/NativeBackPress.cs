namespace Pelunor.Game.Platform.Bridge;

/// <summary>Asks the host to quit when the back key finds nothing left to close.</summary>
public sealed class NativeBackPress : Component
{
    protected override void OnEnable() => Keyboard.BackUnanswered += Quit;

    protected override void OnDisable() => Keyboard.BackUnanswered -= Quit;

    private static void Quit()
    {
        if (Client.IsInited)
            Client.Ins.Native.Quit();
    }
}

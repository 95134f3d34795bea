namespace Pelunor.Game.Platform.Bridge;

/// <summary>The host's way back into the game, on the main thread. Content that is not a JSON object means failure.</summary>
public interface IHostCallback
{
    void OnCallback(int id, string content);

    void OnEvent(string evt, string content);
}

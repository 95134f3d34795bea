using Pelunor.Headless;

namespace Pelunor.Drive.Gallery;

/// <summary>One screen in one state: how to start a fresh game, and how to bring it there.</summary>
/// <param name="Name">The picture's file name, such as "store-sold-out".</param>
public sealed record Shot(string Name, Func<HeadlessOptions, HeadlessGame> Start, Action<HeadlessGame> Reach)
{
    /// <param name="start">Must pass the options on: they carry the language and the window's size.</param>
    public static Shot Of<TGame>(string name, Func<HeadlessOptions, TGame> start, Action<TGame> reach)
        where TGame : HeadlessGame => new(name, start, game => reach((TGame)game));
}

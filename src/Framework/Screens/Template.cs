using Pelunor.Engine.Scene;

namespace Pelunor.Framework.Screens;

/// <summary>A method that makes a screen's tree, under its path.</summary>
public sealed record Template(string Path, Func<Node> Create)
{
    private static readonly Dictionary<string, Template> ByPath = [];

    /// <summary>
    /// The path of a screen class, which is its own template from the first time that it is named. So the compiler sees
    /// every screen that can open, and the shipped program finds none by reflection.
    /// </summary>
    public static string PathOf<TScreen>()
        where TScreen : UIBehaviour, new()
    {
        var path = "UI/" + typeof(TScreen).Name;
        ByPath.TryAdd(path, new Template(path, static () => new TScreen().Instantiate()));
        return path;
    }

    public static Template? Find(string path) => ByPath.GetValueOrDefault(path);

    public static void Register(string path, Func<Node> create) => ByPath[path] = new Template(path, create);
}

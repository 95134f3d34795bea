using System.Reflection;
using Pelunor.Engine.Scene;

namespace Pelunor.Framework.Screens;

/// <summary>A method that makes a screen's tree, under its path.</summary>
public sealed record Template(string Path, Func<Node> Create)
{
    private static readonly Dictionary<string, Template> ByPath = [];

    public static string PathOf<TScreen>()
        where TScreen : UIBehaviour => PathOf(typeof(TScreen));

    public static Template? Find(string path) => ByPath.GetValueOrDefault(path);

    public static void Register(string path, Func<Node> create) => ByPath[path] = new Template(path, create);

    /// <summary>Registers each screen class of an assembly under "UI/" and its name.</summary>
    public static void RegisterScreens(Assembly assembly)
    {
        var screens = assembly.ExportedTypes.Where(type => type.IsSubclassOf(typeof(UIBehaviour)));
        foreach (var type in screens.Where(type => type.GetConstructor(Type.EmptyTypes) != null))
        {
            var path = PathOf(type);
            ByPath.TryAdd(path, new Template(path, () => ((UIBehaviour)Activator.CreateInstance(type)!).Instantiate()));
        }
    }

    private static string PathOf(Type screen) => "UI/" + screen.Name;
}

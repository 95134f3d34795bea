using Pelunor.Engine.Scene;
using Pelunor.Headless;

namespace Pelunor.Kit.Tests;

/// <summary>An empty stage on a manual clock, and a list in which callbacks say that they ran.</summary>
public abstract class KitTest : IDisposable
{
    protected HeadlessGame Game { get; } = new();

    protected List<string> Heard { get; } = [];

    public void Dispose() => Game.Dispose();

    protected static T Place<T>(T component)
        where T : Component => Stage.Add(new Node()).AddComponent(component);

    protected static void AssertFails<T>(string message, Action action)
        where T : Exception => Assert.Equal(message, Assert.Throws<T>(action).Message);

    /// <summary>Checks what was heard since the last check.</summary>
    protected void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, Heard);
        Heard.Clear();
    }
}

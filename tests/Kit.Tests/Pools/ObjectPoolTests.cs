/*
 * Checks that a pool hands out returned copies again, skips destroyed ones and rejects names
 * without a template. A template registered under a path is the source of the copies.
 */
using Pelunor.Engine.Scene;
using Pelunor.Framework.Screens;
using Pelunor.Kit.Pools;

namespace Pelunor.Kit.Tests.Pools;

public sealed class ObjectPoolTests : KitTest
{
    /// <summary>
    /// A blank folder adds nothing to the path, so the name must then carry all of it.
    /// </summary>
    [Theory]
    [InlineData("Shots", "Bullet")]
    [InlineData("  ", "Shots/Bullet")]
    public void Returned_copies_are_reused_and_destroyed_ones_are_not(string folder, string name)
    {
        Template.Register("Shots/Bullet", () => new Node());
        var pool = new ObjectPoolManager().CreatePool("Shots", folder);
        var (first, second) = (pool.Spawn(name), pool.Spawn(name));
        Assert.Equal([first, second], pool.Node.Children);

        pool.UnSpawn(first);
        Assert.Same(first, pool.Spawn(name));

        pool.UnSpawnAll();
        first.Destroy();
        Assert.Same(second, pool.Spawn(name));
        Assert.Throws<KeyNotFoundException>(() => pool.Spawn("Rocket"));
    }
}

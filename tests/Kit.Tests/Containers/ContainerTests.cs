/*
 * Checks weighted drawing, an index-based linked list and a component that allows one live
 * instance. The first two are plain objects, while the singleton needs frames to pass before a
 * destruction shows.
 */
using Pelunor.Kit.Containers;

namespace Pelunor.Kit.Tests.Containers;

public sealed class ContainerTests : KitTest
{
    [Fact]
    public void Items_are_drawn_by_weight()
    {
        var builder = new RandomBuilder<char>(new() { ['a'] = 1, ['b'] = 0, ['c'] = 3 });
        var drawn = Enumerable.Range(0, 4000).Select(_ => builder.GetNext()).ToList();

        Assert.DoesNotContain('b', drawn);
        // Weight 1 of a total of 4 predicts 1000 of 4000 draws; the margin of 100 is over three
        // standard deviations (about 27 each).
        Assert.InRange(drawn.Count(item => item == 'a'), 900, 1100);
        AssertFails<InvalidOperationException>("产生器逻辑出错", () => new RandomBuilder<char>([]).GetNext());
    }

    [Fact]
    public void A_list_links_and_unlinks_at_any_position()
    {
        var list = new Kit.Containers.LinkedList<char>();
        list.Append('b');
        list.Append('d');
        list.Insert(0, 'a');
        list.Insert(2, 'c');

        Assert.Equal(('b', 'a'), (list.Delete(1), list.Delete(0)));
        // From a, b, c, d the two deletions leave c, d, so d has moved to index 1 and a is
        // reported as -1.
        Assert.Equal((2, 'c', 1, -1), (list.GetLenght(), list.GetElem(0), list.Locate('d'), list.Locate('a')));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert(3, 'x'));
    }

    [Fact]
    public void The_first_singleton_stays()
    {
        var (first, second) = (Place(new Only()), Place(new Only()));
        Game.Frames();
        Assert.Equal((first, true), (Only.Instance, second.IsDestroyed));

        first.Node.Destroy();
        Game.Frames();
        Assert.Null(Only.Instance);
    }

    private sealed class Only : Singleton<Only>;
}

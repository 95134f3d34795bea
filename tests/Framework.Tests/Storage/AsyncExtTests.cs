/*
 * Checks that AsyncExt.ForEachAsync hands over one item at a time, by keeping each continuation
 * and calling it by hand to release the next step.
 */
using Pelunor.Framework.Storage;

namespace Pelunor.Framework.Tests.Storage;

public sealed class AsyncExtTests
{
    [Fact]
    public void The_loop_waits_for_each_step_and_then_calls_back()
    {
        var trace = "";
        Action? resume = null;
        AsyncExt.ForEachAsync("ab", (item, next) => (trace, resume) = (trace + item, next), () => trace += ".");

        Assert.Equal("a", trace);
        resume!();
        Assert.Equal("ab", trace);
        resume();
        Assert.Equal("ab.", trace);
    }
}

using Pelunor.Drive.Service;

namespace Pelunor.Drive.Tests.Service;

public sealed class StandInServiceTests
{
    /// <summary>
    /// A frame waits for every request that the service does not hold. A released one that still counted as held until its
    /// answer went out let frames run on, and the game's clock gave it up before it was answered.
    /// </summary>
    [Fact]
    public async Task A_released_request_counts_as_held_no_longer_and_is_answered()
    {
        using var service = new StandInService { Plan = _ => Reply.Holds };
        using var client = new HttpClient();
        var answer = client.PostAsync($"{service.Url}/api/order/getlist", new ByteArrayContent([]));
        Assert.True(SpinWait.SpinUntil(() => service.Held == 1, TimeSpan.FromSeconds(10)), "The request was never held.");

        service.Release();

        Assert.Equal(0, service.Held);
        Assert.True((await answer).IsSuccessStatusCode);
    }
}

/*
 * Runs WebRequest against a small Kestrel server in the same process, and against file URLs.
 * InitializeAsync starts the server before each test on two ports, which gives two origins, and
 * AnswerAsync plays a different behaviour for each path, from a plain echo to silence. Most tests
 * go through Complete: it sends the request, waits until nothing is in flight, ticks one frame and
 * checks that the callback came exactly once, in that frame. Tests that need a transfer to be
 * caught midway use "/stall", which sends one byte of four.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Pelunor.Engine.Web;

namespace Pelunor.Engine.Tests.Web;

public sealed class WebRequestTests : BareRun, IAsyncLifetime
{
    private static readonly ReplyKind Answer = new("Test", "an answer", 1 << 20);

    private WebApplication _server = null!;

    private string Root => _server.Urls.First();

    /// <summary>The same server on another port, which is another origin.</summary>
    private string Other => _server.Urls.Last();

    public Task InitializeAsync()
    {
        // The empty builder comes without a server, so Kestrel is added by hand.
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 lets the system pick a free one, so runs do not collide. Once the server has
        // started, Urls holds the ports really taken.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0", "http://127.0.0.1:0");
        _server = builder.Build();
        _server.Run(AnswerAsync);
        return _server.StartAsync();
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public void A_form_and_headers_travel_and_the_answer_arrives_in_a_frame()
    {
        // The value contains the separators of a form and a character outside ASCII, so it comes
        // back whole only if it was encoded properly.
        var request = WebRequest.Post($"{Root}/form", [new("name", "a&b=c 日")], Answer);
        request.Headers["X-Token"] = "42";

        Complete(request);

        Assert.Equal((200, null, "a&b=c 日"), (request.Status, request.Error, request.Text));
        // The server sends "X-Echo", so the lookup must ignore case.
        Assert.Equal("42", request.ResponseHeader("x-echo"));
    }

    /// <summary>
    /// Status 0 stands for a transfer that gave no usable answer, even where the server had begun
    /// with 200, as "/endless" does. A missing file answers 404 like a missing page.
    /// </summary>
    [Theory]
    [InlineData("{0}/missing", 404, "404")]
    [InlineData("{0}/endless", 0, "longer than")]
    [InlineData("file:///no/such/file", 404, "404")]
    [InlineData("ftp://127.0.0.1/a", 0, "not an http")]
    [InlineData("", 0, "not an http")]
    public void A_transfer_that_goes_wrong_says_why(string url, int status, string error)
    {
        var request = Complete(new WebRequest(HttpMethod.Get, string.Format(url, Root), Answer) { MaxBytes = 1000 });

        Assert.Empty(request.Bytes);
        Assert.Contains(error, request.Error);
        Assert.Equal(status, request.Status);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_answer_is_taken_to_its_limit_and_refused_past_it(string kind)
    {
        // The kinds are found by reflection over the fields of Replies, so a kind added there is
        // tested without a change here. Each is tried at exactly its limit and at one byte more.
        var reply = (ReplyKind)typeof(Replies).GetField(kind)!.GetValue(null)!;

        Assert.Equal(reply.MaxBytes, Complete(WebRequest.Get($"{Root}/sized?n={reply.MaxBytes}", reply)).Bytes.Length);
        Assert.Contains(
            $"longer than {reply.MaxBytes} bytes", Complete(WebRequest.Get($"{Root}/sized?n={reply.MaxBytes + 1}", reply)).Error);
    }

    public static TheoryData<string> Kinds =>
        [.. typeof(Replies).GetFields().Where(member => member.FieldType == typeof(ReplyKind)).Select(member => member.Name)];

    [Fact]
    public void A_stalled_transfer_times_out() => Assert.Equal(
        WebRequest.TimeoutError, Complete(new WebRequest(HttpMethod.Get, $"{Root}/stall", Answer) { Timeout = 0.1f }).Error);

    [Theory]
    [InlineData("/stall", "slower than 100000 bytes a second")]
    [InlineData("/drip", "slower than 100000 bytes a second")]
    [InlineData("/trickle", "slower than 100000 bytes a second")]
    [InlineData("/silent", "The server did not answer within 0.2 seconds.")]
    public void A_transfer_slower_than_the_floor_rate_fails_at_its_deadline(string path, string error)
    {
        // At this rate 50,000 bytes are allowed half a second. "/drip" sends at most 100 bytes a
        // second, so it would need over 1000 seconds for what it announces.
        var request = new WebRequest(HttpMethod.Get, Root + path, Answer) { StartSeconds = 0.2f, MinBytesPerSecond = 100_000 };
        request.MaxBytes = 50_000;
        // "/drip" announces 100,000 bytes. Under the smaller limit it would be refused for its
        // length before its speed could matter.
        if (path == "/drip")
            request.MaxBytes = 200_000;

        Assert.Contains(error, Complete(request).Error);
        // The headers of the slow answers did arrive with 200, but a failed deadline does not pass
        // that on.
        Assert.Equal(0, request.Status);
    }

    /// <summary>
    /// {0} is the origin asked first and {1} the other one. A 302 turns a POST into a GET without a
    /// body, while a 307 sends the form again, which is allowed within the same origin alone.
    /// "TOKEN" is a GET with a header of its own, and that is held back from another origin too. A
    /// redirect that is not followed leaves its own status on the request.
    /// </summary>
    [Theory]
    [InlineData("GET", "{0}/loop", 302, 302, "more than 10 redirects")]
    [InlineData("GET", "{1}/here", 302, 200, "here")]
    [InlineData("GET", "file:///etc/hostname", 302, 302, "a redirect to file")]
    [InlineData("POST", "{1}/form", 307, 307, "not sent what this request carries")]
    [InlineData("TOKEN", "{1}/here", 302, 302, "not sent what this request carries")]
    [InlineData("POST", "{0}/form", 307, 200, "a&b")]
    [InlineData("POST", "{0}/here", 302, 200, "here")]
    public void A_redirect_is_followed_within_bounds_and_never_takes_a_body_or_credentials_elsewhere(
        string method, string target, int redirect, int status, string outcome)
    {
        // The target is escaped so that it travels as one query value.
        var url = $"{Root}/to?status={redirect}&url={Uri.EscapeDataString(string.Format(target, Root, Other))}";
        var request = method == "POST" ? WebRequest.Post(url, [new("name", "a&b")], Answer) : WebRequest.Get(url, Answer);
        if (method == "TOKEN")
            request.Headers["X-Token"] = "42";

        Complete(request);

        Assert.Contains(outcome, request.Error ?? request.Text);
        Assert.Equal(status, request.Status);
    }

    [Fact]
    public void A_transfer_shows_its_progress_and_can_be_aborted()
    {
        var request = WebRequest.Get($"{Root}/stall", Answer);
        Complete(request, () =>
        {
            // One byte of the announced four has arrived, so the abort strikes a transfer that is
            // under way, not one still waiting to start.
            Await(() => request.Progress == 0.25f);
            request.Abort();
        });

        Assert.Equal(WebRequest.AbortError, request.Error);
    }

    [Fact]
    public void A_file_answers_like_a_server()
    {
        // Space, "#", "?" and "%20" all mean something in a URL, so the file is found only if
        // FileUrl escapes each of them. The query added below must not become part of the name.
        var path = Path.Combine(Folder, "room #1?%20");
        File.WriteAllText(path, "pack");
        var url = WebRequest.FileUrl(path) + "?v=1-12:30 PM";

        Assert.Equal("pack", Complete(WebRequest.Get(url, Answer)).Text);
        var head = WebRequest.Head(url, Answer).Wait();
        // A HEAD request gives the length of "pack" without its content.
        Assert.Equal(("4", ""), (head.ResponseHeader("Content-Length"), head.Text));
    }

    [Fact]
    public void Nothing_of_an_earlier_run_arrives()
    {
        var calls = 0;
        var request = WebRequest.Get($"{Root}/stall", Answer).Send(_ => calls++);
        Restart();
        // The restart must drop the stalled transfer at once. The wait and the tick below then
        // give a late callback its chance to show up.
        Assert.Equal(0, WebRequest.InFlight);

        request.Wait();
        Runtime.Tick(0);

        Assert.Equal(0, calls);
    }

    /// <summary>
    /// InFlight counts requests in general, so no other may be running when this is called. Code
    /// passed as meanwhile runs after the send and before the wait.
    /// </summary>
    private static WebRequest Complete(WebRequest request, Action? meanwhile = null)
    {
        var calls = 0;
        request.Send(_ => calls++);
        meanwhile?.Invoke();
        Await(() => WebRequest.InFlight == 0);
        // The transfer is over by now, but neither the callback nor IsDone may show it outside a
        // frame.
        Assert.Equal((0, false), (calls, request.IsDone));

        Runtime.Tick(0);
        // Waiting for a request that is done must not call back a second time, which the count
        // below would reveal.
        request.Wait();
        Assert.Equal(1, calls);
        return request;
    }

    /// <summary>
    /// The limit turns a transfer that does not end into a failed test instead of a run that hangs.
    /// </summary>
    private static void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(30)));

    private static async Task AnswerAsync(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        switch (request.Path.Value)
        {
            case "/form":
                response.Headers["X-Echo"] = request.Headers["X-Token"];
                await response.WriteAsync((await request.ReadFormAsync())["name"]!);
                break;
            case "/stall":
                response.ContentLength = 4;
                await response.WriteAsync("a");
                // Keeps the connection open with three bytes owing until the client leaves, which
                // cancels the delay.
                await Task.Delay(Timeout.Infinite, context.RequestAborted);
                break;
            case "/drip":
                response.ContentLength = 100_000;
                await Drip(response, context.RequestAborted);
                break;
            case "/trickle":
                // No length is announced here, so the client cannot know how much is still to
                // come.
                await Drip(response, context.RequestAborted);
                break;
            case "/silent":
                await Task.Delay(Timeout.Infinite, context.RequestAborted);
                break;
            case "/sized":
                var size = int.Parse(request.Query["n"]!, CultureInfo.InvariantCulture);
                response.ContentLength = size;
                await response.Body.WriteAsync(new byte[size]);
                break;
            case "/here":
                await response.WriteAsync("here");
                break;
            case "/loop":
                response.Redirect("/loop");
                break;
            case "/to":
                response.StatusCode = int.Parse(request.Query["status"]!, CultureInfo.InvariantCulture);
                response.Headers.Location = request.Query["url"].ToString();
                break;
            case "/endless":
                // Without an announced length the client can find out that the answer is too long
                // only by counting what arrives.
                while (!context.RequestAborted.IsCancellationRequested)
                    await response.WriteAsync("more");
                break;
            default:
                response.StatusCode = 404;
                break;
        }
    }

    /// <summary>One byte at a time, each soon enough to keep any stall check waiting.</summary>
    private static async Task Drip(HttpResponse response, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            await response.WriteAsync("a", stop);
            // Without the flush the bytes could gather in a buffer and arrive together.
            await response.Body.FlushAsync(stop);
            await Task.Delay(10, stop);
        }
    }
}

using System.Globalization;
using Pelunor.Engine.Web;
using Pelunor.Game.Platform;

namespace Pelunor.Game.Modules.Utilities;

/// <summary>The time in UTC+8 by a public web site's clock. It is fetched once, in the background.</summary>
public static class NetworkTime
{
    private const float TimeoutSeconds = 10;
    private const int BeijingOffsetHours = 8;

    private static (DateTime Time, double At)? _answer;
    private static bool _isAsking;

    static NetworkTime() => Runtime.OnReset(() => (_answer, _isAsking) = (null, false));

    /// <summary>Never waits: until a site has answered, and when none is set, this is the device's own time.</summary>
    public static DateTime GetBeijingTime()
    {
        if (_answer is var (time, at))
            return time.AddSeconds(Clock.UnscaledTime - at);

        if (!_isAsking)
        {
            var (china, world) = (Servers.Current.TimeInChina, Servers.Current.Time);
            string[] sites = Localization.Language == LanguageEnum.zh ? [china, world] : [world, china];
            Ask(new Queue<string>(sites.Where(site => site.Length > 0)));
        }

        return Clock.WallNow;
    }

    /// <summary>Reads a date as HTTP writes it.</summary>
    public static bool GMTStrParse(string? gmtStr, out DateTime gmtTime) =>
        DateTime.TryParseExact(gmtStr, "r", CultureInfo.InvariantCulture, DateTimeStyles.None, out gmtTime);

    private static void Ask(Queue<string> sites)
    {
        _isAsking = sites.Count > 0;
        if (!_isAsking)
            return;

        new WebRequest(HttpMethod.Head, sites.Dequeue(), Replies.Time) { Timeout = TimeoutSeconds, FollowsRedirects = false }.Send(request =>
        {
            _isAsking = false;
            if (request.Error != null)
                Ask(sites);
            else if (request.Status is 200 or 302 && GMTStrParse(request.ResponseHeader("date"), out var time))
                _answer = (time.AddHours(BeijingOffsetHours), Clock.UnscaledTime);
        });
    }
}

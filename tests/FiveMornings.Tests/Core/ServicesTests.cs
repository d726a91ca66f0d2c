/*
 * Checks the services around the game: opening links, the local advertising service and quitting.
 * They are built directly, without a world, and write to a Log whose recent lines the tests read.
 * Links are tested by handing ApplicationService a launcher that only records, so no browser
 * starts.
 */
using System.Diagnostics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Core;

public class ServicesTests
{
    [Fact]
    public void Only_configured_web_addresses_are_opened_and_each_goes_as_one_argument_without_a_shell()
    {
        var log = new Log();
        // One entry is a web address; the other three use a script scheme, a file scheme and no
        // scheme at all, and must be refused.
        var links = LinkConfiguration.FromJson("""
            {"privacyPolicy": "https://example.org/privacy?a=1&b=2",
             "storePage": "javascript:alert(1)",
             "developerPage": "file:///etc/passwd",
             "other": "; rm -rf ~"}
            """, log);
        var launched = new List<ProcessStartInfo>();
        var app = new ApplicationService(log, links, launched.Add);

        Assert.True(app.OpenLink("privacyPolicy"));
        Assert.False(app.OpenLink("storePage"));
        Assert.False(app.OpenLink("developerPage"));
        Assert.False(app.OpenLink("other"));
        Assert.False(app.OpenLink("missing"));

        // Single also proves that the four refused calls launched nothing.
        var info = Assert.Single(launched);
        Assert.False(info.UseShellExecute);
        // The address must be the last argument in one piece; its "&" would have a special meaning
        // if a shell read the line.
        Assert.Equal("https://example.org/privacy?a=1&b=2", info.ArgumentList[^1]);
        // Three configured entries are refused for their form. The unknown key "missing" also
        // returns false but adds no such line.
        Assert.Equal(3, log.Recent.Count(line => line.Contains("not an http or https address")));
    }

    [Fact]
    public void The_local_advertising_service_shows_nothing_logs_requests_and_completes_at_once()
    {
        var log = new Log();
        var ads = new LocalAdvertisingService(log);
        ads.Initialize(userConsent: false);
        // Starts as null so that a callback that never ran differs from one that reported false.
        bool? rewarded = null;
        ads.ShowRewardedVideo("bonus", watched => rewarded = watched);
        ads.ShowInterstitial("gameover");
        ads.ShowCrossPromotion();
        Assert.True(rewarded);
        Assert.False(ads.Consent);
        // Four calls were made, Initialize among them, and the list holds four requests.
        Assert.Equal(4, ads.Requests.Count);
        Assert.Contains(log.Recent, l => l.Contains("Interstitial requested: gameover"));
    }

    [Fact]
    public void Quitting_is_a_request_the_host_reads()
    {
        var app = new ApplicationService(new Log(), LinkConfiguration.Empty);
        Assert.False(app.QuitRequested);
        // Quit only raises a flag and returns; ending the program is left to the host that reads
        // it.
        app.Quit();
        Assert.True(app.QuitRequested);
    }
}

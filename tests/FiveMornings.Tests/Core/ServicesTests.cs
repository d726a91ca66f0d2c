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

    [Theory]
    [InlineData("https://example.org@evil.example/", "user name")]
    [InlineData("https://user:secret@example.org/", "user name")]
    [InlineData("https://\u0440aypal.com/", "mixes scripts")]
    [InlineData("https://xn--aypal-uye.com/", "mixes scripts")]
    [InlineData("https://goog\u0406e.example/", "mixes scripts")]
    [InlineData("https://\u03B1pple.com/", "mixes scripts")]
    public void Misleading_addresses_are_refused_with_the_reason(string address, string reason)
    {
        var log = new Log();
        var links = LinkConfiguration.FromJson($$"""{"storePage": "{{address}}"}""", log);
        var launched = new List<ProcessStartInfo>();

        Assert.False(new ApplicationService(log, links, launched.Add).OpenLink("storePage"));
        Assert.Empty(launched);
        Assert.Contains(log.Recent, line => line.Contains("storePage") && line.Contains(reason));
    }

    [Theory]
    [InlineData("https://example.org/privacy")]
    [InlineData("https://b\u00FCcher.example/")]
    [InlineData("https://\u043F\u0440\u0438\u043C\u0435\u0440.\u0440\u0444/")]
    [InlineData("https://\u4F8B\u3048.jp/")]
    [InlineData("http://shop-2.example.org:8080/a@b")]
    public void Honest_addresses_in_one_script_a_label_are_opened(string address)
    {
        var links = LinkConfiguration.FromJson($$"""{"storePage": "{{address}}"}""", new Log());
        var launched = new List<ProcessStartInfo>();

        Assert.True(new ApplicationService(new Log(), links, launched.Add).OpenLink("storePage"));
        Assert.Single(launched);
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

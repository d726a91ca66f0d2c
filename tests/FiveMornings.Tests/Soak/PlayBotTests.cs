using FiveMornings.Tools;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Soak;

public class PlayBotTests
{
    [Fact]
    public void A_short_soak_plays_through_captures_into_new_days_without_breaking_anything()
    {
        var report = new PlayBot(seed: 2).Run(days: 3, new Log());
        Assert.True(report.Days >= 3);
        Assert.True(report.Captures >= 1, report.Summary());
        // One day end per capture; the run may stop while the last capture's day end is still running.
        Assert.InRange(report.Captures - report.DayEnds, 0, 1);
        Assert.Equal(0, report.Exceptions);
        Assert.Empty(report.Violations);
        Assert.StartsWith("soak: days ", report.Summary());
    }
}

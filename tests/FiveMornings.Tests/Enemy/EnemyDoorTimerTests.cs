using System.Numerics;
using FiveMornings.Game;

namespace FiveMornings.Tests.Enemy;

/// <summary>
/// Her door clock is put back only when a shut door opens before her and when she gives up on a locked one:
/// walking away from a door, an untagged thing in her way or unlocking a door keeps what she spent.
/// </summary>
public class EnemyDoorTimerTests
{
    // Each step: what her ray meets (a door tag, or null for nothing) and for how long.
    public static TheoryData<string, (string? Tag, double Seconds)[], float> Cases => new()
    {
        { "time at a shut door counts up", [("innerdoorClosed", 1.0)], 1.0f },
        { "the shut door opens at two seconds: put back", [("innerdoorClosed", 2.5)], 0.5f },
        { "an untagged thing in between keeps it", [("innerdoorClosed", 1.0), ("Untagged", 1.0)], 1.0f },
        { "nothing in her way keeps it", [("innerdoorClosed", 1.0), (null, 1.0)], 1.0f },
        { "unlocking at four seconds keeps it", [("innerdoorLocked", 5.0)], 5.0f },
        { "giving up on a locked door puts it back", [("innerdoorLocked", 10.5)], 0f },
        { "giving up on the sauna puts it back, and she counts on", [("bastudoorLocked", 10.5)], 0.5f },
        { "time at a steel door opens the next shut door at once", [("steeldoorLocked", 3.0), ("innerdoorClosed", 0.1)], 0.1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Her_door_clock_is_put_back_only_by_an_opening_and_by_giving_up(string why, (string? Tag, double Seconds)[] steps, float expected)
    {
        var f = new EnemyFixture(morvahAt: EnemyFixture.BeforeDoor);
        f.PlaceMorvah(EnemyFixture.BeforeDoor, Vector3.UnitZ);
        f.Marker(EnemyFixture.InShed);
        f.Enemy.morvahHearObject = true;
        foreach (var (tag, seconds) in steps)
        {
            f.Door.SetActive(tag != null);
            if (tag != null) f.Door.Tag = tag;
            f.Run(seconds);
        }
        Assert.True(MathF.Abs(f.Enemy.seeClosedDoorTimer - expected) < 0.05f, $"{why}: {f.Enemy.seeClosedDoorTimer:0.00} s, not {expected:0.00} s");
    }
}

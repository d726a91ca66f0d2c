using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Enemy;

/// <summary>Every hiding place of the real house tells her, while he is inside it, that he is under cover.</summary>
public class HouseConcealmentTests
{
    public static TheoryData<string, bool, bool> Places() => new()
    {
        // volume, hiding, in a hole (out of her sight altogether)
        { "gardeTrigger", true, false },
        { "BastuTrigger", true, false },
        { "crawlHoleTrigger", true, true },
        { "BathroomVent", true, true },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Standing_in_a_hiding_place_puts_him_under_cover_and_leaving_it_ends_it(string volume, bool hiding, bool inHole)
    {
        var play = HouseScenario.Load(seed: 3);
        play.Run(23);
        var world = play.World;
        var enemy = play.Enemy;
        var place = world.FindAllNamedIncludingInactive(volume)[0];
        var box = place.GetComponent<BoxCollider>()!;
        Assert.True(box.IsTrigger && place.ActiveInHierarchy, $"{volume} is a live volume");
        var bottom = Vector3.Transform(box.Center - new Vector3(0, box.Size.Y / 2 - 0.05f, 0), place.Transform.LocalToWorld);

        play.PlacePlayer(bottom);
        play.Run(0.2);
        Assert.Equal((hiding, inHole), (enemy.playerHiding, enemy.playerInHole));

        play.PlacePlayer(bottom + new Vector3(0, 0, 6f) + Vector3.UnitY * 50f);
        play.Run(0.2);
        Assert.Equal((false, false), (enemy.playerHiding, enemy.playerInHole));
    }
}

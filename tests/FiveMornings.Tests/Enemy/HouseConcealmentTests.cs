using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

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
        var sim = new Simulation(GameScenes.CreateRegistry(), seed: 3, new MemorySettingsStore()) { FrameSeconds = 0.02f };
        sim.Load(GameScenes.House);
        sim.RunFor(23);
        var world = sim.World;
        var player = world.Find(SceneNames.Player)!;
        var enemy = world.FindAllNamedIncludingInactive(SceneNames.Morvah)[0].GetComponent<EnemyAIMorvah>()!;
        var place = world.FindAllNamedIncludingInactive(volume)[0];
        var box = place.GetComponent<BoxCollider>()!;
        Assert.True(box.IsTrigger && place.ActiveInHierarchy, $"{volume} is a live volume");
        var bottom = Vector3.Transform(box.Center - new Vector3(0, box.Size.Y / 2 - 0.05f, 0), place.Transform.LocalToWorld);

        player.Transform.Position = bottom;
        sim.RunFor(0.2);
        Assert.Equal((hiding, inHole), (enemy.playerHiding, enemy.playerInHole));

        player.Transform.Position = bottom + new Vector3(0, 0, 6f) + Vector3.UnitY * 50f;
        sim.RunFor(0.2);
        Assert.Equal((false, false), (enemy.playerHiding, enemy.playerInHole));
    }
}

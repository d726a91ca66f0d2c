using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.DayEnd;

namespace FiveMornings.Tests.Creatures;

/// <summary>The crow in its cage in the yard, sitting on the playhouse key.</summary>
public class CrowScenarioTests
{
    private const string Key = "playhousekey";

    /// <summary>The key lying in the nest (its held model in his hand carries the same name).</summary>
    private static SceneObject TheKey(HouseDay h) => h.World.FindWithTag(Key)!;

    private static CrowControl Crow(HouseDay h) => h.One("Crow").GetComponent<CrowControl>()!;

    /// <summary>In front of the cage, clear of its door's swing, with the bowl at his feet to the left.</summary>
    private static void StandAtTheCage(HouseDay h)
    {
        var door = h.One("BurDoor").Transform.Position;
        h.Play.PlacePlayer(new Vector3(door.X + 1.1f, 0.02f, door.Z + 0.8f), 180f);
        h.Play.Run(2);
    }

    [Fact]
    public void Seed_in_its_bowl_brings_it_down_to_eat_and_meanwhile_the_key_it_sat_on_is_taken_without_harm()
    {
        var h = new HouseDay(wake: false);
        h.Play.WakeUp();
        var crow = Crow(h);
        StandAtTheCage(h);
        // He carries the bird seed from the kitchen.
        h.Play.Inventory.havebirdSeed = true;

        h.Play.LookAt("birdseedplate");
        h.Play.Frame();
        h.Play.Press("PickUpButton");
        h.Play.WaitUntil(() => h.One("CrowEat").ActiveSelf, 2, "the crow to come down to the bowl");
        Assert.False(h.One("CrowBur").ActiveSelf);
        Assert.True(crow.burdoorIsOpen, "it let itself out");

        h.Play.LookAt(TheKey(h).Transform.Position);
        h.Play.Frame();
        h.Play.Press("PickUpButton");
        Assert.True(h.Play.Inventory.haveplayhouseKey);
        Assert.False(crow.playerSteal || crow.isAttacking);

        h.Play.WaitUntil(() => h.One("CrowBur").ActiveSelf && !crow.isFlying, 9, "the crow to fly home");
        Assert.Equal("birdseedplate", h.One("birdseedplate").Tag);
    }

    [Fact]
    public void Reaching_for_the_key_with_the_crow_at_home_brings_its_attack_and_a_cry_she_hears_and_the_key_stays()
    {
        var h = new HouseDay(wake: false);
        h.Play.WakeUp();
        var crow = Crow(h);
        StandAtTheCage(h);
        h.Play.LookAt("BurDoor");
        h.Play.Frame();
        h.Play.Press("openDoorButton");
        h.Play.WaitUntil(() => h.One("BurDoor").Tag == SceneNames.Tags.Untagged, 2);
        // The door swings wide before he reaches in.
        h.Play.Run(1.5);

        h.Play.LookAt(TheKey(h).Transform.Position);
        h.Play.Frame();
        Assert.False(h.One("PickUpButton").ActiveSelf, "the crow is in the way of his hand");
        h.Play.Press("openDoorButton");
        Assert.True(crow.isAttacking);
        Assert.True(h.One("CrowBur").GetComponent<Animator>()!.IsInState(CrowControl.AttackState));
        h.Play.WaitUntil(() => !crow.isAttacking, 2, "the attack to end");
        h.Play.Frame();
        Assert.NotNull(h.World.Find(SceneNames.NoiseMarker));
        Assert.True(h.Enemy.morvahHearObject, "she heard the crow");
        Assert.False(h.Play.Inventory.haveplayhouseKey);
        Assert.NotNull(h.World.FindWithTag(Key));
    }

    [Fact]
    public void Only_the_first_shot_into_the_cage_startles_it_out_and_back_later_ones_only_make_it_cry()
    {
        var h = new HouseDay(wake: false);
        h.Play.WakeUp();
        var crow = Crow(h);
        // What a shot or an arrow into the cage door calls.
        crow.ShotInCage();
        h.Play.WaitUntil(() => h.One("CrowFlyEat").ActiveSelf, 1, "the startled flight out");
        h.Play.WaitUntil(() => h.One("CrowBur").ActiveSelf && !crow.shootInBur, 2, "it to be back");
        Assert.True(crow.crowNotShotAgain);

        crow.ShotInCage();
        Assert.Null(h.Play.TimeUntil(() => h.One("CrowFlyEat").ActiveSelf || h.One("CrowFlyBack").ActiveSelf, 1));
        Assert.False(crow.shootInBur);
    }
}

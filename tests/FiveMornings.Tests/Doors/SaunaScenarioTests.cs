using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Doors;

/// <summary>The sauna in the real house, played: he bars her in and the heat does the rest, or the cold lets her out.</summary>
public class SaunaScenarioTests
{
    // He stands outside the sauna's door by the heater's lever and the bar; she walks in the sauna.
    private static HouseScenario ByTheSauna(out SceneObject door)
    {
        var play = HouseScenario.Load(seed: 3).WakeUp();
        door = play.One("BastuDoor");
        var front = HouseScenario.Centre(door);
        play.PlacePlayer(new Vector3(front.X + 1f, 0.02f, front.Z - 1.6f), 0f);
        play.Run(0.5);
        return play;
    }

    private static void PutHerInside(HouseScenario play)
    {
        var inside = play.One("BastuTrigger").Transform.Position;
        play.PlaceMorvah(inside with { Y = 0f }, inside + new Vector3(-1f, 0f, 1f));
        play.WaitUntil(() => play.Enemy.morvahInBastu, 0.5, "the sauna to sense her");
    }

    private static void Work(HouseScenario play, string name)
    {
        play.LookAt(name);
        play.Press("openDoorButton");
    }

    [Fact]
    public void Barred_in_with_the_heater_on_she_is_knocked_out_after_fifteen_seconds_of_heat()
    {
        var play = ByTheSauna(out var door);
        Work(play, "BastuSpak");
        Assert.True(play.Enemy.bastuswitchOn);
        play.LookAt("BastuBom");
        PutHerInside(play);
        play.Press("openDoorButton");
        Assert.Equal("bastudoorLocked", door.Tag);
        Assert.True(play.Enemy.bastuBomNere);

        var knockedOut = play.WaitUntil(() => play.Enemy.bastuKilled, 16, "the heat to knock her out");
        Assert.InRange(knockedOut, 14.9, 15.1);
        Assert.True(play.Enemy.OutOfAction);
        Assert.False(play.Enemy.morvahInBastu);
        Assert.Equal("bastudoorLocked", door.Tag);
    }

    [Fact]
    public void Barred_in_a_cold_sauna_she_waits_out_the_bar_and_then_unlocks_the_door_as_any_locked_door()
    {
        var play = ByTheSauna(out var door);
        play.LookAt("BastuBom");
        PutHerInside(play);
        play.Press("openDoorButton");
        var shut = play.World.Time.TimeSinceStart;

        play.WaitUntil(() => door.Tag == "innerdoorLocked", 21, "the barred door to give");
        Assert.InRange(play.World.Time.TimeSinceStart - shut, 19.9, 20.1);
        Assert.True(play.Enemy.morvahInBastu, "the bar still holds her in");
        // At the door she works it as a locked door: four seconds of rattling at most, less what she had spent at it.
        play.WaitUntil(() => door.Tag == "innerdoorOpen", 5.5, "her to get the door open");
        Assert.False(play.Enemy.bastuKilled);
    }
}

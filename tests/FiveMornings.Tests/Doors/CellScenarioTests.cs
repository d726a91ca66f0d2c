/*
 * Plays the cell's whole course in the real house, from the camera's trap to the fallen door being
 * cleared away. BeforeTheCell loads and wakes the house, sends her far off and stands him in front
 * of the open door. The single test then walks him in and waits for each stage in turn: the lock,
 * her visit, her leaving, the two pins and the fall. Each wait has a time limit and a description
 * of what it waits for.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Game.Sound.Synth;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Doors;

/// <summary>The cell in the real house, played: the camera shuts him in and calls her, and the pins let him out.</summary>
public class CellScenarioTests
{
    /// <summary>
    /// The cellar floor's height in world units, used to put him and his targets on the floor and
    /// to tell when she has left it.
    /// </summary>
    private static readonly float Cellar = Levels.WorldFloorY(Level.Cellar);

    // He stands in the cellar before the open cell; she walks her round in the study, far above.
    private static HouseScenario BeforeTheCell()
    {
        var play = HouseScenario.Load(seed: 3).WakeUp();
        play.PlaceMorvah(play.One(SceneNames.Waypoint(6)).Transform.Position, play.One(SceneNames.Waypoint(1)).Transform.Position);
        var door = HouseScenario.Centre(play.One(SceneNames.PrisonDoor));
        // He starts 2.5 m from the door on the side of greater Z, which is the corridor side, and
        // 0.02 m above the floor so that he does not begin inside it.
        play.PlacePlayer(door with { Y = Cellar + Plan.M(0.02f), Z = door.Z + Plan.M(2.5f) }, 180f);
        play.Run(0.5);
        return play;
    }

    /// <summary>
    /// A spot beside the cot, with the cot's own height replaced by the floor's so that he can walk
    /// to it.
    /// </summary>
    private static Vector3 InTheCell(HouseScenario play) => play.One("PrisonCot").Transform.Position with { Y = Cellar } + Plan.At(-1.2f, 0f, 0.8f);

    [Fact]
    public void The_camera_shuts_him_in_calls_her_to_the_shut_cell_and_the_two_pins_let_him_out()
    {
        var play = BeforeTheCell();
        var door = play.One(SceneNames.PrisonDoor);
        var cell = door.GetComponent<prisonDoorOpenClose>()!;
        var lamp = play.One(SceneNames.PrisonCameraLamp).GetComponent<camLampBlink>()!;
        // The null audio device keeps count of the sounds started, so her laugh can be checked
        // without a sound card.
        var laughs = play.World.Audio.NullDevice!;
        play.WalkTo(InTheCell(play));

        play.WaitUntil(() => door.Tag == "prisondoorlocked", 1.5, "the cell door to lock behind him");
        Assert.True(play.Enemy.playerInPrison);
        Assert.True(play.One(HouseInventoryRig.HandHolder).GetComponent<PickUp>()!.playerInPrison, "the hand knows it too");
        Assert.Equal(["sprint1", "sprint2"], new[] { play.One(SceneNames.PrisonPin1).Tag, play.One(SceneNames.PrisonPin2).Tag });

        // The tins drop one by one and call her down; she stands at the shut cell and laughs when her search ends.
        play.WaitUntil(() => play.Enemy.prisondoorClosed, 90, "her to come to the shut cell");
        Assert.True(lamp.soundOff, "she silences the alarm when she gets there");
        // He came from the side of greater Z, so a larger Z than the door's means that she is in
        // the corridor.
        Assert.True(play.Enemy.Transform.Position.Z > door.Transform.Position.Z, "she stays outside the cell");
        play.WaitUntil(() => laughs.CountStarts(VoiceSounds.Laugh) > 0, 10, "her laugh at the end of her search");
        Assert.Equal("prisondoorlocked", door.Tag);
        // He waits until she is more than 2 m above the cellar floor, so that she is not beside
        // him while he works at the pins.
        play.WaitUntil(() => play.Enemy.Transform.Position.Y > Cellar + Plan.M(2f), 60, "her to go up out of the cellar");

        foreach (var pin in new[] { SceneNames.PrisonPin1, SceneNames.PrisonPin2 })
        {
            play.WalkTo(pin, Plan.M(1.2f));
            play.LookAt(pin);
            play.Press("PickUpButton");
        }
        Assert.True(cell.sprint1Bort && cell.sprint2Bort);
        var fell = play.WaitUntil(() => door.GetComponent<Rigidbody>() is { IsKinematic: false }, 3, "the door to fall out of its frame");
        // The wait returns the seconds that passed; the door hangs for two seconds after the
        // second pin, with a tenth allowed either way.
        Assert.InRange(fell, 1.9, 2.1);
        Assert.False(play.Enemy.playerInPrison);

        play.WalkTo(door.Transform.Position with { Y = Cellar } + Plan.At(0.5f, 0f, 4f));
        Assert.False(play.One(DoorMechanisms.CellDoorway).ActiveSelf, "with the door gone the cell holds nobody");
        // The search includes inactive objects, so the door must be gone from the world and not
        // just hidden. The limit of 16 s leaves room for the fifteen or so that it lies there.
        play.WaitUntil(() => play.World.FindAllNamedIncludingInactive(SceneNames.PrisonDoor).Count == 0, 16, "the fallen door to be cleared away");
    }
}

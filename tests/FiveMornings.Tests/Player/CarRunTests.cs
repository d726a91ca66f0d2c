/*
 * Plays the car's whole story in the loaded house and checks the state after each stage.
 * HouseScenario loads the house, presses buttons and runs time, while CarSteps turns that into
 * repair, fuelling, getting in and driving; the results are read from the checkTheCar component
 * and from which objects are active. The long test depends on its order, since each stage starts
 * from the state the one before left. The second test skips the repair, sets the flags directly
 * and looks only at the start button's answer.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Player;

/// <summary>
/// The car played in the real house by input: the parts fitted by hand, the tank filled by holding the fill
/// button, the key taken, and the drive through the garage's bricked-up doorway.
/// </summary>
public class CarRunTests
{
    /// <summary>
    /// The values stored under DiffData. Levels 0 to 3 must end in EscapeCam, and 4 in
    /// EscapeCamNoMorvah.
    /// </summary>
    public static TheoryData<int> Levels => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void He_repairs_fuels_and_starts_the_car_and_drives_it_through_the_wall_behind_the_garage_door(int level)
    {
        // The level is stored before the house is loaded with this store.
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.DiffData, level);
        var play = HouseScenario.Load(seed: 5, settings).WakeUp();
        var car = new CarSteps(play);
        car.KeepHerAway();
        var check = car.Check;

        car.Repair();
        Assert.True(check is { batteryOK: true, topplockOK: true, sparkplugOK: true, topplocksskruvar: 6f });

        car.Fuel();
        Assert.True(check.fuelOK);
        // This has to be checked before the padlock, because there he lets go of the can to take
        // the key.
        Assert.True(play.Inventory.havegascan, "the can stays in the hand");

        car.Unpadlock();
        car.TakeItem("carkey");
        Assert.True(check.playerHaveCarKey);

        car.GetIn();
        play.Press(HouseCarRig.StartButton);
        play.Run(1);
        Assert.True(check.engineOn);
        Assert.True(play.Enemy.playerStartCar, "the engine tells her he is here");
        Assert.False(play.One(HouseCarRig.ForwardButton).ActiveSelf, "the parking place is left only backward");

        // The flag awaited names the way that is free next, not the way just driven: reversing
        // ends with forwardOK, driving forward with reverseOK.
        car.Drive(HouseCarRig.ReverseButton, () => check.forwardOK);
        Assert.False(play.One(HouseCarRig.ReverseButton).ActiveSelf, "the back stop is left only forward");
        var hint = play.One("shouldOpenDoorFirstText");
        car.Drive(HouseCarRig.ForwardButton, () => check.reverseOK);
        play.WaitUntil(() => play.One(HouseCarRig.ReverseButton).ActiveSelf, 2, "the reverse button after the crash");
        Assert.True(hint.ActiveSelf, "the shut door tells him to open it first");
        Assert.False(play.One(HouseCarRig.ForwardButton).ActiveSelf, "the front stop is left only backward");
        var sensor = play.One(HouseCarRig.FrontSensor).GetComponent<carFrontSensor>()!;
        // Running into the shut door must not count as a hit; the count starts only once the door
        // is open.
        Assert.Equal(0f, sensor.hitGaragedoorCounter);

        // The same button lets him in and out. He has to get out to lift the door, and since that
        // stops the engine, he must press start again afterwards.
        play.Press(HouseCarRig.InOutButton);
        Assert.True(play.Player.ActiveSelf);
        Assert.False(check.engineOn, "getting out stops the engine");
        car.OpenGarageDoor();
        Assert.True(sensor.garagedoorOpen);

        car.GetIn();
        play.Press(HouseCarRig.StartButton);
        play.Run(1);
        var wall = play.One(BrickedDoorway.Whole).GetComponent<MeshRenderer>()!;
        // Each round backs up and runs forward once: hit 1 leaves the cracked texture on the
        // bricked doorway, hit 2 the broken one. The wait at the end is needed because the next
        // round begins with the reverse button.
        foreach (var (hits, texture) in new[] { (1f, SurfaceTexture.CrackedBrick), (2f, SurfaceTexture.BrokenBrick) })
        {
            car.Drive(HouseCarRig.ReverseButton, () => check.forwardOK);
            car.Drive(HouseCarRig.ForwardButton, () => check.reverseOK);
            Assert.Equal(hits, sensor.hitGaragedoorCounter);
            Assert.Equal(texture, wall.Material.Texture);
            play.WaitUntil(() => play.One(HouseCarRig.ReverseButton).ActiveSelf, 2, "the reverse button after the wall");
        }
        // The damage belongs to the doorway's own bricks and must not spread to the garage's front
        // wall.
        Assert.NotEqual(SurfaceTexture.CrackedBrick, play.One("GarageFrontWall").GetComponentInChildren<MeshRenderer>()!.Material.Texture);

        car.Drive(HouseCarRig.ReverseButton, () => check.forwardOK);
        // The third run is pressed directly instead of through Drive, because it ends in the
        // escape view and not at a stop with a flag to wait for.
        play.Press(HouseCarRig.ForwardButton);
        var escape = play.One(level == 4 ? HouseCarRig.EscapeCamNoMorvah : HouseCarRig.EscapeCam);
        play.WaitUntil(() => escape.ActiveSelf, 6, "the escape view");
        Assert.False(play.One(level == 4 ? HouseCarRig.EscapeCam : HouseCarRig.EscapeCamNoMorvah).ActiveSelf);
        Assert.True(play.One(BrickedDoorway.Broken).ActiveSelf);
        Assert.False(play.One(BrickedDoorway.Whole).ActiveSelf);
        // Being active is not enough: the live camera must be the one that hangs under the escape
        // object.
        Assert.Equal(escape, Camera.Live(play.World)!.SceneObject.Transform.Parent!.SceneObject);
        Assert.False(play.Morvah.ActiveSelf);
        Assert.False(play.One("OptionButton").ActiveSelf);
    }

    /// <summary>What is missing, and what the start button says: the key alone has its own message.</summary>
    public static TheoryData<string, bool> StartCases => new()
    {
        { "battery", false }, { "enginePart", false }, { "sparkPlug", false }, { "fuel", false },
        { "bolts5", false }, { "bolts7", false }, { "key", true }, { "nothing", false },
    };

    [Theory]
    [MemberData(nameof(StartCases))]
    public void The_start_button_refuses_with_a_message_that_says_whether_only_the_key_is_missing(string missing, bool keyMessage)
    {
        var play = HouseScenario.Load(seed: 5).WakeUp();
        var car = new CarSteps(play);
        car.KeepHerAway();
        // Each flag is true unless its part is the missing one, so "nothing" leaves them all true
        // with 6 bolts. The cases with 5 and 7 bolts are both refused, so the count must be
        // exactly 6.
        var check = car.Check;
        (check.batteryOK, check.topplockOK, check.sparkplugOK, check.fuelOK, check.playerHaveCarKey, check.topplocksskruvar) =
            (missing != "battery", missing != "enginePart", missing != "sparkPlug", missing != "fuel", missing != "key",
                missing switch { "bolts5" => 5f, "bolts7" => 7f, _ => 6f });
        car.GetIn();
        play.Press(HouseCarRig.StartButton);

        var cannot = play.One("canNotStartCarText");
        var needKey = play.One("needCarKeyText");
        if (missing == "nothing")
        {
            Assert.True(check.engineOn);
            Assert.False(cannot.ActiveSelf || needKey.ActiveSelf);
            return;
        }
        Assert.False(check.engineOn);
        // Exactly one of the two messages shows: the key's own when only the key is missing, the
        // general one otherwise.
        Assert.Equal(keyMessage, needKey.ActiveSelf);
        Assert.Equal(!keyMessage, cannot.ActiveSelf);
        Assert.True(play.One(HouseCarRig.StartButton).ActiveSelf, "he can try again");
        play.Run(2.5);
        // A second refusal starts the three seconds again.
        play.Press(HouseCarRig.StartButton);
        // About 5 seconds after the first press but only 2.5 after the second, the message still
        // stands. Another 0.7 makes 3.2, past the three seconds, and it must be gone.
        play.Run(2.5);
        Assert.True(cannot.ActiveSelf || needKey.ActiveSelf);
        play.Run(0.7);
        Assert.False(cannot.ActiveSelf || needKey.ActiveSelf);
    }
}

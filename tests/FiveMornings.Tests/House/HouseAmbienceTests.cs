/*
 * Plays the built house through HouseDay, moving the player with stick input so that he enters its
 * sound zones by walking. Each test places him just outside a zone, walks him in and then reads
 * the looping sources' volumes, objects' active state or the audio device's list of started clips.
 * Alone gives a day without Morvah; the capture test builds its own day because it needs her. A
 * yaw of 0 faces +z, 90 faces +x and 180 faces -z, and heights are the level's floor plus 0.02 m.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Game.Sound.Synth;
using FiveMornings.Tests.DayEnd;

namespace FiveMornings.Tests.House;

/// <summary>The real house's ambience volumes, walked into by the player once he is up.</summary>
public class HouseAmbienceTests
{
    /// <summary>Up and about, with her out of the way so nothing but the walk happens.</summary>
    private static HouseDay Alone()
    {
        var h = new HouseDay();
        h.Morvah.SetActive(false);
        return h;
    }

    private static void Walk(HouseDay h, Vector2 stick, double seconds)
    {
        // The short run after the stick input gives the zone just entered time to act before the
        // caller checks it.
        h.Play.Stick(stick, seconds);
        h.Play.Run(0.1);
    }

    /// <summary>
    /// Counts starts since the world was made, so a test expecting one also proves that nothing
    /// earlier played the clip.
    /// </summary>
    private static int Starts(HouseDay h, string clip) => h.World.Audio.NullDevice!.Started.Count(s => s.ClipName == clip);

    private static AudioSource Loop(HouseDay h, string holder) => h.One(holder).GetComponent<AudioSource>()!;

    [Fact]
    public void Stepping_into_the_chute_drops_him_into_the_cellar_with_one_thud_and_the_cellar_air()
    {
        var h = Alone();
        var hole = CellarShaft.Hole;
        var landing = h.One("playerLandBR");
        Assert.False(landing.ActiveSelf, "the thud waits for a fall from above");
        // He stands 1.2 m short of the hole's low-x edge, facing it, and the half second that
        // follows shows that standing at ground level makes no thud.
        h.Play.PlacePlayer(Plan.At(hole.X0 - 1.2f, 0.02f, hole.CenterZ), 90f);
        h.Play.Run(0.5);
        Assert.Equal(0, Starts(h, BodySounds.LandShaft));

        h.Play.Stick(new Vector2(0f, 1f));
        // The stick is held until he is below -3 m, just above the cellar floor, and then released
        // so that he does not walk off from where he lands.
        h.Play.WaitUntil(() => h.Player.Transform.Position.Y < Plan.M(-3f), 4);
        h.Play.Stick(Vector2.Zero);
        h.Play.Run(3);

        var feet = h.Player.Transform.Position;
        Assert.Equal(Levels.WorldFloorY(Level.Cellar), feet.Y, 0.05f);
        var shaft = hole.ToWorld();
        // He may slide a little on landing, so up to a metre from the shaft's centre is accepted
        // as well as the shaft itself.
        Assert.True(shaft.Contains(feet.X, feet.Z) || Vector2.Distance(new(feet.X, feet.Z), new(shaft.CenterX, shaft.CenterZ)) < Plan.M(1f), $"landed at {feet}");
        Assert.True(h.Play.PlayerIsUp, "a fall down the chute is survived");
        // The fall must leave his walking speed at 5, not slowed or stopped.
        Assert.Equal(5f, h.Player.GetComponent<FPSControllerNEW>()!.forwardSpeed);
        Assert.Equal(1, Starts(h, BodySounds.LandShaft));
        Assert.False(landing.ActiveSelf);
        // The two loops trade places: the house air is silent and the cellar's plays at 0.1.
        Assert.Equal((0f, 0.1f), (Loop(h, "HouseAmbience").Volume, Loop(h, "CellarAmbience").Volume));
        Assert.Equal(FadeNightSound.Low, Loop(h, "NightSound").Volume);

        // Walking back onto the spot without falling makes no thud.
        Walk(h, new Vector2(0f, -1f), 0.4);
        Walk(h, new Vector2(0f, 1f), 0.4);
        Assert.Equal(1, Starts(h, BodySounds.LandShaft));
    }

    [Fact]
    public void The_wind_drops_in_the_corridor_and_rises_again_at_the_front_door()
    {
        var h = Alone();
        var wind = Loop(h, "NightSound");
        Assert.Equal(FadeNightSound.High, wind.Volume);
        Assert.Equal(AmbientSounds.Wind, wind.Clip!.Name);

        // This start is one floor up, and the walk along +x takes him into the zone that lowers
        // the wind.
        h.Play.PlacePlayer(Plan.At(-7.5f, 3.22f, 7.6f), 90f);
        Walk(h, new Vector2(0f, 1f), 0.8);
        h.Play.Run(1);
        Assert.Equal(FadeNightSound.Low, wind.Volume);

        // Placed on the ground floor facing -z, he has to walk through the front door zone for the
        // wind to rise; being placed there is not what is tested.
        h.Play.PlacePlayer(Plan.At(0.5f, 0.02f, 3f), 180f);
        Walk(h, new Vector2(0f, 1f), 1.2);
        h.Play.Run(1);
        Assert.Equal(FadeNightSound.High, wind.Volume);
    }

    [Theory]
    [InlineData("attic eave", true)]
    [InlineData("attic eave", false)]
    [InlineData("under the table", true)]
    [InlineData("under the table", false)]
    public void The_crouch_button_goes_away_only_where_he_has_crouched_his_way_in(string place, bool crouched)
    {
        var h = Alone();
        var button = h.One("CrouchButton");
        // The attic walk heads towards -z under the south eave and the table walk towards +z under
        // its top, so the two checks on Z further down point opposite ways.
        var (from, yaw, seconds) = place == "attic eave"
            ? (Plan.At(-5f, 6.42f, 5.2f), 180f, 2.5)
            : (Plan.At(CrouchPlaces.TableTop.CenterX, -3.18f, CrouchPlaces.TableTop.Z0 - 0.5f), 0f, 1.0);
        h.Play.PlacePlayer(from, yaw);
        h.Play.Run(0.2);
        // The crouch is pressed before walking, since the boards would stop him if he were
        // standing.
        if (crouched) h.Play.Press(Key.C);
        Assert.Equal(crouched, h.Player.GetComponent<FPSControllerNEW>()!.playerCrouch);
        Assert.True(button.ActiveSelf);

        // Standing, he gets half the time, as he is expected to be stopped at the edge and not to
        // cover the distance.
        Walk(h, new Vector2(0f, 1f), seconds * (crouched ? 1 : 0.5));
        // The button must be hidden exactly when he went in crouched.
        Assert.True(!crouched == button.ActiveSelf, $"at {h.Player.Transform.Position}");
        var inside = h.Player.Transform.Position;
        if (crouched && place == "under the table") Assert.True(CrouchPlaces.TableTop.ToWorld().Contains(inside.X, inside.Z), $"crouched at {inside}");
        if (!crouched)
        {
            // Standing, the boards above stop him before the place begins.
            var at = h.Player.Transform.Position;
            Assert.True(place == "attic eave" ? at.Z > Plan.M(CrouchPlaces.SouthEaveEdge) : at.Z < Plan.M(CrouchPlaces.TableTop.Z0), $"stood at {at}");
            return;
        }
        // His yaw is unchanged, so pulling the stick back for the same time returns him roughly to
        // where he began.
        Walk(h, new Vector2(0f, -1f), seconds);
        Assert.True(button.ActiveSelf, $"out in the open again at {h.Player.Transform.Position} (from {inside}) the button is back");
    }

    [Fact]
    public void The_forest_wakes_at_the_back_fence_for_half_a_minute()
    {
        var h = Alone();
        var forest = h.One("ForestSound");
        Assert.False(forest.ActiveSelf);
        h.Play.PlacePlayer(Plan.At(2f, 0.02f, 38.5f), 0f);
        Walk(h, new Vector2(0f, 1f), 1.0);
        Assert.True(forest.ActiveSelf);
        Assert.Equal(1, Starts(h, OutdoorSounds.Forest));
        // Counted from the start of the walk this reaches Seconds - 0.4, when the sound must still
        // be on. The further second reaches Seconds + 0.6, so it is off by then provided he set it
        // off within the first 0.6 s of walking.
        h.Play.Run(triggerForestSound.Seconds - 1.5);
        Assert.True(forest.ActiveSelf);
        h.Play.Run(1);
        Assert.False(forest.ActiveSelf);
    }

    [Fact]
    public void Caught_in_the_cellar_he_wakes_to_the_house_air_and_not_the_cellar_drips()
    {
        // Morvah stays active here, unlike in the other tests, because she has to catch him.
        var h = new HouseDay();
        // Off the foot of the cellar stairs, where the cellar's air takes over.
        h.Play.PlacePlayer(Plan.At(-0.8f, -3.18f, 14.3f), 0f);
        Walk(h, new Vector2(0f, 1f), 0.3);
        h.Play.Run(0.5);
        // Checked first so that the final volumes prove a change back, and not that the cellar air
        // never came on.
        Assert.Equal((0f, 0.1f), (Loop(h, "HouseAmbience").Volume, Loop(h, "CellarAmbience").Volume));

        h.Play.PlacePlayer(Plan.At(-0.8f, -3.18f, 15.2f), 90f);
        h.Play.PlaceMorvah(Plan.At(2.2f, -3.2f, 13f), h.Player.Transform.Position);
        // The end of the day is awaited before his getting up, because he is also up before he is
        // caught and the second wait alone could pass at once.
        h.Play.WaitUntil(() => h.EndDay.enDayStart, 5);
        h.Play.WaitUntil(() => h.Play.PlayerIsUp, 25);
        h.Play.Run(1);
        Assert.Equal((0.1f, 0f), (Loop(h, "HouseAmbience").Volume, Loop(h, "CellarAmbience").Volume));
    }

    [Fact]
    public void The_machines_sound_where_they_stand_and_the_cell_lamp_blinks_red_with_its_beep()
    {
        var h = Alone();
        // Takes the latest start of a clip, and throws if it has not been started, so a silent
        // machine fails the test too.
        AudioStart Last(string clip) => h.World.Audio.NullDevice!.Started.Last(s => s.ClipName == clip);

        h.One("BrunnLjud").GetComponent<vevarBrunnLjud>()!.vevar();
        h.Play.Frame();
        Assert.True(Vector3.Distance(h.One("Brunn").Transform.Position, Last(MechanismSounds.WellCrank).Position) < Plan.M(2f));

        var generator = h.One("Generator").GetComponent<generatorSound>()!;
        generator.startGen();
        // Runs just past the starting sound, by when the source must have moved on to the running
        // clip.
        h.Play.Run(generatorSound.StartSeconds + 0.1);
        Assert.True(generator.source!.IsPlaying);
        Assert.Equal(MechanismSounds.GeneratorRun, generator.source.Clip!.Name);
        // The sound's height is turned back into a level, so this checks where it was started from
        // and not just that it played.
        Assert.Equal(Level.Cellar, Levels.At(Last(MechanismSounds.GeneratorStart).Position.Y));

        var lamp = h.One(SceneNames.PrisonCameraLamp).GetComponent<camLampBlink>()!;
        var bulb = h.One("KameralampaGlas").GetComponent<MeshRenderer>()!;
        // The bulb is grey before the blink is asked for, which makes the red below the lamp's own
        // doing.
        Assert.Equal(lamp.grey, bulb.SharedMaterial);
        lamp.startBlink = true;
        // Just over half a cycle is long enough for the first red phase and its single beep.
        h.Play.Run(camLampBlink.HalfCycle + 0.1);
        Assert.Equal(lamp.red, bulb.SharedMaterial);
        Assert.Single(h.World.Audio.NullDevice!.Started, s => s.ClipName == MechanismSounds.CameraBeep);
        Assert.True(lamp.source!.Spatial && lamp.source.MaxDistance <= Plan.M(12f), "the beep is heard in and near the cell, not across the house");
    }
}

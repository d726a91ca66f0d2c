/*
 * Plays the house headless and checks what the player would see, hear and feel. Each test loads
 * its own play with the same seed, so nothing carries over between them. Run lets game time pass,
 * and most of the tests that steer the player first run 23 seconds, by which time he is out of bed
 * and can be controlled. Stick, Look and PlacePlayer then act for him, and the results are read
 * from the world's objects, the settings and the list of clips that the null audio device has
 * started.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.House;

/// <summary>The real house played headless from the first morning.</summary>
public class HouseMorningTests
{
    /// <summary>
    /// Three moments are checked: before any time has passed, when the player object is inactive
    /// and the bed camera is live; after 8 seconds, with the title showing; and after 23, with the
    /// player's own camera and the controls in place.
    /// </summary>
    [Fact]
    public void The_first_morning_wakes_the_player_in_bed_and_hands_him_the_controls()
    {
        var play = HouseScenario.Load(seed: 3);
        var world = play.World;
        var player = world.FindAllNamedIncludingInactive(SceneNames.Player)[0];
        Assert.False(player.ActiveSelf);
        Assert.Equal("PlayerInBedView", Camera.Live(world)!.SceneObject.Name);

        play.Run(8);
        var title = world.Find("Day1TextCaption")!.GetComponent<UiText>()!;
        Assert.True(title.Color.A > 0.5f, "the day's title shows over the black");

        // 8 + 15 = 23 seconds, the same wait that other tests here use before steering him. If the
        // waking takes longer, those waits must grow too.
        play.Run(15);
        Assert.True(player.ActiveSelf);
        Assert.Equal(SceneNames.MainCamera, Camera.Live(world)!.SceneObject.Name);
        Assert.NotNull(world.Find("mittPrick"));
        Assert.NotNull(world.Find("Joystick"));
        Assert.Equal(0f, world.Find("BlackScreen")!.GetComponent<UiImage>()!.FadeAlpha);
        Assert.InRange(world.Settings.GetInt("randomNR"), 1, 5);
    }

    [Fact]
    public void Once_awake_the_player_walks_on_the_floorboards_with_the_keyboard_and_turns_with_the_look_stick()
    {
        var play = HouseScenario.Load(seed: 3);
        play.Run(23);
        var world = play.World;
        var player = world.Find(SceneNames.Player)!;
        var start = player.Transform.Position;
        var forward = player.Transform.Forward;

        // The stick is pushed forward for 0.6 seconds, and the extra 0.3 lets the movement play
        // out. The dot product counts only the distance covered along the way he first faced, so
        // sliding sideways does not pass for walking.
        play.Stick(new Vector2(0, 1), 0.6);
        play.Run(0.3);
        var walked = player.Transform.Position - start;
        Assert.True(Vector3.Dot(walked, forward) > 1.0f, $"walked {walked}");
        Assert.Contains(world.Audio.NullDevice!.Started, s => s.ClipName.StartsWith("footstep_wood"));

        play.Look(new Vector2(1, 0), 0.1);
        Assert.True(MathUtil.Angle(forward, player.Transform.Forward) > 30f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_picture_piece_painting_hangs_only_on_the_levels_with_a_bonus_day(int difficulty, bool hangs)
    {
        // The difficulty has to be in the store before the house is loaded with it, and the
        // picture is looked at one second into play.
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.DiffData, difficulty);
        var play = HouseScenario.Load(seed: 3, settings);
        play.Run(1);
        // The search includes inactive objects because the picture must be found on levels 2 and 3
        // as well, where it is hidden. ActiveInHierarchy also notices a hidden parent.
        var painting = play.World.FindAllNamedIncludingInactive("Tavla")[0];
        Assert.Equal(hangs, painting.ActiveInHierarchy);
    }

    [Fact]
    public void She_wakes_with_him_and_walks_her_round_through_the_house()
    {
        var play = HouseScenario.Load(seed: 3);
        var world = play.World;
        var morvah = world.Find(SceneNames.Morvah)!;
        var enemy = morvah.GetComponent<EnemyAIMorvah>()!;
        var start = morvah.Transform.Position;
        play.Run(20);
        Assert.False(enemy.Enabled);
        // Her feet are set onto the mesh where she stands; she has not walked.
        Assert.True(Vector3.Distance(start, morvah.Transform.Position) < 0.01f, $"she moved to {morvah.Transform.Position} while asleep");

        // This brings the time to 60 seconds. By then she must be enabled, more than 2 units from
        // her start and within 0.5 of the navigation mesh, with no handler error counted along the
        // way.
        play.Run(40);
        Assert.True(enemy.Enabled);
        Assert.True(Vector3.Distance(start, morvah.Transform.Position) > 2f, "she has set off on her round");
        Assert.True(world.Navigation.SamplePosition(morvah.Transform.Position, 0.5f, out _), "she walks on the mesh");
        Assert.Equal(0, world.HandlerErrorCount);
    }

    [Fact]
    public void A_fall_through_the_attic_hole_is_survived_indoors_and_leaves_no_fall_to_count()
    {
        var play = HouseScenario.Load(seed: 3);
        play.Run(23);
        var world = play.World;
        var controller = play.Player.GetComponent<FPSControllerNEW>()!;
        var hole = Game.House.Attic.PlankHole;
        var attic = Game.House.Levels.FloorY(Game.House.Level.Attic);
        // He has taken the plank off the hole and walks into it.
        play.One("Planka").SetActive(false);
        // He starts 1 unit beyond the hole's Z1 edge and is turned towards negative Z, so pushing
        // the stick forward takes him across the opening.
        play.PlacePlayer(Plan.At(hole.CenterX, attic + 0.05f, hole.Z1 + 1f));
        play.LookAt(play.Eye.Position - Vector3.UnitZ);
        play.Run(0.3);
        // The background sounds are noted before the fall and compared after the landing. A drop
        // that ends indoors must leave them as they were.
        var air = Air(world);

        play.Stick(new Vector2(0, 0.5f));
        // The stick stays pushed until he is through, and is then released for 2 seconds so that
        // he has landed before the checks.
        play.WaitUntil(() => play.Player.Transform.Position.Y < attic - 1f, 4, "him to fall through the hole");
        play.Stick(Vector2.Zero, 2);
        Assert.True(play.Player.Transform.Position.Y < attic - 1f, "he landed below");
        Assert.False(play.Enemy.playerFallDeath, "the drop into the room below is survived");
        Assert.Equal(air, Air(world));

        // The jump is the second half of the test: a fall count left over from the drop would show
        // here as a death or a timer still running.
        play.Sim.Input.PressJump();
        play.Run(2);
        Assert.False(play.Enemy.playerFallDeath, "a jump in the room below is only a jump");
        Assert.False(controller.fallTimerStarted);
    }

    /// <summary>
    /// Writes each background sound as its object's name and its volume to two decimals, such as
    /// "Wind:0.35", so one string comparison covers them all. A sound without a source leaves the
    /// volume blank.
    /// </summary>
    private static string Air(World world) =>
        string.Join(",", world.Objects.SelectMany(o => o.GetComponents<backgroundSound>()).Select(b => $"{b.SceneObject.Name}:{b.source?.Volume:0.00}"));

    [Theory]
    [InlineData("Lawn", "footstep_grass")]
    [InlineData("YardPath", "footstep_gravel")]
    [InlineData("PondBed", "footstep_water")]
    public void Walking_the_grounds_sounds_like_the_ground_underfoot(string ground, string family)
    {
        var play = HouseScenario.Load(seed: 3);
        play.Run(23);
        var world = play.World;
        var pond = Game.House.Grounds.Pond;
        // Each walk heads east along a stretch of that ground several steps long.
        var at = ground switch
        {
            "Lawn" => Plan.At(pond.X0 - 6f, 0.05f, pond.CenterZ),
            "PondBed" => Plan.At(pond.X0 + 0.5f, -0.25f, pond.CenterZ),
            _ => world.Find(ground)!.Transform.Position - Plan.At(8f, -0.05f, 0),
        };
        play.PlacePlayer(at);
        play.LookAt(play.Eye.Position + Vector3.UnitX);
        play.Run(0.1);
        var device = world.Audio.NullDevice!;
        // Sounds started while waking and being put in place are cleared, so only this walk's
        // footsteps are judged. The list must not be empty either, since Assert.All would accept
        // silence.
        device.Clear();
        play.Stick(new Vector2(0, 0.4f), 1.5);
        var steps = device.Started.Where(s => s.ClipName.StartsWith("footstep_")).Select(s => s.ClipName).ToList();
        Assert.NotEmpty(steps);
        Assert.All(steps, s => Assert.StartsWith(family, s));
    }

    [Fact]
    public void The_first_step_into_the_pond_splashes_once()
    {
        var play = HouseScenario.Load(seed: 3);
        play.Run(23);
        var player = play.World.Find(SceneNames.Player)!;
        var pond = Game.House.Grounds.Pond;
        play.PlacePlayer(Plan.At(pond.X0 - 1f, 0.05f, pond.CenterZ));
        play.Run(0.3);
        play.PlacePlayer(Plan.At(pond.CenterX, 0.05f, pond.CenterZ));
        play.Run(0.5);
        // The second move stays within the water. It must add no splash, so the count at the end
        // is 1.
        play.PlacePlayer(Plan.At(pond.CenterX + 1f, 0.05f, pond.CenterZ));
        play.Run(0.5);
        Assert.Equal(1, play.World.Audio.NullDevice!.CountStarts("splash"));
    }
}

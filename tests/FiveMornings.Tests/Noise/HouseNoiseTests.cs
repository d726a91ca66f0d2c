/*
 * Checks the noise makers of the full house: a vase, a painting and creaking boards must alert the
 * enemy, and nothing may go off unprovoked. Most tests play the morning until she is about,
 * disturb something, and then read her flags, the marker and the clips started on the silent audio
 * device. Where only the noise itself matters she is disabled, so that her own behaviour does not
 * alter the flags being read. The last test needs no running game and queries the physics of a
 * freshly assembled house.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Game.Sound.Synth;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Noise;

/// <summary>The noises of the real house, played headless from the first morning.</summary>
public class HouseNoiseTests
{
    // The far corner of the grounds, well out of her sight.
    private static readonly Vector3 OutOfSight = Plan.At(28f, 0f, 48f);

    /// <summary>
    /// The difficulty has to be in the store before the house loads. The 23 seconds bring the game
    /// to where the enemy is already switched on, which the vase test asserts.
    /// </summary>
    private static HouseScenario Morning(int difficulty)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.DiffData, difficulty);
        var play = HouseScenario.Load(seed: 3, settings);
        play.Run(23);
        return play;
    }

    /// <summary>
    /// Counts starts since the world was loaded, by exact clip name, so a caller interested in one
    /// event must compare with an earlier count.
    /// </summary>
    private static int Started(World world, string clip) => world.Audio.NullDevice!.Started.Count(s => s.ClipName == clip);

    [Fact]
    public void The_hall_vase_shoved_off_its_stand_calls_her_there_to_search_and_then_she_goes_back_to_her_round()
    {
        var play = Morning((int)Difficulty.Normal);
        var sim = play.Sim;
        var world = play.World;
        var player = play.Player;
        var enemy = world.Find(SceneNames.Morvah)!.GetComponent<EnemyAIMorvah>()!;
        var agent = enemy.GetComponent<NavMeshAgent>()!;
        Assert.True(enemy.Enabled);
        var (name, plan) = HouseNoiseRig.Vases[0];
        var standAt = Metres.ToWorld(plan);
        var vase = world.Find(name)!;
        var source = vase.GetComponentInChildren<ObjectFallFloorDestroys>()!;

        // He walks past it along the wall it stands by, from a step south of its stand, at half the stick: a
        // shove toward the wall would only pin it there.
        play.PlacePlayer(standAt + Plan.At(0f, 0f, -1f));
        play.LookAt(vase.Transform.Position);
        play.Stick(new Vector2(0f, 0.5f), 0.9);
        // Taken away before the vase lands, so that she comes for the noise and not for him.
        play.PlacePlayer(OutOfSight);
        play.WaitUntil(() => source.touchGround, 3);
        var landed = world.Time.TimeSinceStart;
        // Her walk there may outlast the pieces: every wait below notes when they went.
        double? gone = null;
        // Hands the condition back unchanged and on the way stamps the first moment the vase is
        // seen destroyed. If it goes while she is still walking, the first wait records it and the
        // later ones leave the time alone.
        bool Noting(bool condition)
        {
            if (gone == null && vase.IsDestroyed) gone = world.Time.TimeSinceStart;
            return condition;
        }
        // Held from now on because it is gone from the world after the search, when its
        // destruction is checked.
        var marker = world.Find(EnemyAIMorvah.MarkerName)!;
        Assert.NotNull(marker);
        Assert.Equal(1, Started(world, FallingObjectSounds.ChinaBreak));

        sim.RunFor(0.5);
        Assert.Equal(marker.Transform, enemy.target);
        Assert.Equal(enemy.morvahsAnimSpeed, agent.Speed);
        play.WaitUntil(() => Noting(enemy.MorvahSearching), 60);
        Assert.True(Vector3.Distance(enemy.Transform.Position, marker.Transform.Position) < 5f);
        var searchStart = world.Time.TimeSinceStart;
        play.WaitUntil(() => Noting(!enemy.startTimerSearch), 12);
        Assert.InRange(world.Time.TimeSinceStart - searchStart, 7.9, 8.1);
        sim.RunFor(0.1);
        Assert.False(enemy.morvahHearObject);
        Assert.True(marker.IsDestroyed);
        Assert.StartsWith("Nav", enemy.target!.SceneObject.Name);
        Assert.Equal(1, Started(world, FallingObjectSounds.ChinaBreak));

        // The pieces lie three seconds at rest, then are cleared away ten seconds later; the hall door she
        // swings open on her way may knock them and start their rest again.
        play.WaitUntil(() => Noting(vase.IsDestroyed), 30);
        // Three seconds of rest and ten until clearing make 13, less 0.1 of slack. The upper bound
        // leaves five seconds for a rest that was started again.
        Assert.InRange(gone!.Value - landed, 12.9, 18.0);
        Assert.Equal(0, world.HandlerErrorCount);
    }

    [Fact]
    public void A_painting_let_go_from_its_hook_is_heard_at_every_knock_and_then_counts_as_fallen()
    {
        var play = Morning((int)Difficulty.Normal);
        var sim = play.Sim;
        var world = sim.World;
        var enemy = world.Find(SceneNames.Morvah)!.GetComponent<EnemyAIMorvah>()!;
        // With her component off the flag can still be raised by a noise, but she does not walk
        // off to answer it.
        enemy.Enabled = false;
        var painting = world.Find("TavlaVR")!;
        sim.RunFor(1);
        Assert.False(enemy.morvahHearObject);
        // Matched by the start of the name, unlike Started, so clips whose names continue after it
        // count as well.
        Assert.Equal(0, world.Audio.NullDevice!.Started.Count(s => s.ClipName.StartsWith(FallingObjectSounds.PaintingFall)));

        // The painting hangs only because its body is kinematic; from here on physics drops it.
        painting.GetComponent<Rigidbody>()!.IsKinematic = false;
        play.WaitUntil(() => enemy.morvahHearObject, 2);
        Assert.NotNull(world.Find(EnemyAIMorvah.MarkerName));
        sim.RunFor(6.5);
        // Unlike the vase, a painting may sound more than once, but the knocks must end as it
        // settles.
        Assert.InRange(world.Audio.NullDevice!.Started.Count(s => s.ClipName.StartsWith(FallingObjectSounds.PaintingFall)), 1, 6);
        Assert.Equal("TavlaVR(Clone)", painting.Name);
        Assert.True(painting.GetComponent<Rigidbody>()!.IsKinematic);
    }

    [Theory]
    // difficulty, a board of the ordinary set creaks, a board only Extreme has creaks
    [InlineData(Difficulty.Easy, false, false)]
    [InlineData(Difficulty.Normal, true, false)]
    [InlineData(Difficulty.Extreme, true, true)]
    public void A_creaking_board_gives_the_player_away_only_while_its_set_is_switched_on(Difficulty difficulty, bool ordinary, bool extremeOnly)
    {
        var play = Morning((int)difficulty);
        var sim = play.Sim;
        var world = sim.World;
        // She stands still so that only the boards touch her flags.
        var enemy = world.Find(SceneNames.Morvah)!.GetComponent<EnemyAIMorvah>()!;
        enemy.Enabled = false;
        // A spot off the boards, from which each try starts.
        var neutral = Plan.At(-0.5f, 0f, 3.5f);

        bool Creaks(Vector3 board)
        {
            play.PlacePlayer(neutral);
            sim.RunFor(0.2);
            // Cleared only after the player has left the previous board, since a flag raised there
            // would otherwise pass for this board's creak.
            enemy.morvahHearObject = false;
            var before = Started(world, HouseSounds.FloorCreak);
            play.PlacePlayer(board);
            sim.RunFor(0.2);
            var heard = enemy.morvahHearObject;
            // Flag and sound must agree both ways: a board that is switched off may neither alert
            // her nor be heard.
            Assert.Equal(heard, Started(world, HouseSounds.FloorCreak) > before);
            if (heard) Assert.True(Vector3.Distance(world.Find(EnemyAIMorvah.MarkerName)!.Transform.Position, board) < Plan.M(0.5f));
            return heard;
        }

        Assert.Equal(ordinary, Creaks(Metres.ToWorld(HouseNoiseRig.Boards[0])));
        Assert.Equal(extremeOnly, Creaks(Metres.ToWorld(HouseNoiseRig.ExtremeBoards[^1])));
    }

    [Fact]
    public void Nothing_loose_falls_by_itself_through_the_morning_and_her_first_round()
    {
        // Loaded without the usual 23 seconds, so that the opening of the morning is watched too.
        var sim = HouseScenario.Load(seed: 3).Sim;
        var world = sim.World;
        // Keeps the sources with a trigger collider on their own object, which are the falling
        // things here, and leaves out her hearing.
        var sources = world.FindComponents<NoiseSource>().Where(s => s.GetComponent<Collider>() is { IsTrigger: true } && s is not MorvahHear).ToList();
        // Without a minimum, an empty list would let the loop below pass with nothing checked.
        Assert.True(sources.Count >= 18, $"only {sources.Count} falling things in the house");
        var placed = sources.ToDictionary(s => s, s => s.Transform.Position);

        sim.RunFor(40);
        Assert.Null(world.Find(EnemyAIMorvah.MarkerName));
        foreach (var source in sources)
        {
            // A source's collider is switched off once it has made its noise, so an enabled one
            // has not gone off.
            Assert.True(source.GetComponent<Collider>()!.Enabled, $"{source.SceneObject.Name} went off");
            Assert.True(Vector3.Distance(placed[source], source.Transform.Position) < 0.02f, $"{source.SceneObject.Name} moved to {source.Transform.Position}");
        }
    }

    [Fact]
    public void Every_creaking_board_lies_on_open_floor()
    {
        var world = new World();
        HouseNoiseRig.Build(HouseScene.Assemble(world));
        // No simulation steps this world, so the placed objects must be handed to the physics
        // before any query.
        world.Physics.SyncTransforms();
        var hits = new Collider[16];
        foreach (var at in HouseNoiseRig.ExtremeBoards.Select(Metres.ToWorld))
        {
            // Cast from half a metre above the board to half a metre below it, so a missing floor
            // shows as no hit.
            Assert.True(world.Physics.Raycast(at + Plan.At(0f, 0.5f, 0f), -Vector3.UnitY, out var floor, Plan.M(1f)), $"no floor under {at}");
            Assert.True(floor.SceneObject.CompareTag(SceneNames.Tags.Floor), $"{floor.SceneObject.Name} under {at}");
            Assert.InRange(floor.Point.Y, at.Y - Plan.M(0.02f), at.Y + Plan.M(0.02f));
            // Nothing solid stands on it that would keep the player off.
            var half = Metres.ToWorld(NoiseWiring.BoardSize) / 2f;
            // Raising the centre by 0.05 and cutting the half height by 0.05 lifts the bottom of
            // the box to 0.1 above the board while its top stays at the full board height. The
            // floor itself is therefore not counted.
            var count = world.Physics.OverlapBox(at + new Vector3(0f, Plan.M(0.05f) + half.Y, 0f), half with { Y = half.Y - Plan.M(0.05f) }, Quaternion.Identity, hits);
            // The buffer is reused for each board, so only the first count entries belong to this
            // one.
            Assert.True(count == 0, $"{string.Join(", ", hits.Take(count).Select(h => h.SceneObject.Name))} on the board at {at}");
        }
    }
}

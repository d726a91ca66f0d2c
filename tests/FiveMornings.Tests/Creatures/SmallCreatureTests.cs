/*
 * Tests the mannequin, the bats and the rat's bite in bare worlds built by hand, without the
 * house. Volume makes a trigger box, Body makes a collider with a chosen tag, and a test moves
 * that body in and out with MovePosition and then calls Run to let time pass. A move needs frames
 * after it before its effect can be checked. The time limits depend on adding up the Run calls
 * since the body first entered.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Creatures;

/// <summary>The mannequin, the bats and the rat's bite, each in a room just big enough to show it.</summary>
public class SmallCreatureTests
{
    private const float Frame = 0.02f;

    private static void Run(World world, float seconds)
    {
        // The small tolerance absorbs float rounding, so 0.1 s gives 5 frames and not a sixth when
        // the sum lands just under 0.1.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) world.Frame(Frame);
    }

    /// <summary>A body that the volumes know as the player, moved about by hand.</summary>
    private static Rigidbody Body(World world, string tag, Vector3 at)
    {
        var body = world.CreateObject("Body", at);
        body.Tag = tag;
        body.AddComponent(new SphereCollider { Radius = 0.3f });
        // Kinematic and free of gravity, the body stays where a test puts it until the next
        // MovePosition.
        return body.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
    }

    private static SceneObject Volume(World world, string name, Vector3 at)
    {
        var volume = world.CreateObject(name, at);
        volume.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f), IsTrigger = true });
        return volume;
    }

    [Fact]
    public void The_mannequin_turns_after_him_for_five_seconds_each_time_he_comes_plays_its_sound_once_and_is_gone_thirty_seconds_after_the_first()
    {
        var world = new World(seed: 7);
        var sounds = world.CreateObject("SoundEffects", Vector3.Zero);
        sounds.AddComponent(new AudioSource { PlayOnAwake = false });
        sounds.AddComponent(new soundEffects { manakin = new AudioClip("manakin", new float[441], 44100) });
        var doll = Volume(world, "Doll", Vector3.Zero);
        var turn = doll.AddComponent(new manikinMove { soundHolder = sounds });
        var him = Body(world, SceneNames.Tags.Player, new Vector3(0f, 0f, -10f));
        turn.player = him.SceneObject;
        world.Frame(Frame);

        // The dot product of two unit vectors is 1 when the doll faces him, 0 when he is at its
        // side and -1 behind. Above 0.95 means within about 18 degrees, below 0.5 more than 60
        // degrees away.
        float Facing() => Vector3.Dot(doll.Transform.Forward, Vector3.Normalize(him.Transform.Position - doll.Transform.Position));
        // He stands 0.8 from the centre, inside the box's reach of 1 but not on the doll itself,
        // which would leave no direction to turn in.
        him.MovePosition(new Vector3(0.8f, 0f, 0f));
        Run(world, 1f);
        him.MovePosition(new Vector3(0.8f, 0f, -10f));
        Run(world, 3f);
        Assert.True(Facing() > 0.95f, "it turned to follow him");
        // Now 1 + 3 + 1.5 = 5.5 s have passed since he entered, just over the five seconds of
        // turning.
        Run(world, 1.5f);
        Assert.False(turn.startStopMoving);
        him.MovePosition(new Vector3(-10f, 0f, 0f));
        Run(world, 3f);
        Assert.True(Facing() < 0.5f, "after five seconds it stands still");

        him.MovePosition(new Vector3(-0.8f, 0f, 0f));
        Run(world, 1f);
        Assert.True(turn.startStopMoving, "a second visit turns it again");
        Assert.Equal(1, world.Audio.NullDevice!.Started.Count(s => s.ClipName == "manakin"));
        // The second visit began at 8.5 s, so this run ends at 29.5 s with the doll still there,
        // and the next second takes it past 30. The time is counted from the first visit; the
        // second does not restart it.
        Run(world, 20f);
        Assert.NotNull(world.Find("Doll"));
        Run(world, 1f);
        Assert.Null(world.Find("Doll"));
    }

    [Fact]
    public void The_bats_burst_out_for_two_seconds_where_he_steps_in_and_the_next_place_takes_over_once()
    {
        var world = new World(seed: 7);
        var holder = world.CreateObject("Holder", new Vector3(0f, 5f, 0f));
        var bats = world.CreateObject("bats", new Vector3(0f, 5f, 0f), holder);
        bats.SetActive(false);
        holder.AddComponent(new destroyBats { bats = bats });
        var follower = world.CreateObject("Follower", new Vector3(0f, 0f, 30f)).AddComponent(new AIfollow());
        var next = Volume(world, "Next", new Vector3(10f, 0f, 0f));
        next.AddComponent(new resetFloorTrigger { bats = bats, triggerHolder = next });
        next.SetActive(false);
        var first = Volume(world, "First", Vector3.Zero);
        first.AddComponent(new batsTrigger { NOS = follower.SceneObject, bats = bats, nextTrigger = next });
        var him = Body(world, SceneNames.Tags.Player, new Vector3(0f, 0f, -10f));
        world.Frame(Frame);

        him.MovePosition(Vector3.Zero);
        Run(world, 0.1f);
        Assert.True(bats.ActiveSelf && next.ActiveSelf && !first.ActiveSelf);
        Assert.True(follower.seePlayer && follower.FollowPlayer);
        // With the 0.1 s already run this makes 1.9 s, just inside the burst, and the next 0.3 s
        // ends at 2.2 s, past it.
        Run(world, 1.8f);
        Assert.True(bats.ActiveSelf);
        Run(world, 0.3f);
        Assert.False(bats.ActiveSelf, "a burst lasts two seconds");

        him.MovePosition(new Vector3(10f, 0f, 0f));
        Run(world, 0.1f);
        Assert.True(bats.ActiveSelf);
        Assert.Null(world.Find("Next"));
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("arrow", false)]
    [InlineData("morvah", false)]
    public void A_bite_or_a_knock_ends_the_rats_wait_and_only_his_bite_is_heard(string tag, bool heard)
    {
        var world = new World(seed: 7);
        var noise = world.CreateObject("Noise", Vector3.Zero);
        // The inactive object is the pattern for the noise. A copy is named Noise(Clone), so the
        // count at the end does not include the pattern itself.
        noise.SetActive(false);
        // A rat that has just picked its next spot and means to wait a long while before it runs.
        var rat = world.CreateObject("rat", new Vector3(0f, 0f, 0f)).AddComponent(new ratController { waitingTimer = 50f, wanderTimer = 1000f });
        var bite = Volume(world, "Bite", Vector3.Zero);
        bite.AddComponent(new AudioSource { PlayOnAwake = false });
        bite.AddComponent(new ratBite { ratController = rat, noiseobject = noise, noiseDropPoint = rat.Transform });
        var body = Body(world, tag, new Vector3(0f, 0f, -10f));
        Run(world, 0.1f);
        // Confirms that the rat is waiting before the touch; without this, the later check could
        // pass for a rat that had not begun to wait.
        Assert.True(rat.wait);

        body.MovePosition(Vector3.Zero);
        Run(world, 0.1f);
        Assert.False(rat.wait, "its wait is over at once");
        Assert.Equal(heard, world.FindAllNamedIncludingInactive("Noise(Clone)").Count == 1);
    }
}

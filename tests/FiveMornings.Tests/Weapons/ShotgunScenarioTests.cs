using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Weapons;

/// <summary>The shotgun in the real house, from its three parts to her coming back, by input.</summary>
public class ShotgunScenarioTests
{
    [Theory]
    // difficulty, the doll's wait before it fades, her wait after the doll is gone, the message shown
    [InlineData(0, 8.0, 60.0, "MorvahGoneNormalShotText")]
    [InlineData(1, 8.0, 120.0, "MorvahGoneEasyShotText")]
    [InlineData(2, 8.0, 30.0, "MorvahGoneHardShotText")]
    [InlineData(3, 15.0, 15.0, "MorvahGoneExtremeShotText")]
    public void He_assembles_the_gun_shoots_her_she_is_thrown_down_fades_and_walks_again_from_a_start_point(
        int difficulty, double dollWait, double respawnWait, string message)
    {
        var h = new WeaponsHouse(difficulty);
        h.HerMindOff();
        h.ArmWithShotgun();
        Assert.True(h.Play.One("ShootButton").ActiveInHierarchy, "a loaded gun shows its fire button");

        h.IntoTheUpperCorridor();
        h.HerAt("Nav7");
        var play = h.Play;
        var feet = play.Morvah.Transform.Position;
        play.LookAt(h.HerBody);
        play.Press("ShootButton");
        var shot = h.World.Time.TimeSinceStart;

        play.WaitUntil(() => h.Doll(MorvahDolls.ShotRagdoll) != null, 0.1, "her shot doll");
        var doll = h.Doll(MorvahDolls.ShotRagdoll)!;
        Assert.False(h.HerFigureShown);
        // It is her, in the pose she was shot in: its head, chest and hands stand where hers stood.
        var her = play.One(MorvahFigure.Model);
        foreach (var part in new[] { "Face", "Bodice", "Hand" })
        {
            var mine = doll.GetComponentsInChildren<MeshRenderer>().First(r => r.SceneObject.Name == "Ragdoll" + part).Transform.Position;
            var hers = her.GetComponentsInChildren<MeshRenderer>(includeInactive: true).First(r => r.SceneObject.Name == "Morvah" + part).Transform.Position;
            Assert.True(Metres.FromWorld(Vector3.Distance(mine, hers)) < 0.05f, $"the doll's {part} at {mine}, hers at {hers}");
        }
        Assert.True(play.One(message).GetComponent<UiText>()!.Enabled, "the message of her difficulty");
        Assert.False(h.Hand.oldShotgunLoaded);
        Assert.False(play.One("ShootButton").ActiveInHierarchy, "an empty gun has no fire button");
        Assert.NotNull(h.World.Find(EnemyAIMorvah.MarkerName));

        // Thrown away from him, she folds down onto the floor (or slumps against the wall behind her).
        var away = HouseScenario.Flat(feet - play.Player.Transform.Position);
        play.Run(3);
        var parts = doll.GetComponentsInChildren<Rigidbody>();
        Assert.All(parts, p => Assert.True(p.Transform.Position.Y < feet.Y + MorvahFigure.Height / 2f, $"{p.SceneObject.Name} is down, at {p.Transform.Position}"));
        var middle = parts.Aggregate(Vector3.Zero, (sum, p) => sum + p.WorldCenterOfMass * p.Mass) / parts.Sum(p => p.Mass);
        Assert.True(HouseScenario.Flat(middle - play.Player.Transform.Position) > away, "thrown back from the shot");

        // Down, she catches nobody: he walks right up to where she fell.
        play.WalkTo(feet, within: 1f);
        play.WaitUntil(() => doll.IsDestroyed, dollWait + 6, "the doll to fade away");
        var fadedAt = h.World.Time.TimeSinceStart;
        Assert.InRange(fadedAt - shot, dollWait + 5.0 - 0.1, dollWait + 5.0 + 0.1);

        var back = play.WaitUntil(() => h.HerFigureShown, respawnWait + 2, "her to walk again");
        Assert.InRange(back, respawnWait - 0.1, respawnWait + 0.1);
        Assert.False(h.Enemy.playerGetCaught, "no capture while she was down");
        Assert.NotEqual(0, h.StartPointUnderHer());
        Assert.False(h.Enemy.OutOfAction);
        Assert.Equal(SceneNames.Tags.Morvah, play.Morvah.Tag);
        // She stands a while at her start point, then walks her round again.
        play.WaitUntil(() => h.Enemy.Moving, 12, "her to walk off from the start point");
    }
}

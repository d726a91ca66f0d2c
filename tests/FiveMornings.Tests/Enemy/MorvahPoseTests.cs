/*
 * Builds her figure alone in a one-scene simulation, plays one animator state at a time and
 * measures where her hands, feet and head go. Stage owns the simulation and gives the places of
 * parts relative to her root, so moving her through the world does not count as movement of a
 * limb. Limits are written in metres and pass through Metres.ToWorld before they are compared with
 * positions. Each measurement starts from a new Stage, so no pose carries over.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.Enemy;

/// <summary>Her jointed figure posed by her animator's states, on her own in an empty world.</summary>
public class MorvahPoseTests
{
    private sealed class Stage
    {
        public readonly Simulation Sim;
        /// <summary>
        /// Root and Animator are filled by the scene's build callback, so they hold nothing until
        /// Load has run in the constructor.
        /// </summary>
        public SceneObject Root = null!;
        public Animator Animator = null!;

        public Stage()
        {
            var scenes = new SceneRegistry().Register("Her", w =>
            {
                Root = MorvahFigure.Build(new HouseBuilder(w), Vector3.Zero, 0f);
                Animator = w.FindAllNamedIncludingInactive("MorvahModel")[0].AddComponent(new Animator { Controller = MorvahAnimations.Create() });
            });
            Sim = new Simulation(scenes, 1, new MemorySettingsStore()) { FrameSeconds = 0.02f }.Load("Her");
        }

        public Vector3 Local(string part) => Root.Transform.InverseTransformPoint(Sim.World.FindAllNamedIncludingInactive(part)[0].Transform.Position);

        /// <summary>
        /// The sequence is lazy and reads positions when it is walked through, so take a list to
        /// keep the pose of one moment.
        /// </summary>
        public IEnumerable<Vector3> All(string part) =>
            Sim.World.FindAllNamedIncludingInactive(part).Select(p => Root.Transform.InverseTransformPoint(p.Transform.Position));

        /// <summary>Runs the walk for a cycle while moving her forward at <paramref name="metresPerSecond"/>, noting where a foot goes.</summary>
        public (float Min, float Max) FootReach(float metresPerSecond)
        {
            Animator.Play("Walk");
            float min = float.MaxValue, max = float.MinValue;
            // 110 frames of 0.02 s are 2.2 s; the first 30 are skipped, which leaves 1.6 s of
            // settled stride to measure.
            for (var frame = 0; frame < 110; frame++)
            {
                // No agent moves her here, so the root is pushed by hand: 1.2 m/s makes 0.024 m a
                // frame, and 0 leaves her on the spot with the walk state still playing.
                Root.Transform.Position += Root.Transform.Forward * Metres.ToWorld(metresPerSecond) * 0.02f;
                Sim.RunFor(0.02);
                var shoe = Local("MorvahShoe").Z;
                if (frame < 30) continue; // her stride eases in
                (min, max) = (MathF.Min(min, shoe), MathF.Max(max, shoe));
            }
            return (min, max);
        }
    }

    [Fact]
    public void Walking_her_feet_step_out_before_and_behind_her_and_standing_they_stay_under_her()
    {
        var walking = new Stage().FootReach(1.2f);
        Assert.True(walking.Max - walking.Min > Metres.ToWorld(0.2f), $"the foot only moves {Metres.FromWorld(walking.Max - walking.Min)} m in a stride");

        // The walk state with her agent held at a door: no striding on the spot.
        var held = new Stage().FootReach(0f);
        Assert.True(held.Max - held.Min < Metres.ToWorld(0.03f), $"standing, the foot still swings {Metres.FromWorld(held.Max - held.Min)} m");
    }

    [Theory]
    // The catch: both hands come up before her, level with his face.
    [InlineData("Hit_d1", 0.6f, 0.4f, 1.2f)]
    // The bed look: she is bent right down, her head near the mattress.
    [InlineData("lookBed", 1.2f, 0.3f, 0.0f)]
    public void A_state_moves_her_hands_forward_and_her_head_where_it_should_be(string state, float seconds, float handsAheadMetres, float handsAboveMetres)
    {
        var stage = new Stage();
        // Half a second lets her settle into her standing pose before it is taken as the measure
        // for the state.
        stage.Sim.RunFor(0.5);
        var standing = (Hand: stage.All("MorvahHand").Max(h => h.Z), Head: stage.Local("MorvahFace"));
        stage.Animator.Play(state);
        stage.Sim.RunFor(seconds);

        var hands = stage.All("MorvahHand").ToList();
        Assert.All(hands, h => Assert.True(h.Z > Metres.ToWorld(handsAheadMetres), $"{state}: a hand is only {Metres.FromWorld(h.Z)} m before her"));
        Assert.All(hands, h => Assert.True(h.Y > Metres.ToWorld(handsAboveMetres), $"{state}: a hand is down at {Metres.FromWorld(h.Y)} m"));
        // This rules out a state that passes the limits only because her hands were already that
        // far forward when standing.
        Assert.True(hands.Max(h => h.Z) > standing.Hand);
        if (state == "lookBed")
            Assert.True(stage.Local("MorvahFace").Y < standing.Head.Y - Metres.ToWorld(0.5f), "bent to look under a bed her head comes well down");
    }

    [Fact]
    public void Looking_round_she_turns_her_head_to_each_side_and_her_eyes_share_one_colour()
    {
        var stage = new Stage();
        stage.Animator.Play("IdelLook");
        var sideways = new List<float>();
        // 200 steps of 0.02 s give her four seconds to look to both sides.
        for (var i = 0; i < 200; i++)
        {
            stage.Sim.RunFor(0.02);
            var face = stage.Sim.World.FindAllNamedIncludingInactive("MorvahFace")[0].Transform.Forward;
            // With two unit vectors this is the sine of her head's turn to the right, negative to
            // the left; the 0.6 asked for below is about 37 degrees.
            sideways.Add(Vector3.Dot(face, stage.Root.Transform.Right));
        }
        Assert.True(sideways.Max() > 0.6f && sideways.Min() < -0.6f, $"her head turns {sideways.Min()}..{sideways.Max()} to the sides");

        var left = stage.Sim.World.FindAllNamedIncludingInactive("MorvahEyeColor")[0].GetComponent<MeshRenderer>()!;
        var right = stage.Sim.World.FindAllNamedIncludingInactive("MorvahEyeColorRight")[0].GetComponent<MeshRenderer>()!;
        // It must be the same material object and not an equal one, so that a colour set on it
        // changes both eyes.
        Assert.Same(left.SharedMaterial, right.SharedMaterial);
    }
}

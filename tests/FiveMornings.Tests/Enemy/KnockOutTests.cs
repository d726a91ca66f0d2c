/*
 * Plays her knock-outs through on the small fixture house: the wait before morvahRestart stands
 * her up again, the doll that fades and starts that wait, the frozen figure that breaks, and the
 * car's front volume. Restart adds a morvahRestart with four marks to the fixture's world, and
 * AtAStart checks her place against the same Starts the marks are made from. DollTemplate builds a
 * doll under a switched-off holder, so a test works on the copy it instantiates. Waits are
 * measured on the world's own clock, which moves only when a test runs frames.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Enemy;

/// <summary>Her respawn, her dolls' fade and break, and the car's front, on the small house of her fixture.</summary>
public class KnockOutTests
{
    /// <summary>
    /// Neighbouring points are at least 2.8 apart, so the 0.3 tolerance in AtAStart can match only
    /// one of them.
    /// </summary>
    private static readonly Vector3[] Starts = [new(4f, 0f, 4f), new(6f, 0f, 2f), new(16f, 0f, 4f), new(18f, 0f, 6f)];

    /// <summary>
    /// The doll tests never hand this component to the doll, yet expect its clock to start, so call
    /// this before the doll is made in the same world.
    /// </summary>
    private static morvahRestart Restart(EnemyFixture f)
    {
        var controller = f.World.CreateObject("GameController");
        // The index starts at 0, so the marks are named 1 to 4, the same numbers RandomNR gives
        // back.
        var marks = Starts.Select((at, i) => f.World.CreateObject("MorvahStartPos" + (i + 1), at).Transform).ToArray();
        return controller.AddComponent(new morvahRestart
        {
            Morvah = f.Enemy.SceneObject, MorvahBody = f.Enemy.animationHolder,
            MorvahStartPos1 = marks[0], MorvahStartPos2 = marks[1], MorvahStartPos3 = marks[2], MorvahStartPos4 = marks[3],
        });
    }

    /// <summary>
    /// Her own height is put into each point first, so only the distance across the floor counts.
    /// </summary>
    private static bool AtAStart(EnemyFixture f) => Starts.Any(s => Vector3.Distance(s with { Y = f.Her.Y }, f.Her) < 0.3f);

    /// <summary>
    /// Having been shot adds 30 seconds for codes 0 to 2 and 15 for code 3.
    /// </summary>
    [Theory]
    // difficulty, after the gun, seconds she stays away ("any other" code keeps the clock it had: 3 here)
    [InlineData(0, false, 30.0)]
    [InlineData(0, true, 60.0)]
    [InlineData(1, false, 90.0)]
    [InlineData(1, true, 120.0)]
    [InlineData(2, false, 0.0)]
    [InlineData(2, true, 30.0)]
    [InlineData(3, false, 0.0)]
    [InlineData(3, true, 15.0)]
    [InlineData(4, false, 3.0)]
    [InlineData(4, true, 3.0)]
    public void After_the_doll_she_stays_away_for_her_difficultys_wait_and_stands_at_a_start_point(int difficulty, bool shot, double seconds)
    {
        var f = new EnemyFixture(difficulty);
        f.Run(0.1);
        var restart = Restart(f);
        // Code 4 sets no wait of its own, so this value has to survive setTime and setTime2; the
        // other codes overwrite it.
        restart.timerCount = 3f;
        f.Enemy.hitByGun = shot;
        f.Enemy.hitByArrow = !shot;
        // Her body is hidden first, because the end of the wait is read from it being switched on
        // again.
        f.Enemy.animationHolder!.SetActive(false);
        // The gun has its own setter and start flag. The wait is set before the flag, so the clock
        // does not start from the 3 put in above.
        if (shot)
        {
            restart.setTime2();
            restart.startTimer2 = true;
        }
        else
        {
            restart.setTime();
            restart.startTimer = true;
        }
        // A wait that never ends gives NaN, which sorts below every number, so the range check
        // fails instead of passing by chance.
        var back = f.Sim.RunUntil(() => f.Enemy.animationHolder!.ActiveSelf, seconds + 1) ? f.World.Time.TimeSinceStart : double.NaN;
        // The 0.1 s run before the clock started is taken off: after a shot on code 1 she is back
        // at about 120.1 s, which counts as 120.0.
        Assert.InRange(back - 0.1, seconds - 0.05, seconds + 0.05);
        Assert.True(AtAStart(f), $"at a start point, not {f.Her}");
        Assert.False(f.Enemy.hitByGun || f.Enemy.hitByArrow || f.Enemy.ragdollSpawn);
    }

    /// <summary>
    /// Forty rounds make a missing point very unlikely: if the four are drawn evenly, a given one
    /// is left out with a chance of 0.75 to the 40th, about 1 in 100,000.
    /// </summary>
    [Fact]
    public void A_deadly_fall_of_his_ends_her_wait_at_once_and_every_start_point_comes_up()
    {
        var f = new EnemyFixture(1);
        f.Run(0.1);
        var restart = Restart(f);
        var seen = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            restart.setTime();
            restart.startTimer = true;
            f.Run(0.1);
            // Code 1 waits 90 s, so after 0.1 s the clock cannot have run out by itself and her
            // return must come from the fall.
            Assert.True(restart.startTimer, "the Easy wait is long");
            restart.playerFallDead = true;
            // One frame has to be enough, and both flags must be down after it, or the next round
            // would begin with a fall already pending.
            f.Sim.Frame();
            Assert.False(restart.startTimer);
            Assert.False(restart.playerFallDead);
            Assert.True(AtAStart(f));
            seen.Add((int)restart.RandomNR);
        }
        Assert.Equal([1, 2, 3, 4], seen.Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_on_her_feet_she_has_forgotten_every_stun_and_the_chase_and_waits_before_choosing_a_waypoint(bool teddy)
    {
        // All the flags go up together, so one that the restart forgets to clear shows in the
        // combined check below.
        var f = new EnemyFixture();
        f.Run(0.1);
        var restart = Restart(f);
        var e = f.Enemy;
        (e.hitByArrow, e.freeze, e.bastuKilled, e.ragdollSpawn, e.huntPlayer, e.morvahIsFollow, e.hitByPepper, e.playerHaveTeddy) =
            (true, true, true, true, true, true, true, teddy);
        e.Tag = "Untagged";
        e.timer = 0f;
        // An empty clock that is already started runs out in the very next frame, so no wait has
        // to be played.
        restart.timerCount = 0f;
        restart.startTimer = true;
        f.Sim.Frame();

        Assert.False(e.hitByArrow || e.freeze || e.bastuKilled || e.ragdollSpawn || e.huntPlayer || e.morvahIsFollow || e.hitByPepper || e.playerHaveTeddy);
        Assert.Equal("morvah", e.Tag);
        // Only without the teddy does she get her hunting pace back.
        Assert.Equal(!teddy, f.Agent.Speed == e.morvahsVarSpeed);
        // Ten seconds before she chooses her next waypoint.
        Assert.True(e.waypointStop);
        // Taken straight after the frame that brought her back, so the ten seconds are counted
        // from her return.
        var back = f.World.Time.TimeSinceStart;
        Assert.True(f.Sim.RunUntil(() => !e.waypointStop, 11));
        Assert.Equal(back + 10.0, f.World.Time.TimeSinceStart, 0.05);
    }

    /// <summary>A doll of two parts (a dress and hair) with a pin and an eye that go first, from a template kept switched off.</summary>
    private static (SceneObject Template, Material Dress) DollTemplate(World w, RagdollFade fade)
    {
        // The doll itself stays switched on and is only held off by this parent, so a copy made
        // without the parent is live at once.
        var holder = w.CreateObject("Templates");
        holder.SetActive(false);
        var doll = w.CreateObject("MorvahRagdoll", holder);
        var dress = new Material("Dress", new Color(0.2f, 0.2f, 0.2f));
        SceneObject Part(string name, Material m)
        {
            var part = w.CreateObject(name, doll);
            part.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Box, Material = m });
            return part;
        }
        var body = Part("Body", dress);
        var hair = Part("Hair", new Material("Hair", new Color(0.5f, 0.5f, 0.5f)));
        (fade.rend, fade.ragdollTexture, fade.Hair) = (body.GetComponent<MeshRenderer>(), body, hair);
        (fade.Eyes, fade.Bat, fade.Tand, fade.leg1Texture, fade.leg2Texture) = (Part("Eyes", dress), Part("Pin", dress), Part("Teeth", dress), Part("Leg1", dress), Part("Leg2", dress));
        // This is the usual wait before the fade; on code 3 the test below expects 15 s in its
        // place.
        fade.fadeStartTime = 4f;
        // The fade's fields point at the template's parts, but a copy has to work on its own,
        // which is why the tests look the parts up under the copy.
        doll.AddComponent(fade);
        return (doll, dress);
    }

    /// <summary>
    /// The doll stands for its wait, fades for five seconds, is destroyed, and leaves the restart
    /// clock of its kind running.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 30f)]
    [InlineData(true, 0, 60f)]
    [InlineData(false, 3, 0f)]
    public void The_doll_waits_fades_out_its_own_colours_and_starts_the_right_clock(bool shot, int difficulty, float clock)
    {
        var f = new EnemyFixture(difficulty);
        var restart = Restart(f);
        var (template, dress) = DollTemplate(f.World, shot ? new RagdollShotFade() : new RagdollFade());
        var doll = f.World.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var copyDress = doll.Transform.Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!;
        var wait = difficulty == 3 ? 15.0 : 4.0;

        f.Run(wait - 0.1);
        Assert.True(doll.Transform.Find("Eyes")!.SceneObject.ActiveSelf);
        // This ends 2.5 s into a fade of 5 s, so alpha should be 1 - 2.5 / 5 = 0.5, the middle of
        // the range checked below.
        f.Run(2.6);
        Assert.False(doll.Transform.Find("Eyes")!.SceneObject.ActiveSelf);
        Assert.False(doll.Transform.Find("Pin")!.SceneObject.ActiveSelf);
        Assert.Equal(ShaderKind.Transparent, copyDress.Material.Shader);
        Assert.InRange(copyDress.Material.Color.A, 0.45f, 0.55f);
        // The template's material must stay opaque and full, or the next doll made from it would
        // start out half faded.
        Assert.Equal(1f, dress.Color.A);
        Assert.Equal(ShaderKind.Opaque, dress.Shader);

        Assert.True(f.Sim.RunUntil(() => doll.IsDestroyed, 3));
        Assert.Equal(wait + 5.0, f.World.Time.TimeSinceStart, 0.1);
        Assert.Equal(clock, restart.timerCount, 0.1f);
        // On code 3 the clock is 0 and may run out in the frame that starts it, clearing
        // startTimer, so a count already below the clock also proves that it was started.
        Assert.Equal((!shot, shot), (restart.startTimer || restart.timerCount < clock, restart.startTimer2));
    }

    [Fact]
    public void A_deadly_fall_of_his_fades_the_doll_at_once()
    {
        var f = new EnemyFixture();
        var restart = Restart(f);
        var doll = f.World.Instantiate(DollTemplate(f.World, new RagdollFade()).Template, Vector3.Zero, Quaternion.Identity);
        f.Run(0.5);
        restart.playerFallDead = true;
        // The fall comes at 0.5 s and the fade takes 5 s, so the doll is gone at 5.5 s and not at
        // the usual 4 + 5 = 9 s.
        Assert.True(f.Sim.RunUntil(() => doll.IsDestroyed, 5.2));
        Assert.Equal(5.5, f.World.Time.TimeSinceStart, 0.1);
    }

    [Fact]
    public void The_frozen_figure_breaks_once_when_it_topples_onto_the_floor_and_is_gone_five_seconds_later()
    {
        var f = new EnemyFixture();
        var restart = Restart(f);
        var w = f.World;
        var holder = w.CreateObject("Templates");
        holder.SetActive(false);
        var figure = w.CreateObject("MorvahFreezedoll", holder);
        // The solid box reaches only 0.7 up; the head is a separate trigger at 1.66, which meets
        // the floor only when the figure has gone over.
        figure.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.7f, 0.4f), Center = new Vector3(0, 0.35f, 0) });
        figure.AddComponent(new Rigidbody { Mass = 40f });
        figure.AddComponent(new SphereCollider { Radius = 0.2f, Center = new Vector3(0, 1.66f, 0), IsTrigger = true });
        SceneObject Piece(string name, float y)
        {
            var piece = w.CreateObject(name, new Vector3(0, y, 0), figure);
            piece.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f) });
            // Kinematic pieces stay in place on the figure until the break lets them go.
            piece.AddComponent(new Rigidbody { IsKinematic = true });
            return piece;
        }
        // The 60 s lie far beyond what this test plays, so the figure's end can only come from the
        // break.
        var breaking = figure.AddComponent(new MorvahBreak { fadeStartTime = 60f, top = Piece("Top", 1.2f), head = Piece("Head", 1.6f), leftArm = Piece("ArmL", 1.0f), RightArm = Piece("ArmR", 1.0f) });
        breaking.parent = figure;
        // A tilt of 1.1 radians, about 63 degrees, is past balance but leaves the head sphere some
        // 0.6 above y = 0, so it has yet to fall.
        var copy = w.Instantiate(figure, new Vector3(5f, 0.05f, 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.1f));
        var copied = copy.GetComponent<MorvahBreak>()!;
        // Collected before the break, since the pieces then leave the figure and cannot be reached
        // through it.
        var pieces = new[] { copied.top!, copied.head!, copied.leftArm!, copied.RightArm! };

        Assert.True(f.Sim.RunUntil(() => copied.haveBreaked, 4), "it topples and its head meets the floor");
        Assert.All(pieces, p => Assert.Null(p.Transform.Parent));
        Assert.All(pieces, p => Assert.False(p.GetComponent<Rigidbody>()!.IsKinematic));
        Assert.True(copied.top!.GetComponent<Collider>()!.Convex);
        var broke = w.Time.TimeSinceStart;
        Assert.True(f.Sim.RunUntil(() => copy.IsDestroyed, 5.2));
        Assert.Equal(broke + 5.0, w.Time.TimeSinceStart, 0.1);
        // With no parent left, the pieces do not go when the figure is destroyed, so each has to
        // be removed on its own account.
        Assert.All(pieces, p => Assert.True(p.IsDestroyed));
        Assert.True(restart.startTimer);
    }

    [Theory]
    // she stands beside the car, hits before this one, knocked out
    [InlineData(false, 0, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    public void The_cars_front_knocks_her_out_once_and_not_while_she_stands_beside_it(bool besideCar, int earlierHits, bool knockedOut)
    {
        var f = new EnemyFixture();
        var front = f.World.CreateObject("CarFront", Far(f));
        front.AddComponent(new BoxCollider { Size = new Vector3(2f, 1.2f, 0.7f), IsTrigger = true });
        // The car moves its front with it: a kinematic body, which is what lets the volume sense her.
        front.AddComponent(new Rigidbody { IsKinematic = true });
        var hit = front.AddComponent(new carHitMorvah());
        f.Run(0.1);
        for (var i = 0; i < earlierHits; i++)
        {
            // Moving her in and then 14 away makes each round a full entry and exit, so the last
            // placing counts as a new entry.
            f.PlaceMorvah(Far(f), Vector3.UnitX);
            f.Run(0.2);
            f.PlaceMorvah(new Vector3(2f, 0f, 2f), Vector3.UnitX);
            f.Run(0.2);
            // Cleared so that the final check reads only the last placing; noMoreHit is left as
            // the hit set it.
            f.Enemy.hitByCar = false;
        }
        // Set after the earlier hits, so it bears only on the last placing.
        f.Enemy.morvahStandBesideCar = besideCar;
        f.PlaceMorvah(Far(f), Vector3.UnitX);
        f.Run(0.2);
        Assert.Equal(knockedOut, f.Enemy.hitByCar);
        Assert.True(hit.noMoreHit || besideCar);
    }

    /// <summary>
    /// The car's front and her hits share this one point, so placing her here puts her inside the
    /// volume.
    /// </summary>
    private static Vector3 Far(EnemyFixture f) => new(16f, 0f, 4f);
}

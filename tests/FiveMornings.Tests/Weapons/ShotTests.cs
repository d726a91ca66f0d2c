/*
 * Checks what a shot changes in the world, for a gun that acts on whatever lies along the view and
 * for a crossbow that sends out a flying copy of an arrow. Each test builds its own Room or Bow,
 * puts targets on the +Z axis in front of an eye at height 1.6, sets the weapon's shooting flag
 * and steps the world in frames of 0.02 s. Nothing happens until those frames run, so every
 * assertion about an effect comes after them. The results are read from flags, active states and
 * velocities on the objects that the weapon is linked to or hits.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Weapons;

/// <summary>What the shotgun's shot and the crossbow's arrow reach, in a small room built for them.</summary>
public class ShotTests
{
    private sealed class Room
    {
        public readonly World World = new(seed: 5);
        public readonly shootGun Gun;
        public readonly PickUp Hand;
        public readonly SceneObject Eye, Button;

        public Room()
        {
            // The box is 0.2 thick and centred at -0.1, so its top lies at y = 0 and heights in
            // the tests count from the floor.
            var floor = World.CreateObject("Floor", new Vector3(0f, -0.1f, 0f));
            floor.AddComponent(new BoxCollider { Size = new Vector3(60f, 0.2f, 60f) });
            Eye = World.CreateObject("SeeRay", new Vector3(0f, 1.6f, 0f));
            Button = World.CreateObject("ShootButton");
            // The hand starts loaded, so a test can tell that a shot was spent by seeing this flag
            // go false.
            Hand = World.CreateObject("Hand").AddComponent(new PickUp { oldShotgunLoaded = true });
            // The noise is an inactive template. The gun makes a copy of it, which is why the test
            // looks for "Heard(Clone)" and not for this object.
            var noise = World.CreateObject("Heard");
            noise.SetActive(false);
            Gun = World.CreateObject("Player").AddComponent(new shootGun
            {
                SeeRay1 = Eye, shootButton = Button, ammoCheckHolder = Hand.SceneObject, morvahHearSound = noise, noiceDP = Eye, power = 40,
            });
        }

        /// <summary>A box straight ahead of the eye at a distance, with a tag.</summary>
        public SceneObject Ahead(float distance, string tag, bool loose = false)
        {
            // The box has its centre at eye height on the +Z axis, where the unrotated eye looks.
            // It is 0.2 deep, so its near face is 0.1 closer than the distance given: 13.5 puts
            // the face at 13.4.
            var box = World.CreateObject("Target", new Vector3(0f, 1.6f, distance));
            box.Tag = tag;
            box.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.6f, 0.2f) });
            // Without gravity the body hangs at eye height until something pushes it, so any speed
            // it has later comes from the shot.
            if (loose) box.AddComponent(new Rigidbody { Mass = 2f, UseGravity = false });
            return box;
        }

        /// <summary>
        /// Raises the request as a button press would and gives the gun two frames to act on it and
        /// let its effects show. The gun itself clears the request.
        /// </summary>
        public void Fire()
        {
            Gun.shooting = true;
            World.Frame(0.02f);
            World.Frame(0.02f);
        }
    }

    /// <summary>
    /// The target carries a tag and component that a closer shot does reach, so distance is the
    /// only reason it stays locked. Loudness, the spent shell and the hidden button must not depend
    /// on hitting anything.
    /// </summary>
    [Fact]
    public void A_shot_at_something_beyond_thirteen_is_heard_and_empties_the_gun_but_reaches_nothing()
    {
        var room = new Room();
        var far = room.Ahead(13.5f, "skjutplatta").AddComponent(new SkjutplattaDoor { Enabled = false });
        room.Fire();
        Assert.False(far.doorUnlocked);
        Assert.False(room.Hand.oldShotgunLoaded);
        Assert.False(room.Button.ActiveSelf);
        Assert.Single(room.World.FindAllNamedIncludingInactive("Heard(Clone)"));
        Assert.False(room.Gun.shooting, "the request is used up");
    }

    /// <summary>
    /// "Untagged" matches none of the tags that get special treatment, so the push has to come from
    /// the hit body alone. The shot runs along +Z, hence a clear Z speed and almost no X speed.
    /// </summary>
    [Fact]
    public void The_shot_pushes_what_it_hits_along_the_shot_whatever_its_tag()
    {
        var room = new Room();
        var box = room.Ahead(5f, "Untagged", loose: true);
        room.Fire();
        var velocity = box.GetComponent<Rigidbody>()!.Velocity;
        Assert.True(velocity.Z > 1f && MathF.Abs(velocity.X) < 0.1f, $"pushed away along the shot, at {velocity}");
    }

    /// <summary>
    /// A holder of "hit" puts the component on the box itself; any other holder names a separate
    /// object that the gun knows only through its link. The tags "skjutplatta" and "Spider" appear
    /// with both, so the gun has to find the component either way.
    /// </summary>
    [Theory]
    // the hit object's tag, and who carries the component the shot reaches (the hit thing or the gun's link)
    [InlineData("skjutplatta", "hit")]
    [InlineData("skjutplatta", "Skjutplatta")]
    [InlineData("beartrap", "hit")]
    [InlineData("shootbutton", "hit")]
    [InlineData("spidernest", "Spider")]
    [InlineData("Spider", "hit")]
    [InlineData("Spider", "Spider")]
    [InlineData("gascan", "hit")]
    [InlineData("rat1", "rat1")]
    [InlineData("rat2", "rat2")]
    [InlineData("burdoor", "crow")]
    public void Each_thing_the_shot_hits_is_reached_by_its_tag(string tag, string holder)
    {
        var room = new Room();
        var hit = room.Ahead(6f, tag);
        var carrier = holder == "hit" ? hit : room.World.CreateObject(holder);
        // The spider the hatch's button answers for, waiting at home.
        var spiderHome = room.World.CreateObject("SpiderAtHome").AddComponent(new spiderControll { Enabled = false });
        // It starts inactive because the "gascan" row counts as reached when this object becomes
        // active.
        var explosion = room.World.CreateObject("Explosion");
        explosion.SetActive(false);
        // Each arm adds the component its tag needs and returns a check for the one change the
        // shot should make there; the last arm serves "burdoor". Most components are added
        // disabled, and the shot must reach them all the same.
        Func<bool> reached = tag switch
        {
            "skjutplatta" => Add(carrier, new SkjutplattaDoor { Enabled = false }, d => d.doorUnlocked),
            "beartrap" => Add(carrier, new BearTrap { Enabled = false }, t => t.beartrapShot),
            "shootbutton" => Add(carrier, new shootSpiderButton { spider = spiderHome.SceneObject }, b => b.buttonShot),
            "spidernest" => Add(carrier, new spiderControll { Enabled = false }, s => s.huntPlayer),
            "Spider" => Add(carrier, new spiderControll { Enabled = false }, s => s.spiderDead),
            "gascan" => Add(carrier, new explode { explosion = explosion }, _ => explosion.ActiveSelf),
            "rat1" or "rat2" => Add(carrier, new ratController { Enabled = false }, r => r.Waittimer == 100f),
            _ => Add(carrier, new CrowControl { Enabled = false }, c => c.shootInBur),
        };
        // Rows with the holder "hit" match no case, so the gun gets no link and must use the
        // component on the box.
        switch (holder)
        {
            case "Skjutplatta": room.Gun.Skjutplatta = carrier; break;
            case "Spider": room.Gun.Spider = carrier; break;
            case "rat1": room.Gun.rat1 = carrier; break;
            case "rat2": room.Gun.rat2 = carrier; break;
            case "crow": room.Gun.crow = carrier; break;
        }
        // Proves that the change is not there beforehand, so the check after firing can only pass
        // through what happened in between.
        Assert.False(reached());
        room.Fire();
        Assert.True(reached(), $"the shot at '{tag}' reached the {holder}'s component");
    }

    /// <summary>
    /// The returned check reads the component each time it is called, so the same delegate gives
    /// the state before and after the shot.
    /// </summary>
    private static Func<bool> Add<T>(SceneObject carrier, T component, Func<T, bool> done) where T : Component
    {
        carrier.AddComponent(component);
        return () => done(component);
    }

    /// <summary>
    /// The same nest hit sets huntPlayer in the "spidernest" row above; here SpiderBitePlayer is
    /// the one difference that must hold it back.
    /// </summary>
    [Fact]
    public void Shooting_the_nest_while_the_spider_bites_him_does_nothing()
    {
        var room = new Room();
        room.Ahead(6f, "spidernest");
        room.Gun.Spider = room.World.CreateObject("Spider");
        var spider = room.Gun.Spider.AddComponent(new spiderControll { SpiderBitePlayer = true, Enabled = false });
        room.Fire();
        Assert.False(spider.huntPlayer);
    }

    /// <summary>
    /// Each tag is paired with the dead crow that must appear. The box only carries the tag, while
    /// the live crow that vanishes is a separate object linked to the gun.
    /// </summary>
    [Theory]
    [InlineData("crowbur", "CrowBurDead")]
    [InlineData("croweat", "CrowEatDead")]
    public void A_shot_crow_falls_dead_and_she_takes_it_as_the_teddy_unless_she_is_down(string tag, string dead)
    {
        // Both states get a fresh room, since the first shot leaves the gun empty and the crow
        // gone.
        foreach (var down in new[] { false, true })
        {
            var room = new Room();
            room.Ahead(6f, tag);
            var morvah = room.World.CreateObject("MorvahParent");
            var enemy = morvah.AddComponent(new EnemyAIMorvah { ragdollSpawn = down, Enabled = false });
            room.Gun.Morvah = morvah;
            room.Gun.crow = room.World.CreateObject("Crow");
            (room.Gun.crowBurDead, room.Gun.crowEatDead) = (room.World.CreateObject("CrowBurDead"), room.World.CreateObject("CrowEatDead"));
            room.Gun.crowBurDead.SetActive(false);
            room.Gun.crowEatDead.SetActive(false);
            room.Fire();
            Assert.False(room.Gun.crow.ActiveSelf);
            Assert.True(room.World.FindAllNamedIncludingInactive(dead)[0].ActiveSelf);
            // On her feet she must have both flags set; with ragdollSpawn set they must not both
            // be true.
            Assert.Equal(!down, enemy.playerHaveTeddy && enemy.spiderIsDead);
        }
    }

    /// <summary>A crossbow in a room: the view, the muzzle, the flying arrow's template and the inventory it empties.</summary>
    private sealed class Bow
    {
        public readonly World World = new(seed: 5);
        public readonly ShootArrow Crossbow;
        public readonly InventoryController Inventory;
        public readonly SceneObject Eye, Arrow;

        public Bow()
        {
            var floor = World.CreateObject("Floor", new Vector3(0f, -0.1f, 0f));
            floor.AddComponent(new BoxCollider { Size = new Vector3(60f, 0.2f, 60f) });
            floor.Tag = "golv";
            Eye = World.CreateObject("SeeRay", new Vector3(0f, 1.6f, 0f));
            var controller = World.CreateObject("GameController");
            Inventory = controller.AddComponent(new InventoryController { havearmborst = true, haveArrow = true, armborstArrowOK = true });
            var templates = World.CreateObject("Templates");
            // Only the parent is switched off. The arrow's own active flag stays on, so the
            // template is idle while a copy placed outside this parent can be live.
            templates.SetActive(false);
            Arrow = World.CreateObject("Arrow", templates);
            Arrow.AddComponent(new BoxCollider { Size = new Vector3(0.02f, 0.02f, 0.45f) });
            // The solid box ends at z = 0.225, half of 0.45. This trigger spans 0.22 to 0.28, so
            // it reaches just past the tip and meets a surface first.
            Arrow.AddComponent(new SphereCollider { Radius = 0.03f, Center = new Vector3(0, 0, 0.25f), IsTrigger = true });
            Arrow.AddComponent(new Rigidbody { Mass = 0.05f });
            Arrow.AddComponent(new arrowHit { depth = 0.12f });
            Crossbow = World.CreateObject("Crossbow").AddComponent(new ShootArrow
            {
                SeeRay = Eye, arrow = Arrow, bulletSpawn = World.CreateObject("Muzzle", new Vector3(0.2f, 1.4f, 0.4f)), gameController = controller,
            });
        }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++) World.Frame(0.02f);
        }

        /// <summary>
        /// Finds the copy by its clone name, so it is null until an arrow has been loosed.
        /// </summary>
        public SceneObject? Flying => World.Find("Arrow(Clone)");
    }

    /// <summary>
    /// The request is set once, before there is anything to aim at, and must survive ten idle
    /// frames to be carried out when the wall appears.
    /// </summary>
    [Fact]
    public void Aimed_at_the_open_sky_the_crossbow_waits_and_looses_as_soon_as_the_view_rests_on_something()
    {
        var bow = new Bow();
        bow.Eye.Transform.Rotation = MathUtil.LookRotation(new Vector3(0f, 0.3f, 1f), Vector3.UnitY);
        bow.Crossbow.shooting = true;
        bow.Frames(10);
        Assert.Null(bow.Flying);
        Assert.True(bow.Inventory.haveArrow);
        Assert.True(bow.Crossbow.shooting, "the request stays");

        var wall = bow.World.CreateObject("Wall", new Vector3(0f, 1.5f, 8f));
        wall.AddComponent(new BoxCollider { Size = new Vector3(6f, 3f, 0.2f) });
        bow.Eye.Transform.Rotation = Quaternion.Identity;
        bow.Frames(2);
        var flying = Assert.IsType<SceneObject>(bow.Flying);
        Assert.False(bow.Inventory.haveArrow || bow.Inventory.armborstArrowOK);
        // The wall's near face is at 8 - 0.1 = 7.9. The muzzle sits beside and below the eye, so
        // the arrow's path must be worked out from the muzzle to this point and not copied from
        // the view.
        var aim = new Vector3(0f, 1.6f, 7.9f);
        var velocity = flying.GetComponent<Rigidbody>()!.Velocity;
        Assert.Equal(30f, velocity.Length(), 0.5f);
        Assert.True(Vector3.Dot(Vector3.Normalize(velocity), Vector3.Normalize(aim - new Vector3(0.2f, 1.4f, 0.4f))) > 0.999f, "straight at the point the view rests on");

        // It meets the wall and sinks into it, to stay.
        bow.Frames(30);
        Assert.True(flying.GetComponent<Rigidbody>()!.IsKinematic);
        // The lower bound, 7.675, is where the tip just touches the near face; the upper one is
        // the wall's far face.
        Assert.InRange(flying.Transform.Position.Z, 7.9f - 0.45f / 2f, 8.1f);
    }

    /// <summary>
    /// The arrow must really come down on her, or the missing hit would prove nothing, so the test
    /// also measures how near it passed.
    /// </summary>
    [Fact]
    public void An_arrow_that_flies_longer_than_two_seconds_never_hurts_her()
    {
        var bow = new Bow();
        var morvah = bow.World.CreateObject("MorvahParent", new Vector3(0f, 0f, 30f));
        morvah.Tag = "morvah";
        var enemy = morvah.AddComponent(new EnemyAIMorvah { Enabled = false });
        morvah.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        // A lob high over her, so it comes down on her after its two seconds.
        bow.Eye.Transform.Rotation = MathUtil.LookRotation(new Vector3(0f, 0.45f, 1f), Vector3.UnitY);
        // The crossbow holds its arrow while the view rests on nothing, so this distant box gives
        // it something to aim at.
        var roof = bow.World.CreateObject("Sky", new Vector3(0f, 40f, 60f));
        roof.AddComponent(new BoxCollider { Size = new Vector3(5f, 0.2f, 5f) });
        bow.Eye.Transform.LookAt(roof.Transform.Position);
        bow.Crossbow.shooting = true;
        bow.Frames(2);
        var flying = bow.Flying!;
        // Over her head it comes down onto her 2.3 s after it was loosed.
        var from = flying.Transform.Position;
        // Replaces the launch speed with one that lands at height 0.9 and z = 30 after 2.3 s,
        // where 4.905 is half of 9.81. From the muzzle's place, y 1.4 and z 0.4, that is about
        // 11.1 up and 12.9 forward. After two seconds it is still nearly 4 short of her.
        flying.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, (0.9f - from.Y + 4.905f * 2.3f * 2.3f) / 2.3f, (30f - from.Z) / 2.3f);
        var nearest = float.MaxValue;
        for (var i = 0; i < 180; i++)
        {
            bow.Frames(1);
            var p = flying.Transform.Position;
            // Only the distance across the floor counts, not height. The sideways speed is zero,
            // so the arrow keeps about the muzzle's 0.2 offset, which is inside her radius of 0.3.
            nearest = MathF.Min(nearest, new Vector2(p.X, p.Z - 30f).Length());
        }
        Assert.True(nearest < 0.4f, $"it came down on her (within {nearest} m of her middle)");
        Assert.False(enemy.hitByArrow);
        Assert.True(flying.GetComponent<arrowHit>()!.timer);
    }
}

using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Weapons;

/// <summary>What the shotgun's shot and the crossbow's arrow reach, in a small room built for them.</summary>
public class ShotTests
{
    /// <summary>Answers every kind of thing the shot can reach, and notes which was asked.</summary>
    private sealed class ShotTarget : Component, ITargetPlate, IShotTrap, ISpiderHatchButton, IShotSpider, IExplosive, IShotRat, IShotCrow
    {
        public readonly List<string> Calls = new();
        public bool Biting;
        public bool SpiderBitePlayer => Biting;
        public void ShotUnlock() => Calls.Add("unlock");
        public void ShotSnap() => Calls.Add("snap");
        public void closeSpiderlucka() => Calls.Add("hatch");
        public void RouseToHunt() => Calls.Add("hunt");
        public void spiderIsDead() => Calls.Add("dead");
        public void explodeNow() => Calls.Add("explode");
        public void WaitAfterShot(float seconds) => Calls.Add("wait " + seconds);
        public void ShotInCage() => Calls.Add("cage");
    }

    private sealed class Room
    {
        public readonly World World = new(seed: 5);
        public readonly shootGun Gun;
        public readonly PickUp Hand;
        public readonly SceneObject Eye, Button;

        public Room()
        {
            var floor = World.CreateObject("Floor", new Vector3(0f, -0.1f, 0f));
            floor.AddComponent(new BoxCollider { Size = new Vector3(60f, 0.2f, 60f) });
            Eye = World.CreateObject("SeeRay", new Vector3(0f, 1.6f, 0f));
            Button = World.CreateObject("ShootButton");
            Hand = World.CreateObject("Hand").AddComponent(new PickUp { oldShotgunLoaded = true });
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
            var box = World.CreateObject("Target", new Vector3(0f, 1.6f, distance));
            box.Tag = tag;
            box.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.6f, 0.2f) });
            if (loose) box.AddComponent(new Rigidbody { Mass = 2f, UseGravity = false });
            return box;
        }

        public void Fire()
        {
            Gun.shooting = true;
            World.Frame(0.02f);
            World.Frame(0.02f);
        }
    }

    [Fact]
    public void A_shot_at_something_beyond_thirteen_is_heard_and_empties_the_gun_but_reaches_nothing()
    {
        var room = new Room();
        var far = room.Ahead(13.5f, "skjutplatta").AddComponent<ShotTarget>();
        room.Fire();
        Assert.Empty(far.Calls);
        Assert.False(room.Hand.oldShotgunLoaded);
        Assert.False(room.Button.ActiveSelf);
        Assert.Single(room.World.FindAllNamedIncludingInactive("Heard(Clone)"));
        Assert.False(room.Gun.shooting, "the request is used up");
    }

    [Fact]
    public void The_shot_pushes_what_it_hits_along_the_shot_whatever_its_tag()
    {
        var room = new Room();
        var box = room.Ahead(5f, "Untagged", loose: true);
        room.Fire();
        var velocity = box.GetComponent<Rigidbody>()!.Velocity;
        Assert.True(velocity.Z > 1f && MathF.Abs(velocity.X) < 0.1f, $"pushed away along the shot, at {velocity}");
    }

    [Theory]
    // the hit object's tag, who carries the answering component ("hit" or the gun's field), what it is asked
    [InlineData("skjutplatta", "hit", "unlock")]
    [InlineData("skjutplatta", "Skjutplatta", "unlock")]
    [InlineData("beartrap", "hit", "snap")]
    [InlineData("shootbutton", "hit", "hatch")]
    [InlineData("spidernest", "Spider", "hunt")]
    [InlineData("Spider", "hit", "dead")]
    [InlineData("gascan", "hit", "explode")]
    [InlineData("rat1", "rat1", "wait 100")]
    [InlineData("rat2", "rat2", "wait 100")]
    [InlineData("burdoor", "crow", "cage")]
    public void Each_thing_the_shot_hits_is_asked_to_answer_by_its_tag(string tag, string holder, string call)
    {
        var room = new Room();
        var hit = room.Ahead(6f, tag);
        var other = room.World.CreateObject(holder);
        var target = (holder == "hit" ? hit : other).AddComponent<ShotTarget>();
        switch (holder)
        {
            case "Skjutplatta": room.Gun.Skjutplatta = other; break;
            case "Spider": room.Gun.Spider = other; break;
            case "rat1": room.Gun.rat1 = other; break;
            case "rat2": room.Gun.rat2 = other; break;
            case "crow": room.Gun.crow = other; break;
        }
        room.Fire();
        Assert.Equal([call], target.Calls);
    }

    [Fact]
    public void Shooting_the_nest_while_the_spider_bites_him_does_nothing()
    {
        var room = new Room();
        room.Ahead(6f, "spidernest");
        room.Gun.Spider = room.World.CreateObject("Spider");
        var spider = room.Gun.Spider.AddComponent(new ShotTarget { Biting = true });
        room.Fire();
        Assert.Empty(spider.Calls);
    }

    [Theory]
    [InlineData("crowbur", "CrowBurDead")]
    [InlineData("croweat", "CrowEatDead")]
    public void A_shot_crow_falls_dead_and_she_takes_it_as_the_teddy_unless_she_is_down(string tag, string dead)
    {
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
            templates.SetActive(false);
            Arrow = World.CreateObject("Arrow", templates);
            Arrow.AddComponent(new BoxCollider { Size = new Vector3(0.02f, 0.02f, 0.45f) });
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

        public SceneObject? Flying => World.Find("Arrow(Clone)");
    }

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
        var aim = new Vector3(0f, 1.6f, 7.9f);
        var velocity = flying.GetComponent<Rigidbody>()!.Velocity;
        Assert.Equal(30f, velocity.Length(), 0.5f);
        Assert.True(Vector3.Dot(Vector3.Normalize(velocity), Vector3.Normalize(aim - new Vector3(0.2f, 1.4f, 0.4f))) > 0.999f, "straight at the point the view rests on");

        // It meets the wall and sinks into it, to stay.
        bow.Frames(30);
        Assert.True(flying.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.InRange(flying.Transform.Position.Z, 7.9f - 0.45f / 2f, 8.1f);
    }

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
        var roof = bow.World.CreateObject("Sky", new Vector3(0f, 40f, 60f));
        roof.AddComponent(new BoxCollider { Size = new Vector3(5f, 0.2f, 5f) });
        bow.Eye.Transform.LookAt(roof.Transform.Position);
        bow.Crossbow.shooting = true;
        bow.Frames(2);
        var flying = bow.Flying!;
        // Over her head it comes down onto her 2.3 s after it was loosed.
        var from = flying.Transform.Position;
        flying.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, (0.9f - from.Y + 4.905f * 2.3f * 2.3f) / 2.3f, (30f - from.Z) / 2.3f);
        var nearest = float.MaxValue;
        for (var i = 0; i < 180; i++)
        {
            bow.Frames(1);
            var p = flying.Transform.Position;
            nearest = MathF.Min(nearest, new Vector2(p.X, p.Z - 30f).Length());
        }
        Assert.True(nearest < 0.4f, $"it came down on her (within {nearest} m of her middle)");
        Assert.False(enemy.hitByArrow);
        Assert.True(flying.GetComponent<arrowHit>()!.timer);
    }
}

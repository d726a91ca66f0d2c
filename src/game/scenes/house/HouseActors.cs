using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// Who and what moves through the house: the player with his eye camera, the old woman, the controller objects
/// that carry the game state, the patrol waypoints and the start and respawn points.
/// </summary>
public static class HouseActors
{
    /// <summary>The sixteen patrol waypoints over every storey and the yard, in the order of their numbers.</summary>
    public static readonly Vector3[] Waypoints =
    [
        new(0.5f, 0f, 4.5f),      // hall
        new(-6f, 0f, 4.5f),       // living room
        new(4.5f, 0f, 2f),        // kitchen
        new(-3f, 0f, 8f),         // ground-floor corridor
        new(-7.5f, 0f, 12.5f),    // room BV
        new(6f, 0f, 12f),         // study
        new(2f, 3.2f, 8f),        // upper corridor
        new(-6.5f, 3.2f, 4.5f),   // bedroom
        new(-1f, 3.2f, 3.5f),     // SR1
        new(5.5f, 3.2f, 4f),      // SR2
        new(3f, 3.2f, 12.5f),     // SR3
        new(-5f, 6.4f, 8f),       // attic
        new(-2f, -3.2f, 11f),     // cellar
        new(-1f, 0f, 25.2f),      // backyard by the well
        new(7.75f, 0f, 28.5f),    // before the play house
        new(11.5f, 0f, 6.5f),     // garage
    ];

    public static readonly Vector3[] Respawns =
    [
        new(2f, -3.2f, 8.5f),     // cellar
        new(-8f, 3.2f, 8f),       // upper corridor
        new(-10f, 0f, 25.2f),     // backyard
        new(2f, 0f, 12f),         // back hall
    ];

    /// <summary>Builds them into the house and hands them on, with the plan made so far, as the rigs' parts.</summary>
    public static HouseParts Build(HouseBuilder b)
    {
        var (controller, furniture, sounds) = Controllers(b);
        var body = Player(b);
        var start = b.Require(SceneNames.MorvahStartPos).Transform;
        var morvah = MorvahFigure.Build(b, Metres.FromWorld(start.Position), 90f);
        var waypoints = new Transform[Waypoints.Length];
        for (var i = 0; i < Waypoints.Length; i++)
            waypoints[i] = b.Marker(SceneNames.Waypoint(i + 1), Waypoints[i]).Transform;
        var eyeColor = b.Require("MorvahEyeColor");
        var enemy = Enemy(b, morvah, eyeColor, body, controller, waypoints);
        for (var i = 0; i < Respawns.Length; i++)
            b.Marker(SceneNames.MorvahRespawn(i + 1), Respawns[i]);
        return new HouseParts
        {
            World = b.World, Layout = b.Layout,
            GameController = controller, FurnitureHolder = furniture, SoundEffects = sounds,
            Player = body.Player, PlayerHead = body.Head, Eye = body.Eye, SeeRay = body.SeeRay, DoorRay = body.DoorRay,
            CheckGround = body.CheckGround, InBedView = body.InBed, PlayerStartPos = body.Start,
            Morvah = morvah, Enemy = enemy, MorvahEyes = b.Require(SceneNames.MorvahEyes), MorvahEyeColor = eyeColor, MorvahStartPos = start,
        };
    }

    private sealed record Body(SceneObject Player, SceneObject Head, SceneObject Eye, SceneObject SeeRay, SceneObject DoorRay,
        SceneObject CheckGround, SceneObject InBed, Transform Start);

    /// <summary>Her mind, eye, ears, feet and voice on the figure, and the round she walks.</summary>
    private static EnemyAIMorvah Enemy(HouseBuilder b, SceneObject morvah, SceneObject eyeColor, Body body, SceneObject controller, Transform[] waypoints)
    {
        var enemy = MorvahRig.Attach(b.World, morvah, b.Require("MorvahModel"), body.Player, eyeColor);
        (enemy.nav1, enemy.nav2, enemy.nav3, enemy.nav4, enemy.nav5, enemy.nav6, enemy.nav7, enemy.nav8) =
            (waypoints[0], waypoints[1], waypoints[2], waypoints[3], waypoints[4], waypoints[5], waypoints[6], waypoints[7]);
        (enemy.nav9, enemy.nav10, enemy.nav11, enemy.nav12, enemy.nav13, enemy.nav14, enemy.nav15, enemy.nav16) =
            (waypoints[8], waypoints[9], waypoints[10], waypoints[11], waypoints[12], waypoints[13], waypoints[14], waypoints[15]);
        enemy.navComponent = morvah.GetComponent<NavMeshAgent>();
        enemy.player = body.Player.Transform;
        enemy.playerPos = body.Eye.Transform;
        enemy.gameController = controller;
        (enemy.bedCam1, enemy.bedCam2, enemy.bedCam3) = (b.Require(SceneNames.BedCam1), b.Require(SceneNames.BedCam2), b.Require(SceneNames.BedCam3));
        enemy.bearTrap = BearTrap(b, "BearTrap", HouseMaterials.DarkMetal);
        enemy.bearTrapOrganic = BearTrap(b, "BearTrapOrganic", HouseMaterials.Blanket);
        // She wakes when the player does: the morning enables her.
        enemy.Enabled = false;
        return enemy;
    }

    /// <summary>An open trap kept inactive out of sight, the template of the traps she sets.</summary>
    private static SceneObject BearTrap(HouseBuilder b, string name, Material metal)
    {
        var trap = TrapModels.BearTrap(b, name, new Vector3(0, -50f, 0), 0f, metal);
        trap.SetActive(false);
        return trap;
    }

    private static (SceneObject Controller, SceneObject Furniture, SceneObject Sounds) Controllers(HouseBuilder b)
    {
        var controller = b.Group(SceneNames.GameController, Vector3.Zero);
        var furniture = b.Group(SceneNames.FurnitureHolder, Vector3.Zero);
        b.Group(SceneNames.DaysCountHolder, Vector3.Zero);
        var sounds = b.Group(SceneNames.SoundEffects, Vector3.Zero);
        return (controller, furniture, sounds);
    }

    private static Body Player(HouseBuilder b)
    {
        var start = b.Require(SceneNames.PlayerStartPos).Transform;
        var player = b.Group(SceneNames.Player, Metres.FromWorld(start.Position));
        player.Transform.Rotation = start.Rotation;
        player.Tag = SceneNames.Tags.Player;
        player.Layer = SceneNames.Layers.PlayerBody;
        // The body is the design's own, in world units: 2.76 tall standing, its feet at the object's origin.
        var body = player.AddComponent(new CharacterController { Radius = Metres.ToWorld(0.35f), StepOffset = Metres.ToWorld(0.35f) });
        body.Height = PlayerControlLock.StandingHeight;
        body.Center = new Vector3(0, PlayerControlLock.StandingHeight / 2, 0);
        var head = b.Group(SceneNames.PlayerHead, Vector3.Zero, 0f, player);
        head.Transform.LocalPosition = playerCrawl.StandingHead;
        var eye = b.Group(SceneNames.MainCamera, Vector3.Zero, 0f, head);
        eye.Transform.LocalPosition = Vector3.Zero;
        eye.AddComponent(new Camera { FieldOfView = 60f, NearClip = Metres.ToWorld(0.05f), FarClip = 35f });
        var seeRay = b.Marker("SeeRay", new Vector3(0, 0, 0.2f), 0f, eye);
        var doorRay = b.Marker("DoorRay", new Vector3(0, 0, 0.2f), 0f, eye);
        var checkGround = b.Marker("checkGround", new Vector3(0, 0.3f, 0), 0f, player);

        // The wake-up view from the pillow, shown before the player stands up; the day start switches it.
        var bed = b.Require("Bed1").Transform;
        var inBed = b.Group("PlayerInBedView", Metres.FromWorld(bed.Position) + new Vector3(-0.9f, 0.95f, 0), 90f);
        inBed.AddComponent(new Camera { FieldOfView = 60f, Depth = 1f });
        inBed.SetActive(false);
        return new Body(player, head, eye, seeRay, doorRay, checkGround, inBed, start);
    }
}

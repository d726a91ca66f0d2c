using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// Who and what moves through the house: the player with his eye camera, the old woman, the controller objects
/// that carry the game state, the patrol waypoints and the start and respawn points.
/// </summary>
public static class HouseActors
{
    public const float EyeHeight = 1.6f;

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

    public static void Build(HouseBuilder b)
    {
        Controllers(b);
        Player(b);
        var start = b.World.FindAllNamedIncludingInactive(SceneNames.MorvahStartPos)[0].Transform;
        MorvahFigure.Build(b, start.Position, 90f);
        for (var i = 0; i < Waypoints.Length; i++)
            b.Marker(SceneNames.Waypoint(i + 1), Waypoints[i]);
        for (var i = 0; i < Respawns.Length; i++)
            b.Marker(SceneNames.MorvahRespawn(i + 1), Respawns[i]);
    }

    private static void Controllers(HouseBuilder b)
    {
        b.Group(SceneNames.GameController, Vector3.Zero);
        b.Group(SceneNames.FurnitureHolder, Vector3.Zero);
        b.Group(SceneNames.DaysCountHolder, Vector3.Zero);
        b.Group(SceneNames.SoundEffects, Vector3.Zero);
    }

    private static void Player(HouseBuilder b)
    {
        var start = b.World.FindAllNamedIncludingInactive(SceneNames.PlayerStartPos)[0].Transform;
        var player = b.Group(SceneNames.Player, start.Position);
        player.Transform.Rotation = start.Rotation;
        player.Tag = SceneNames.Tags.Player;
        player.Layer = SceneNames.Layers.PlayerBody;
        player.AddComponent(new CharacterController { Radius = 0.35f, Height = 1.8f, StepOffset = 0.35f }).Center = new Vector3(0, 0.9f, 0);
        var head = b.Group(SceneNames.PlayerHead, new Vector3(0, EyeHeight, 0), 0f, player);
        var eye = b.Group(SceneNames.MainCamera, Vector3.Zero, 0f, head);
        eye.Transform.LocalPosition = Vector3.Zero;
        eye.AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.05f, FarClip = 35f });
        b.Marker("SeeRay", new Vector3(0, 0, 0.2f), 0f, eye);
        b.Marker("DoorRay", new Vector3(0, 0, 0.2f), 0f, eye);
        b.Marker("checkGround", new Vector3(0, 0.3f, 0), 0f, player);

        // The wake-up view from the pillow, shown before the player stands up; the day start switches it.
        var bed = b.World.FindAllNamedIncludingInactive("Bed1")[0].Transform;
        var inBed = b.Group("PlayerInBedView", bed.Position + new Vector3(-0.9f, 0.95f, 0), 90f);
        inBed.AddComponent(new Camera { FieldOfView = 60f, Depth = 1f });
        inBed.SetActive(false);
    }
}

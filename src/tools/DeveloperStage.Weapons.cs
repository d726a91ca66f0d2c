using System.Collections;
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tools;

/// <summary>The stages with the weapons: the shotgun's shot and her doll, an arrow in a wall, the spray's cloud.</summary>
public sealed partial class DeveloperStage
{
    private static string[] WeaponStages => ["shotgun", "crossbow", "spray"];

    private IEnumerator Weapons() => Stage switch
    {
        "shotgun" => ShootHer(),
        "crossbow" => ArrowIntoTheWall(),
        _ => SprayHer(),
    };

    /// <summary>
    /// The assembled gun and its shells wait on the workbench; he takes both, stands in the upper corridor with the
    /// loaded gun and its fire button, and 3 s later shoots her a few steps ahead: she lies there as a doll.
    /// </summary>
    private IEnumerator ShootHer()
    {
        PlaceMorvah(Plan(-6.5f, 0f, 4.5f), Plan(-6.5f, 0f, 8f));
        var gun = Named(HouseItemPlacement.ShotgunOnBench);
        var shell = Named(HouseItemPlacement.AmmoOnBench);
        gun.SetActive(true);
        shell.SetActive(true);
        StandBefore(gun);
        yield return new WaitSeconds(0.6f);
        Hand.pickUp = true;
        yield return new WaitSeconds(0.6f);
        Hand.LoadShell(shell);
        Note($"holding the loaded gun: {Hand.oldShotgunLoaded}");
        InTheCorridorBefore(Plan(-3.2f, 3.2f, 7.6f));
        yield return new WaitSeconds(3f);
        Enemy.Enabled = true;
        Named("ShootButton").GetComponent<shootGunButton>()!.TaskOnClick();
        yield return new WaitSeconds(0.1f);
        Note($"shot; her doll lies there: {World.Find(MorvahDolls.ShotRagdoll + "(Clone)") != null}");
        yield return new WaitSeconds(2.5f);
        if (World.Find("RagdollChest") is { } chest)
        {
            // A step and a half back toward where he shot from, looking down at her.
            var at = chest.Transform.Position;
            var back = Player.Transform.Position - at;
            back.Y = 0f;
            var feet = at + Vector3.Normalize(back) * Metres.ToWorld(1.6f);
            PlacePlayer(feet with { Y = Player.Transform.Position.Y }, MathF.Atan2(-back.X, -back.Z) * 180f / MathF.PI);
            World.FindComponents<CameraFollowExample>().First(c => c.playerHead != null).rotationx = -45f;
        }
        Note("he stands over her doll");
    }

    /// <summary>He takes the crossbow and a dart from the opened cabinet, and 3 s later looses it into the corridor's end wall.</summary>
    private IEnumerator ArrowIntoTheWall()
    {
        PlaceMorvah(Plan(-6.5f, 0f, 4.5f), Plan(-6.5f, 0f, 8f));
        Named("VapenskapDoor").GetComponent<FiveMornings.Engine.Animation>()!.Play("VapenDoorOpen");
        yield return new WaitSeconds(1.5f);
        foreach (var tag in new[] { "armborst", "arrow" })
        {
            StandBefore(World.FindAllWithTag(tag).OrderBy(t => Vector3.Distance(t.Transform.Position, Named("Vapenskap").Transform.Position)).First());
            yield return new WaitSeconds(0.3f);
            Hand.pickUp = true;
            yield return new WaitSeconds(0.5f);
        }
        PlacePlayer(Plan(-7.6f, 3.22f, 7.6f), -90f);
        World.FindComponents<CameraFollowExample>().First(c => c.playerHead != null).rotationx = 0f;
        yield return new WaitSeconds(3f);
        Named("ArrowButton").GetComponent<shootArrowButton>()!.TaskOnClick();
        yield return new WaitSeconds(1f);
        var arrow = World.Find(HouseWeaponsRig.FlyingArrow + "(Clone)");
        Note($"the arrow is loosed at the wall; it stuck at {arrow?.Transform.Position}, sunk in: {arrow?.GetComponent<Rigidbody>()?.IsKinematic}");
        if (arrow == null) yield break;
        // A step aside, to see it standing out of the wall.
        var at = arrow.Transform.Position;
        var side = Metres.ToWorld(new Vector3(1.3f, 0f, -0.6f));
        PlacePlayer(new Vector3(at.X, Player.Transform.Position.Y, at.Z) + side, MathF.Atan2(-side.X, -side.Z) * 180f / MathF.PI);
        World.FindComponents<CameraFollowExample>().First(c => c.playerHead != null).rotationx = -5f;
    }

    /// <summary>He takes the spray from the bureau's drawer and sprays her a few steps ahead of him in the corridor.</summary>
    private IEnumerator SprayHer()
    {
        PlaceMorvah(Plan(-6.5f, 0f, 4.5f), Plan(-6.5f, 0f, 8f));
        Named("loda1").GetComponent<FiveMornings.Engine.Animation>()!.Play("Loda1Open");
        yield return new WaitSeconds(1f);
        StandBefore(World.FindAllWithTag("pepperspray").First());
        yield return new WaitSeconds(0.3f);
        Hand.pickUp = true;
        yield return new WaitSeconds(0.5f);
        InTheCorridorBefore(Plan(-3.2f, 3.2f, 7.6f));
        yield return new WaitSeconds(3f);
        Enemy.Enabled = true;
        Named("SprayButton").GetComponent<sprayPepper>()!.TaskOnClick();
        yield return new WaitSeconds(0.3f);
        Note($"sprayed; she is blind: {Enemy.hitByPepper}");
    }

    /// <summary>He stands at the west end of the upper corridor looking east along it, she a little way ahead, turned away.</summary>
    private void InTheCorridorBefore(Vector3 her)
    {
        PlacePlayer(Plan(-5.2f, 3.22f, 7.6f), 90f);
        World.FindComponents<CameraFollowExample>().First(c => c.playerHead != null).rotationx = 0f;
        PlaceMorvah(her, her + Vector3.UnitX);
        // She stands where she is put until the weapon is used on her.
        Enemy.Enabled = false;
        Morvah.GetComponent<NavMeshAgent>()!.ResetPath();
    }
}

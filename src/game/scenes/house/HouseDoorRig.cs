using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game.House;

/// <summary>
/// The doors, drawers and lids of the house get their scripts, sounds, obstacles and trigger volumes, and
/// the player's view gets the door ray with its on-screen button.
/// </summary>
public static class HouseDoorRig
{
    // Round a swinging leaf, so the player is inside it before the leaf reaches him.
    private static readonly Vector3 TriggerGrowth = new(0.5f, 0.2f, 1.2f);

    public static void Build(HouseParts house, HouseCanvas canvas, InventoryController inventory)
    {
        var world = house.World;
        var placed = new HashSet<SceneObject>();
        foreach (var info in house.Layout.Openables)
        {
            var obj = Find(world, info, placed);
            if (obj == null) continue;
            placed.Add(obj);
            Rig(obj, info.Kind);
        }
        RayAndButton(house, canvas, inventory);
    }

    /// <summary>Puts the family's script on one openable, with what it needs.</summary>
    public static OpenCloseDoorBase? Rig(SceneObject obj, OpenableKind kind)
    {
        OpenCloseDoorBase? script = kind.Family switch
        {
            // The steel and sauna doors are room doors too once whatever holds them has let go.
            "OpenCloseDoors" or "SteelDoor" or "BastuDoor" => new OpenCloseDoors(),
            "OpenCloseDoorVind" => new OpenCloseDoorVind(),
            "OpenCloseBackdoor" => new OpenCloseBackdoor(),
            "OpenCloseSmallDoors" => new OpenCloseSmallDoors(),
            "OpenCloseGarde1" => new OpenCloseGarde1(),
            "OpenCloseKitchenDoor1" => new OpenCloseKitchenDoor1(),
            "OpenCloseKitchenDoor2" => new OpenCloseKitchenDoor2(),
            "OpenCloseKyl" => new OpenCloseKyl(),
            "OpenCloseLoda1" => new OpenCloseLoda1(),
            "OpenCloseLoda2" => new OpenCloseLoda2(),
            "openCloseVitrindoorR" => new openCloseVitrindoorR(),
            "openCloseVitrindoorL" => new openCloseVitrindoorL(),
            "openCloseVitrindoorVRL" => new openCloseVitrindoorVRL(),
            "openCloseVitrindoorVRR" => new openCloseVitrindoorVRR(),
            "openCloseBaklucka" => new openCloseBaklucka(),
            "openCloseMotorhuv" => new openCloseMotorhuv(),
            _ => null,
        };
        if (kind.Family == "lockerdoorscript") obj.AddComponent<lockerdoorscript>();
        if (script == null) return null;

        Aliases(obj, kind);
        obj.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = true, MinDistance = Metres.ToWorld(1.5f), MaxDistance = Metres.ToWorld(20f) });
        var leaf = obj.GetComponent<BoxCollider>();
        switch (script)
        {
            case OpenCloseDoors door:
                door.doorOpen = Clip(HouseSounds.DoorOpen);
                door.doorClose = Clip(HouseSounds.DoorClose);
                door.doorLockedLjud = Clip(HouseSounds.DoorLocked);
                door.doorUnLockedLjud = Clip(HouseSounds.DoorUnlock);
                door.Innerdoor = Obstacle(obj, leaf);
                // A second box where the leaf is: it shuts the doorway to her paths while the door is shut.
                door.obs = obj.AddComponent(new NavMeshObstacle { Size = door.Innerdoor.Size, Center = door.Innerdoor.Center });
                break;
            case OpenCloseGarde1 wardrobe:
                wardrobe.doorLjud = Clip(HouseSounds.DoorOpen);
                wardrobe.doorLjud2 = Clip(HouseSounds.DoorClose);
                wardrobe.Innerdoor = SwingObstacle(obj, leaf);
                break;
            case CarvingCupboardDoor cupboard:
                cupboard.doorLjud = Clip(HouseSounds.DoorClose);
                cupboard.Innerdoor = SwingObstacle(obj, leaf);
                break;
            case CupboardDoor cupboard:
                cupboard.doorLjud = Clip(HouseSounds.DoorClose);
                break;
            case Drawer drawer:
                drawer.LodaUt = drawer.LodaIn = Clip(HouseSounds.Drawer);
                break;
            case CarLid lid:
                lid.doorOpen = Clip(HouseSounds.DoorOpen);
                lid.doorClose = Clip(HouseSounds.DoorClose);
                break;
        }
        if (leaf != null && script is OpenCloseDoors or CarLid)
            obj.AddComponent(new BoxCollider { IsTrigger = true, Center = leaf.Center, Size = leaf.Size + Metres.ToWorld(TriggerGrowth) });
        obj.AddComponent(script);
        return script;
    }

    private static void RayAndButton(HouseParts house, HouseCanvas canvas, InventoryController inventory)
    {
        // Hers has the same name: the player's is the one on his eye.
        var ray = house.DoorRay;
        var button = canvas.OpenDoorButton.SceneObject;
        var sauna = house.Require("BastuDoor");
        var doors = ray.AddComponent(new openDoors
        {
            doorRay = ray, openDoorButton = button, gameController = house.GameController,
            morvah = house.Morvah, player = house.Player, footstepScriptHolder = house.Eye,
            checkPcrouch = canvas.CrouchButton.SceneObject, bastuDoor = sauna,
        });
        doors.bastuDoorCarv = sauna.GetComponents<NavMeshObstacle>().LastOrDefault();
        doors.garageportAnimHolder = house.Require("Garageport");
        doors.carSensorFront = house.Require("CarFrontSensor");
        doors.needCarkeyText = inventory.NeedcarKeyText;
        var ui = new UiBuilder(house.World);
        doors.garageportLockedText = HouseInventoryRig.HintText(ui, canvas.Root, "garageportLockedText",
            "The garage door is padlocked from inside.");
        ray.AddComponent(new AudioSource { PlayOnAwake = false });
        var press = button.AddComponent(new pressOpenDoor { doorScriptHolder = ray });
        canvas.OpenDoorButton.OnClick.AddListener(press.pressDoor);
    }

    // The rays and the enemy play some doors by names their scripts do not watch; each such clip is passed on
    // as the one the script knows for the same move.
    private static void Aliases(SceneObject obj, OpenableKind kind)
    {
        var alias = new DoorClipAlias();
        foreach (var (name, role) in kind.ExtraClips)
        {
            var watched = role switch { ClipRole.Open => kind.OpenClip, ClipRole.Close => kind.CloseClip, ClipRole.Rattle => kind.LockedClip, _ => null };
            if (watched != null && watched != name) alias.aliases.Add((name, watched));
        }
        if (alias.aliases.Count > 0) obj.AddComponent(alias);
    }

    private static NavMeshObstacle Obstacle(SceneObject obj, BoxCollider? leaf) =>
        obj.GetComponent<NavMeshObstacle>()
        ?? obj.AddComponent(new NavMeshObstacle { Size = leaf?.Size ?? Vector3.One, Center = leaf?.Center ?? Vector3.Zero });

    // A furniture door stays baked into the mesh with its carcass; the box that carves its open leaf sits on a
    // child, so it takes nothing out of the bake.
    private static NavMeshObstacle SwingObstacle(SceneObject obj, BoxCollider? leaf)
    {
        var swing = obj.World.CreateObject(obj.Name + "Swing", Vector3.Zero, obj);
        swing.Transform.LocalPosition = Vector3.Zero;
        return swing.AddComponent(new NavMeshObstacle { Size = leaf?.Size ?? Vector3.One, Center = leaf?.Center ?? Vector3.Zero });
    }

    private static SceneObject? Find(World world, OpenableInfo info, HashSet<SceneObject> placed)
    {
        SceneObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var obj in world.FindAllNamedIncludingInactive(info.Name))
        {
            if (placed.Contains(obj) || obj.Layer != SceneNames.Layers.Openable) continue;
            var d = Vector3.DistanceSquared(obj.Transform.Position, info.Position);
            if (d < bestDistance) (best, bestDistance) = (obj, d);
        }
        return best;
    }

    private static AudioClip Clip(string name) => SoundLibrary.Shared.Get(name);
}

/*
 * Sets up climbing through two windows, working everything out from the pane's collider, the
 * outward direction and the player's eye height. For each window it makes a standing point and a
 * trigger volume on either side, two animated cameras, one for each way through, and a blocker for
 * the opening. All of these are handed to a PlayerWindowController on the window itself, while the
 * trigger volumes get the openDoors component found on the door ray. That component must therefore
 * exist before Build is called.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The two windows he can climb through, the kitchen's and the back room's: for each the floor in front of it
/// indoors and the ground under it outdoors, where he lands, and the view that makes the climb. Every size is
/// taken from the window and from his body, so it follows the house.
/// </summary>
public static class HouseWindowRig
{
    /// <summary>
    /// Outward is a unit vector in world space pointing away from the house; flipping its sign
    /// would swap indoors and outdoors for that window.
    /// </summary>
    private static readonly (string Name, Vector3 Outward)[] Windows =
    [
        ("KitchenWindow", -Vector3.UnitZ),
        ("BVWindow", -Vector3.UnitX),
    ];

    public static void Build(HouseParts house, HouseDayRig.Made day)
    {
        var doors = house.DoorRay.GetComponent<openDoors>()
            ?? throw new InvalidOperationException("The door ray is rigged before the windows.");
        // The eye's height above the player's origin, read once here, so the player should be
        // standing upright when the rig is built.
        var eyeHeight = house.Eye.Transform.Position.Y - house.Player.Transform.Position.Y;
        foreach (var (name, outward) in Windows)
        {
            var climb = Window(house, day, house.Require(name), outward, eyeHeight, doors);
            // Only the first window fills this, and only if nothing has been set before; the
            // second leaves it alone.
            doors.winController ??= climb.SceneObject;
        }
    }

    private static PlayerWindowController Window(HouseParts house, HouseDayRig.Made day, SceneObject window, Vector3 outward,
        float eyeHeight, openDoors doors)
    {
        var world = house.World;
        var pane = window.GetComponent<BoxCollider>()!;
        var middle = Vector3.Transform(pane.Center, window.Transform.LocalToWorld);
        // Taken from the collider's own size and used as a world length, which holds as long as
        // the window is not scaled.
        var width = pane.Size.X;
        var floor = Levels.FloorY(Levels.At(middle.Y));
        // Positive distances lead outdoors, negative ones indoors, both at the height of the
        // window's storey. With an outward of -Z, a middle at (2, 1.5, -4) and a floor at 0,
        // OnFloor(-1) is (2, 0, -3) in the room and OnFloor(1) is (2, 0, -5) outside.
        Vector3 OnFloor(float along) => new Vector3(middle.X, floor, middle.Z) + outward * along;
        var facingOut = MathUtil.LookRotation(outward, Vector3.UnitY);
        var facingIn = MathUtil.LookRotation(-outward, Vector3.UnitY);

        var inside = world.CreateObject(window.Name + "PlayerInPos", OnFloor(-width));
        // Each standing point faces away from the window, so he ends a climb looking the way he
        // was going.
        inside.Transform.Rotation = facingIn;
        var outside = world.CreateObject(window.Name + "PlayerOutPos", OnFloor(width));
        outside.Transform.Rotation = facingOut;

        var up = Vector3.UnitY;
        // A fifth of the pane's height above its middle: 0.24 up on a pane 1.2 high. Both cameras
        // pass through at this height.
        var sill = middle + up * (pane.Size.Y * 0.2f);
        var camIndoor = ClimbView(world, window.Name + "CamIndoor", "CamInToOut", 2.1f, facingOut,
            inside.Transform.Position + up * eyeHeight, sill - outward * (width * 0.3f), sill + outward * (width * 0.4f),
            outside.Transform.Position + up * eyeHeight);
        var camOutdoor = ClimbView(world, window.Name + "CamOutdoor", "CamOutToIn", 1.75f, facingIn,
            outside.Transform.Position + up * eyeHeight, sill + outward * (width * 0.3f), sill - outward * (width * 0.4f),
            inside.Transform.Position + up * eyeHeight);

        // While he is between inside and out the opening is shut to everything else.
        var hole = world.CreateObject(window.Name + "HoleCollider", middle);
        // Turned with the window so that the box's width runs along the pane.
        hole.Transform.Rotation = window.Transform.Rotation;
        hole.AddComponent(new BoxCollider { Size = new Vector3(width, pane.Size.Y, 0.3f) });
        hole.SetActive(false);

        var volume = new Vector3(width * 1.4f, eyeHeight, width * 1.2f);
        // Each volume is centred 0.7 widths from the pane and is 1.2 widths deep, so it covers 0.1
        // to 1.3 widths and the two never overlap. The standing points, at one width, fall inside
        // them, so a climb ends in the volume for going back.
        Side(world, window.Name + "CanJumpOut", OnFloor(-width * 0.7f), volume, outward).AddComponent(new CanJumpOut { doorScript = doors });
        Side(world, window.Name + "CanJumpIn", OnFloor(width * 0.7f), volume, outward).AddComponent(new CanJumpIn { doorScript = doors });

        return window.AddComponent(new PlayerWindowController
        {
            player = house.Player, morvah = house.Morvah, window = window, camIndoor = camIndoor, camOutdoor = camOutdoor,
            PlayerOutPos = outside.Transform, PlayerInPos = inside.Transform, crouchButton = day.Canvas.CrouchButton.SceneObject,
            holeCollider = hole, SoundOut = day.HouseAmbience, SoundIn = day.NightAmbience,
        });
    }

    /// <summary>A camera that rises to the sill, goes through the opening and comes down on the other side.</summary>
    private static SceneObject ClimbView(World world, string name, string clip, float seconds, Quaternion facing,
        Vector3 from, Vector3 beforeSill, Vector3 afterSill, Vector3 to)
    {
        // Made without a parent because the clip's keys are world positions; under a moved parent
        // the path would shift.
        var view = world.CreateObject(name, from);
        view.AddComponent(new Camera { FieldOfView = 60f, Depth = 2f, NearClip = 0.05f });
        // The tilt is multiplied on the right so that it turns about the camera's own side axis,
        // 20 degrees downwards. The other way round, it would roll the view at the window that
        // faces along X.
        var stoop = facing * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 20f * MathF.PI / 180f);
        var animation = view.AddComponent(new Animation { PlayAutomatically = false });
        // Position and rotation share their key times, so the stoop is complete on reaching the
        // sill and is held until the camera is through. For 2.1 s the keys fall at 0.735 and 1.365
        // s.
        animation.AddClip(new AnimationClip(clip, seconds)
            .Position(null, (0f, from), (seconds * 0.35f, beforeSill), (seconds * 0.65f, afterSill), (seconds, to))
            .Rotation(null, (0f, facing), (seconds * 0.35f, stoop), (seconds * 0.65f, stoop), (seconds, facing)));
        view.SetActive(false);
        return view;
    }

    private static SceneObject Side(World world, string name, Vector3 floorPoint, Vector3 size, Vector3 outward)
    {
        // The point given is on the floor, so the box is raised by half its height to stand on it.
        var volume = world.CreateObject(name, floorPoint + Vector3.UnitY * (size.Y / 2));
        volume.Transform.Rotation = MathUtil.LookRotation(outward, Vector3.UnitY);
        volume.Layer = SceneNames.Layers.Volumes;
        volume.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        return volume;
    }
}

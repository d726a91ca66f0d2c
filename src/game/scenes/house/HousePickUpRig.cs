using System.Numerics;
using System.Reflection;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The hand's ray on the hand holder under the eye: its links, the interface it shares with the inventory, the
/// crossbow's loaded and unloaded looks, the sounds, and every world object its rows change, each found under
/// the name of its field. The day end and the capture are given the hand too.
/// </summary>
public static class HousePickUpRig
{
    public static PickUp Build(World world)
    {
        SceneObject? Named(string name) => world.FindAllNamedIncludingInactive(name).FirstOrDefault();
        var controller = Named(SceneNames.GameController)!;
        var inventory = controller.GetComponent<InventoryController>()!;
        var hand = Named(HouseInventoryRig.HandHolder)!;
        var eye = Named(SceneNames.MainCamera)!;

        var pickUp = hand.AddComponent(new PickUp
        {
            SeeRay = eye.Transform.Find("SeeRay")!.SceneObject,
            gameController = controller,
            Morvah = Named(SceneNames.Morvah),
            MorvahStartPos = Named(SceneNames.MorvahStartPos)!.Transform,
            soundHolder = Named(SceneNames.SoundEffects),
            doorRayHolder = eye.Transform.Find("DoorRay")!.SceneObject,
            prisonDoor = Named(SceneNames.PrisonDoor),
            dropPoint = inventory.dropPoint,
            newArrow = inventory.newArrow,
        });
        CrossbowLooks(world, inventory.armborst!, pickUp);
        // Everything else is the inventory's object of the same name, or the house's.
        foreach (var field in typeof(PickUp).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType != typeof(SceneObject) || field.GetValue(pickUp) != null) continue;
            var shared = typeof(InventoryController).GetField(field.Name)?.GetValue(inventory) as SceneObject;
            field.SetValue(pickUp, shared ?? Named(field.Name));
        }
        GameSounds.Assign(pickUp);

        foreach (var end in controller.GetComponents<endDay>()) end.PickUpHolder = hand;
        foreach (var end in controller.GetComponents<playerCaughtUnderBed>()) end.PickUpHolder = hand;
        if (Named(SceneNames.Player)?.GetComponent<playerCaught>() is { } caught) caught.seeHolder = hand;
        return pickUp;
    }

    /// <summary>The bow's string slack or drawn back, and the dart lying in its groove while loaded.</summary>
    private static void CrossbowLooks(World world, SceneObject crossbow, PickUp pickUp)
    {
        SceneObject Part(string name, Vector3 at, Vector3 size, Material material, float yaw = 0f, SceneObject? parent = null)
        {
            var part = world.CreateObject(name, parent ?? crossbow);
            part.Transform.LocalPosition = at;
            part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            part.Transform.LocalScale = size;
            part.Layer = SceneNames.Layers.PlayerBody;
            part.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Box, Material = material });
            return part;
        }
        var slack = world.CreateObject("ArmborstOladdad", crossbow);
        slack.Layer = SceneNames.Layers.PlayerBody;
        Part("SlackString", new Vector3(0, 0.02f, 0.17f), new Vector3(0.5f, 0.004f, 0.004f), HouseMaterials.Linen, parent: slack);

        var drawn = world.CreateObject("Armborstladdad", crossbow);
        drawn.Layer = SceneNames.Layers.PlayerBody;
        drawn.SetActive(false);
        // Each half runs from a bow tip back to the nut.
        var half = new Vector3(0.25f, 0f, 0.2f);
        var yaw = MathF.Atan2(half.Z, half.X);
        Part("DrawnStringL", new Vector3(-0.125f, 0.02f, 0.07f), new Vector3(half.Length(), 0.004f, 0.004f), HouseMaterials.Linen, -yaw, drawn);
        Part("DrawnStringR", new Vector3(0.125f, 0.02f, 0.07f), new Vector3(half.Length(), 0.004f, 0.004f), HouseMaterials.Linen, yaw, drawn);

        var dart = world.CreateObject("arrowArmborst", crossbow);
        dart.Layer = SceneNames.Layers.PlayerBody;
        dart.Transform.LocalPosition = new Vector3(0, 0.04f, 0.12f);
        ItemModels.AddParts(world, ItemLooks.Arrow, dart, SceneNames.Layers.PlayerBody);
        dart.SetActive(false);
        (pickUp.ArmborstOladdad, pickUp.Armborstladdad, pickUp.arrowArmborst) = (slack, drawn, dart);
    }
}

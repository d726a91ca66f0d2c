using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// Groups the hand's buttons (drop, the two fire buttons, spray and remote) under holders over the whole canvas,
/// so that hiding and the day end can put a whole group away and bring it back while each button keeps its own
/// state; then gives the holders to the hide buttons and the day ends.
/// </summary>
public static class HouseButtonHolders
{
    public static void Build(HouseParts house, HouseCanvas houseCanvas, InventoryController inventory, HouseCaptureRig.Made capture)
    {
        var world = house.World;
        var canvas = houseCanvas.Root;

        SceneObject Holder(string name, SceneObject parent, params SceneObject?[] buttons)
        {
            var holder = world.CreateObject(name, parent);
            holder.AddComponent(new UiRect().Stretch());
            foreach (var button in buttons) button?.Transform.SetParent(holder.Transform, keepWorldPlacement: false);
            return holder;
        }
        var drop = Holder("dropButtonHolder", canvas, inventory.dropObjectButton, inventory.placeObjectButton);
        var crossbow = Holder("shootButtonHolder", canvas, inventory.arrowButton);
        var shotgun = Holder("shootGunButtonHolder", canvas, inventory.shootButton);
        var remoteAndSpray = Holder("remoteAndSprayButtonParent", canvas, inventory.useRemoteButton);
        var spray = Holder("sprayButtonHolder", remoteAndSpray, inventory.sprayButton);

        foreach (var hide in capture.HideButtons)
        {
            (hide.dropButtonHolder, hide.shootButtonHolder, hide.shootGunButtonHolder, hide.sprayButtonHolder) = (drop, crossbow, shotgun, spray);
            (hide.sprayButton, hide.mittenRing) = (inventory.sprayButton, inventory.mittenRing);
        }
        var end = capture.DayEnd;
        (end.dropButtonHolder, end.shootButtonHolder, end.remoteAndSprayButtonParent) = (drop, crossbow, remoteAndSpray);
        (end.sprayButton, end.remoteButton) = (inventory.sprayButton, inventory.useRemoteButton);
        var underBed = capture.UnderBed;
        (underBed.dropButtonHolder, underBed.shootButtonHolder, underBed.remoteAndSprayButtonParent) = (drop, crossbow, remoteAndSpray);
    }
}

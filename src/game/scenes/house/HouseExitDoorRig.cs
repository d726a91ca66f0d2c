using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The front door's check on the game controller: the extra locks on the door, the five places of the code note
/// and of the battery, her body for Practice, and what the way out takes from the player.
/// </summary>
public static class HouseExitDoorRig
{
    public static CheckExitDoor Build(HouseParts house, HouseCanvas canvas, InventoryController inventory)
    {
        SceneObject Named(string name) => house.Require(name);
        SceneObject[] Five(string prefix) => [.. Enumerable.Range(1, 5).Select(i => Named(prefix + i))];
        var codes = Five("padlockCodePL");
        var batteries = Five("battery");
        var door = house.GameController.AddComponent(new CheckExitDoor
        {
            extraLock = Named(FrontDoorLocks.CodeLock), extraLockHard = Named(FrontDoorLocks.BatteryLock),
            extraLockExtreme = Named(FrontDoorLocks.ExtremeLock),
            padlockCodePL1 = codes[0], padlockCodePL2 = codes[1], padlockCodePL3 = codes[2], padlockCodePL4 = codes[3], padlockCodePL5 = codes[4],
            battery1 = batteries[0], battery2 = batteries[1], battery3 = batteries[2], battery4 = batteries[3], battery5 = batteries[4],
            // Her body's parts light nothing in Practice, and her head goes with its bones.
            Morvah = house.Morvah, MorvahSkin = Named("MorvahModel"), MorvahBone = Named("MorvahHead"),
            player = house.Player, footstepScriptHolder = house.Eye,
            // The escape looks them up again as it starts; these are the ones the house starts with.
            playerStop = house.Eye, playerStopscript = house.Player.GetComponent<CameraFollowExample>(),
            swipe = canvas.LookPad.SceneObject, joystick = canvas.Controls, crouchButton = canvas.CrouchButton.SceneObject,
            trapButton = Named(HouseTrapsRig.ReleaseButton), trapBar = Named(HouseTrapsRig.ReleaseBar),
            removeBar = Named(HouseTrapsRig.ReleaseBar).GetComponent<UiImage>(),
            dooropener = house.DoorRay, seeHolder = Named(HouseInventoryRig.HandHolder),
            soundHolder = house.SoundEffects, blackScreenTexture = canvas.BlackScreen,
            CantopenDoorYetText = inventory.CantopenDoorYetText,
        });
        return door;
    }
}

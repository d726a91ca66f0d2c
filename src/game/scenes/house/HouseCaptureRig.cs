using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The close of the day cycle put on the house: the hide buttons with their volumes and views at the three
/// beds and two coffins, the capture on the player, the two day ends, the doors closing and the furniture
/// coming back between days, and the death and wake-up clips.
/// </summary>
public static class HouseCaptureRig
{
    /// <summary>
    /// Static fields are initialised in textual order, so both floor heights must stay above the
    /// places that use them; declared lower down, they would still be 0 when those places are made
    /// and the spots would land at ground level.
    /// </summary>
    private static readonly float Upper = Levels.FloorY(Level.Upper);
    private static readonly float Attic = Levels.FloorY(Level.Attic);

    /// <summary>A hiding place: its button, the volume where the button shows, the spot he comes out at.</summary>
    private sealed record Place(string Name, Vector3 VolumeCenter, Vector3 VolumeSize, Vector3 OutPoint);

    /// <summary>
    /// The index ties four things together: entry i goes with BedViewHolderYaw[i], the scene's
    /// BedCam(i+1), the i+1 variant of the button and eyes, and BedButton(i+1). Reorder one and the
    /// others must follow. A volume centred 1 m above the floor and 2 m tall reaches from the floor
    /// to head height, while the way out lies 0.05 m above the floor.
    /// </summary>
    private static readonly Place[] BedPlaces =
    [
        new("Bed1", new Vector3(-8.6f, Upper + 1f, 3.45f), new Vector3(2.0f, 2f, 1.0f), new Vector3(-8.6f, Upper + 0.05f, 3.45f)),
        new("Bed2", new Vector3(-2.85f, Upper + 1f, 2.7f), new Vector3(2.0f, 2f, 1.0f), new Vector3(-2.85f, Upper + 0.05f, 2.75f)),
        new("Bed3", new Vector3(7.8f, Upper + 1f, 1.25f), new Vector3(1.0f, 2f, 2.0f), new Vector3(7.8f, Upper + 0.05f, 1.3f)),
    ];

    /// <summary>
    /// Name is more than a label for the coffins: Build looks the coffin up by it, and Coffin adds
    /// suffixes to it to find the built lid and to name the new parts.
    /// </summary>
    private static readonly Place HouseCoffin =
        new("Coffin", new Vector3(-4f, Attic + 1f, 11.5f), new Vector3(2.2f, 2f, 1.0f), new Vector3(-4f, Attic + 0.05f, 11.4f));

    /// <summary>
    /// Stands at ground level, so its heights are plain numbers: the volume spans y 0 to 2 and the
    /// way out is at 0.05.
    /// </summary>
    private static readonly Place BackyardCoffin =
        new("CoffinBackyard", new Vector3(4.1f, 1f, 40f), new Vector3(1.2f, 2f, 2.2f), new Vector3(4.2f, 0.05f, 40f));

    // The hinge sides differ, so the house coffin's lid opens at negative angles and the backyard one's at positive.
    private const float HouseLidOpen = -110f, BackyardLidOpen = 110f;

    /// <summary>
    /// The under-bed views' holders turned so each view's own start angle looks out from under the bed
    /// toward the spot where she stands to look in.
    /// </summary>
    private static readonly float[] BedViewHolderYaw = [90f, 90f, 0f];

    /// <summary>What the later rigs take from this one: the day ends, the capture and the five hide buttons.</summary>
    public sealed record Made(endDay DayEnd, playerCaughtUnderBed UnderBed, playerCaught Caught, IReadOnlyList<HideButton> HideButtons);

    public static Made Build(HouseParts house, HouseDayRig.Made day, InventoryController inventory)
    {
        var world = house.World;
        var canvas = day.Canvas;
        var b = new HouseBuilder(world);
        var allBedButtons = canvas.BedButtons;
        // The parent is live from the first morning; each button shows only while its volume holds the player.
        allBedButtons.SetActive(true);
        var ui = new Ui(world, allBedButtons);

        var player = house.Player;
        var eye = house.Eye;
        var morvah = house.Morvah;
        var enemy = house.Enemy;
        var controller = house.GameController;
        var sounds = house.SoundEffects;
        var look = day.Look;
        var inBed = house.InBedView;

        // From the second morning the in-bed view stays on behind the player's: his eye must win once he is up.
        eye.GetComponent<Camera>()!.Depth = 1f;
        inBed.GetComponent<Camera>()!.Depth = 0f;
        // A deadly fall tells her; the body's own wiring ran before her object could be found by name.
        day.Walk.morvah = morvah;
        AddDeathClip(eye);
        AddWakeClip(inBed);

        // Beds.
        var bedButtons = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            var n = i + 1;
            var holder = house.Require($"BedCam{n}Holder");
            holder.Transform.LocalRotation = HouseBuilder.Yaw(BedViewHolderYaw[i]);
            var view = house.Require($"BedCam{n}");
            var stop = view.AddComponent(new CameraFollowExample());
            bedEyes eyes = n switch { 1 => new bedEyes(), 2 => new bedEyes2(), _ => new bedEyes3() };
            eyes.morvah = enemy.morvahEye;
            (eyes.playerStopscript, eyes.playerStop) = (stop, view);
            view.AddComponent(eyes);
            GameSounds.Assign(view.AddComponent(new soundEffectsBeds()));

            bedButton button = n switch { 1 => new bedButton(), 2 => new bedButton2(), _ => new bedButton3() };
            button.underBed = holder;
            button.underBedCam = view;
            bedButtons[i] = ui.HideButton($"BedButton{n}", button, b, BedPlaces[i]);
        }
        (enemy.bedtargetTemp1, enemy.bedtargetTemp2, enemy.bedtargetTemp3) =
            (house.Require("BedTargetTemp1").Transform, house.Require("BedTargetTemp2").Transform, house.Require("BedTargetTemp3").Transform);

        // Coffins.
        var houseCoffin = Coffin(b, world, house.Require(HouseCoffin.Name), headHinge: true, HouseLidOpen);
        var coffin1 = ui.HideButton("CoffinButton1", new coffinButton
        {
            inCoffin = houseCoffin.View, underBedCam = houseCoffin.Camera, coffinLock = houseCoffin.Lid, lockRotXNer = 0f, lockRotXUpp = HouseLidOpen,
        }, b, HouseCoffin);
        var yardCoffin = Coffin(b, world, house.Require(BackyardCoffin.Name), headHinge: false, BackyardLidOpen);
        var coffin2 = ui.HideButton("CoffinButton2", new coffinButtonBackyard
        {
            inCoffin = yardCoffin.View, underBedCam = yardCoffin.Camera, coffinLock = yardCoffin.Lid, lockRotXNer = 0f, lockRotXUpp = BackyardLidOpen,
        }, b, BackyardCoffin);
        (enemy.coffintargetTemp4, enemy.coffintargetTempBY) = (house.Require("CoffinTargetTemp4").Transform, house.Require("CoffinTargetTempBY").Transform);
        (enemy.coffinHead1, enemy.coffinHead2) = (houseCoffin.View, yardCoffin.View);
        (enemy.coffinLock, enemy.coffinLockBY) = (houseCoffin.Lid, yardCoffin.Lid);
        enemy.PlayerCoffinPos = b.Marker("PlayerCoffinPos", HouseCoffin.OutPoint).Transform;
        enemy.PlayerCoffinBYPos = b.Marker("PlayerCoffinBYPos", BackyardCoffin.OutPoint).Transform;

        // The car's stand point and the volume beside it.
        enemy.cartargetTemp = house.Require("CarTargetTemp").Transform;
        enemy.PlayerCarPos = b.Marker("PlayerCarPos", Metres.FromWorld(house.Require("CarTargetTemp").Transform.Position) + new Vector3(0f, 0.05f, 0f)).Transform;
        house.Require("morvahStandCarTrigger").AddComponent(new morvahStandCarTrigger { morvah = morvah });
        enemy.playerSounds = sounds;

        var hideButtons = new[] { bedButtons[0], bedButtons[1], bedButtons[2], coffin1, coffin2 }.Select(h => h.GetComponent<HideButton>()!).ToList();
        foreach (var hide in hideButtons)
            WireHideButton(hide, house, canvas, inventory);
        // His door ray (hers carries the same name).
        var doorRay = house.DoorRay;

        var canvasControls = canvas.Controls;
        var lookPad = canvas.LookPad.SceneObject;
        var crouch = canvas.CrouchButton.SceneObject;
        var option = canvas.OptionButton.SceneObject;
        var crosshair = canvas.Crosshair;
        var black = canvas.BlackScreen;
        UiGraphic stick = canvas.StickImage, ring = canvas.StickRing;

        var caught = player.AddComponent(new playerCaught
        {
            morvah = morvah.Transform, morvahEye = enemy.morvahEye, playerEye = eye.Transform, speed = 4f,
            joystick = canvasControls, swipe = lookPad, duckaKnapp = crouch, playerHukaKnapp = crouch, optionButton = option,
            footstepScriptHolder = eye, player = player, dooropener = doorRay, seeHolder = house.SeeRay,
            playerStop = eye, MainCam = eye, playerStopscript = look, soundHolder = sounds, gameController = controller,
            bedButton1 = bedButtons[0], bedButton2 = bedButtons[1], bedButton3 = bedButtons[2], CoffinButton1 = coffin1, CoffinButton2 = coffin2,
        });

        // The day-count holder is the controller, which carries the day start.
        controller.AddComponent(ResetDay(house.Require));
        var furnitureHolder = house.FurnitureHolder;
        furnitureHolder.AddComponent(Furniture(world, furnitureHolder, house.Require));

        var dayEnd = controller.AddComponent(new endDay
        {
            gameController = controller, blackScreenTexture = black, daysCountHolder = controller,
            playerBedAnim = inBed, playerInBedCam = inBed, Morvah = morvah, Player = player,
            PlayerStartPos = house.PlayerStartPos, MorvahStartPos = house.MorvahStartPos,
            playerCam = eye, playerHead = house.PlayerHead, joystick = canvasControls, joystickTexture = stick, joystickRingTexture = ring,
            crouchButton = crouch, optionButton = option, mittPrick = crosshair, playerStopscript = look, playerStop = eye, swipe = lookPad,
            furnitureHolder = furnitureHolder, DoorHolder = doorRay, bedButton1 = bedButtons[0], bedButton2 = bedButtons[1], bedButton3 = bedButtons[2],
            coffinButton1 = coffin1, coffinButton2 = coffin2, soundHolder2 = day.HouseAmbience,
            prisonDoor = house.Require(SceneNames.PrisonDoor), MorvahEyeLock = enemy.morvahLock,
            // The morning's rig made the two musics and gave them to her.
            teddyMusicHolder = enemy.teddyMusicHolder, morvahHuntMusicHolder = enemy.MorvahHuntMusicHolder,
        });
        var underBed = controller.AddComponent(new playerCaughtUnderBed
        {
            blackScreenTexture = black, daysCountHolder = controller, playerBedAnim = inBed, playerInBedCam = inBed,
            Morvah = morvah, Player = player,
            PlayerStartPos = house.PlayerStartPos, MorvahStartPos = house.MorvahStartPos,
            playerCam = eye, joystick = canvasControls, joystickTexture = stick, joystickRingTexture = ring,
            crouchButton = crouch, optionButton = option, mittPrick = crosshair, playerStopscript = look, playerStop = eye,
            furnitureHolder = furnitureHolder, DoorHolder = doorRay, bedButton1 = bedButtons[0], bedButton2 = bedButtons[1], bedButton3 = bedButtons[2],
            soundHolder2 = day.HouseAmbience, gameController = controller, dropButton = inventory.dropObjectButton,
            bedCam1Holder = house.Require("BedCam1Holder"), bedCam2Holder = house.Require("BedCam2Holder"), bedCam3Holder = house.Require("BedCam3Holder"),
            bedCam1 = house.Require(SceneNames.BedCam1), bedCam2 = house.Require(SceneNames.BedCam2), bedCam3 = house.Require(SceneNames.BedCam3),
            allBedButtons = allBedButtons,
            teddyMusicHolder = enemy.teddyMusicHolder, morvahHuntMusicHolder = enemy.MorvahHuntMusicHolder,
        });
        return new Made(dayEnd, underBed, caught, hideButtons);
    }

    private static void WireHideButton(HideButton hide, HouseParts house, HouseCanvas canvas, InventoryController inventory)
    {
        hide.player = house.Player;
        hide.morvah = house.Morvah;
        hide.joystick = canvas.Controls;
        hide.crouchButton = canvas.CrouchButton.SceneObject;
        hide.soundHolder = house.SoundEffects;
        hide.pickupButton = inventory.pickUpButton;
        hide.openDoorButton = canvas.OpenDoorButton.SceneObject;
    }

    /// <summary>The on-screen hide buttons, one per hiding place, each shown by a volume beside its place.</summary>
    private sealed class Ui(World world, SceneObject parent)
    {
        private readonly UiBuilder builder = new(world);

        /// <summary>
        /// The component arrives with its place-specific fields set by the caller; this adds the
        /// looks, the exit marker and the trigger. The buttons share one spot on the screen and one
        /// key, so the volumes of two places must not overlap.
        /// </summary>
        public SceneObject HideButton(string name, HideButton hide, HouseBuilder b, Place place)
        {
            // The caption's class is written out in full because inside Ui the bare name
            // HideButton means this method.
            var button = builder.Button(name, parent, UiBuilder.Center, Vector2.Zero, new Vector2(300, 150), FiveMornings.Game.HideButton.HideCaption, Key.H, 42f);
            // Starts with the same sprite as hideTexture, so the picture fits the first caption.
            var image = button.SceneObject.AddComponent(new UiImage { Color = new Color(0.1f, 0.09f, 0.08f, 0.55f), Sprite = "Disc" });
            (hide.hideTexture, hide.UnhideTexture, hide.button, hide.btn1) = ("Disc", "Ring", image, button);
            hide.playerPosition = b.Marker(name + "Out", place.OutPoint);
            button.SceneObject.AddComponent(hide);
            button.SceneObject.SetActive(false);
            // The volume is not a child of the button, so it stays live while the button is
            // switched off and can bring it up.
            var volume = b.Volume(name + "Trigger", place.VolumeCenter, place.VolumeSize);
            volume.AddComponent(new bedTrigger { button = button.SceneObject });
            return button.SceneObject;
        }
    }

    /// <summary>
    /// The names shift by one against the scene: View is the object called "Head" that is switched
    /// on and off, Camera is its child called "View", and Lid is the hinge to be turned, not the
    /// board.
    /// </summary>
    private sealed record CoffinParts(SceneObject View, SceneObject Camera, SceneObject Lid);

    /// <summary>
    /// The coffin's view from inside and a hinged lid in place of the built one. The hinge sits at the head
    /// (house coffin) or at the foot (backyard coffin); the lid starts open so he can climb in.
    /// </summary>
    private static CoffinParts Coffin(HouseBuilder b, World world, SceneObject coffin, bool headHinge, float openAngle)
    {
        var builtLid = b.Require(coffin.Name + "Lid");
        builtLid.SetActive(false);
        var end = headHinge ? -1.03f : 1.03f;
        var hinge = b.Group(coffin.Name + "Lock", Vector3.Zero, 0f, coffin);
        hinge.Transform.LocalPosition = Metres.ToWorld(new Vector3(0f, 0.94f, end));
        b.Solid(coffin.Name + "LidHinged", new Vector3(0f, 0f, -end), new Vector3(0.76f, 0.08f, 2.06f), HouseMaterials.DarkWood, hinge, isStatic: false);
        hinge.Transform.LocalEulerAngles = new Vector3(openAngle, 0f, 0f);

        var view = b.Group(coffin.Name + "Head", Vector3.Zero, 0f, coffin);
        view.Transform.LocalPosition = Metres.ToWorld(new Vector3(0f, 0.75f, 0f));
        var camera = b.Group(coffin.Name + "View", Vector3.Zero, 0f, view);
        camera.Transform.LocalPosition = Vector3.Zero;
        camera.AddComponent(new Camera { FieldOfView = 60f, Depth = 2f, NearClip = Metres.ToWorld(0.05f) });
        view.SetActive(false);
        return new CoffinParts(view, camera, hinge);
    }

    /// <summary>The camera sinks to the floor and rolls onto its side.</summary>
    private static void AddDeathClip(SceneObject eye)
    {
        var animation = eye.GetComponent<FiveMornings.Engine.Animation>()!;
        animation.AddClip(new AnimationClip(endDay.DieClip, 1.6f)
            .Position(null, (0f, Vector3.Zero), (0.9f, Metres.ToWorld(new Vector3(0.1f, -1.0f, 0.1f))), (1.6f, Metres.ToWorld(new Vector3(0.15f, -1.32f, 0.15f))))
            .EulerRotation(null, (0f, Vector3.Zero), (0.9f, new Vector3(-15f, 5f, 40f)), (1.6f, new Vector3(-25f, 10f, 80f))));
    }

    /// <summary>Lying in bed the view lifts from the pillow; played backwards it settles on the pillow.</summary>
    private static void AddWakeClip(SceneObject inBed)
    {
        var rest = inBed.Transform.LocalPosition;
        var yaw = inBed.Transform.LocalEulerAngles;
        var animation = inBed.AddComponent(new FiveMornings.Engine.Animation { PlayAutomatically = false });
        animation.AddClip(new AnimationClip(endDay.InBedClip, 2.5f)
            .Position(null, (0f, rest), (2.5f, rest + Metres.ToWorld(new Vector3(0.3f, 0.35f, 0f))))
            .EulerRotation(null, (0f, yaw), (2.5f, yaw + new Vector3(15f, 0f, 0f))));
    }

    private static resetDay ResetDay(Func<string, SceneObject> require) => new()
    {
        door1 = require("door1"), door2 = require("door2"), door3 = require("door3"), door4 = require("door4"), door5 = require("door5"),
        door6 = require("door6"), door7 = require("door7"), door8 = require("door8"), door9 = require("door9"), door10 = require("door10"),
        loda1 = require("loda1"), loda2 = require("loda2"), loda3 = require("loda3"), loda4 = require("loda4"), loda5 = require("loda5"),
        loda6 = require("loda6"), loda7 = require("loda7"), loda8 = require("loda8"), loda9 = require("loda9"), loda10 = require("loda10"),
        loda11 = require("loda11"), loda12 = require("loda12"), kylDoor = require("kylDoor"),
        kitchenDoor1 = require("kitchenDoor1"), kitchenDoor2 = require("kitchenDoor2"), kitchenDoor3 = require("kitchenDoor3"),
        kitchenDoor4 = require("kitchenDoor4"), kitchenDoor5 = require("kitchenDoor5"), kitchenDoor6 = require("kitchenDoor6"),
        vitrinDoor1 = require("vitrinDoor1"), vitrinDoor2 = require("vitrinDoor2"), vitrinDoor3 = require("vitrinDoor3"), vitrinDoor4 = require("vitrinDoor4"),
    };

    /// <summary>
    /// Each piece's template is an untouched copy kept switched off under the holder, with the plain name, so a
    /// fresh copy of it comes out as "(Clone)" like every disturbed piece; its place is the "{name}Pos" marker.
    /// </summary>
    private static furnitureControlls Furniture(World world, SceneObject holder, Func<string, SceneObject> require)
    {
        var templates = world.CreateObject("FurnitureTemplates", holder);
        templates.SetActive(false);
        var f = new furnitureControlls();
        SceneObject T(string name)
        {
            var piece = require(name);
            var copy = world.Instantiate(piece, piece.Transform.Position, piece.Transform.Rotation, templates);
            copy.Name = name;
            return copy;
        }
        Transform P(string name) => require(name + "Pos").Transform;
        (f.bordVR, f.bordVRPos) = (T("LitetBordVR"), P("LitetBordVR"));
        (f.lampaVR, f.lampaVRPos) = (T("LampaVR"), P("LampaVR"));
        (f.TavlaVR, f.TavlaVRPos) = (T("TavlaVR"), P("TavlaVR"));
        (f.TavlaRumBV, f.TavlaRumBVPos) = (T("RumBVTavla"), P("RumBVTavla"));
        (f.LampaRumBV, f.LampaRumBVPos) = (T("RumBVLampa"), P("RumBVLampa"));
        (f.LjusstakeHall, f.LjusstakeHallPos) = (T("LjusstakeHall"), P("LjusstakeHall"));
        (f.LjusstakeHall2, f.LjusstakeHallPos2) = (T("LjusstakeHall2"), P("LjusstakeHall2"));
        (f.LjusstakeCellar, f.LjusstakeCellarPos) = (T("LjusstakeCellar"), P("LjusstakeCellar"));
        (f.LitenTavla1, f.LitenTavla1Pos) = (T("LitenTavla1"), P("LitenTavla1"));
        (f.LitenTavla2, f.LitenTavla2Pos) = (T("LitenTavla2"), P("LitenTavla2"));
        (f.LitenTavla3, f.LitenTavla3Pos) = (T("LitenTavla3"), P("LitenTavla3"));
        (f.TavlaSR1, f.TavlaSR1Pos) = (T("TavlaSR1"), P("TavlaSR1"));
        (f.ChairSR1, f.ChairSR1Pos) = (T("ChairSR1"), P("ChairSR1"));
        (f.Galge, f.GalgePos) = (T("Galge"), P("Galge"));
        (f.LampaSR2, f.LampaSR2Pos) = (T("LampaSR2"), P("LampaSR2"));
        (f.LitetBordSR3, f.LitetBordSR3Pos) = (T("LitetBordSR3"), P("LitetBordSR3"));
        (f.TavlaSR3, f.TavlaSR3Pos) = (T("TavlaSR3"), P("TavlaSR3"));
        (f.TavlaKitchen, f.TavlaKitchenPos) = (T("TavlaKitchen"), P("TavlaKitchen"));
        (f.Tallrik1, f.Tallrik1Pos) = (T("Tallrik1"), P("Tallrik1"));
        (f.Tallrik2, f.Tallrik2Pos) = (T("Tallrik2"), P("Tallrik2"));
        (f.Tallrik3, f.Tallrik3Pos) = (T("Tallrik3"), P("Tallrik3"));
        (f.GallerDoor, f.GallerDoorPos) = (T("GallerDoor"), P("GallerDoor"));
        (f.WoodenBox, f.WoodenBoxPos) = (T("WoodenBox"), P("WoodenBox"));
        (f.Pedistal, f.PedistalPos) = (T("Pedistal"), P("Pedistal"));
        (f.Manikin, f.ManikinPos) = (T("ManikinDoll"), P("ManikinDoll"));
        (f.BurkOH, f.BurkOHPos) = (T("MetalCanOuthouse"), P("MetalCanOuthouse"));
        (f.TavlaOH, f.TavlaOHPos) = (T("OldHouseTavla"), P("OldHouseTavla"));
        return f;
    }
}

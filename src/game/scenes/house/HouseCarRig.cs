/*
 * Puts the car to work on a house that is already built. Build looks up the car's parts by name,
 * adds bodies, sounds, buttons and cameras, and then hands those objects to the scripts that run
 * them. The scripts share state through these objects: the same buttons, sounds, driver's head and
 * hit triggers go to several of them, so switching one on or off is seen by the others. Order
 * matters, because an object must exist before a script can take it, and the runs must be attached
 * before the escape views, which need their heading. Fuel, LooseBumper and Sound are helpers that
 * Build calls on the way.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game.House;

/// <summary>
/// The car put to work on the built house: its state on the game controller, the filler and its button, the
/// in/out button with the view from the driver's seat, the start and drive buttons, the runs between the stops
/// at the back wall and the garage door, the parts that come off it, its sounds, and the views of the escape.
/// </summary>
public static class HouseCarRig
{
    public const string StartButton = "CarStartButton", ForwardButton = "CarForwardButton", ReverseButton = "CarReverseButton";
    public const string InOutButton = "CarButton", FillButton = "FillFuelButton", FillMeter = "FillFuelMeter";
    public const string Head = "CarHead", HeadView = "CarHeadView", HitTriggers = "CarHitTriggers";
    public const string EscapeCam = "EscapeCam", EscapeCamNoMorvah = "EscapeCamNoMorvah";
    /// <summary>
    /// Build does not make the two sensors. It requires them by these names, so whatever builds the
    /// car must use the same ones. The bonnet volume is made at the end of Build and has no parent,
    /// so it stays where it is put while the car drives on.
    /// </summary>
    public const string FrontSensor = "CarFrontSensor", BackSensor = "CarBackSensor", BonnetVolume = "MotorhuvLossTrigger";

    /// <summary>
    /// Shared by the round buttons, the in/out button, the fill button and the back of the fuel
    /// meter; the alpha of 0.55 lets the scene show through.
    /// </summary>
    private static readonly Color Face = new(0.1f, 0.09f, 0.08f, 0.55f);
    private static readonly Color Bone = new(0.90f, 0.86f, 0.78f);

    /// <summary>
    /// Where the eye sits in the car's own space: over the driver's seat, below the roof. Its camera wins over
    /// his eye and the hiding views while it is on.
    /// </summary>
    private static readonly Vector3 EyeInCar = new(Car.DriverX, 1.36f, -0.3f);

    /// <summary>
    /// Expects the house parts, the canvas, the inventory's buttons and the capture scripts to be
    /// made already. Run it once per house: a second run would add the bodies, sounds and scripts
    /// to the same parts again.
    /// </summary>
    public static void Build(HouseParts house, HouseCanvas canvas, InventoryController inventory, HouseCaptureRig.Made capture)
    {
        var world = house.World;
        var b = new HouseBuilder(world);
        var ui = new UiBuilder(world);
        var car = house.Require(Car.Name);
        var controller = house.GameController;
        var enemy = house.Enemy;
        var option = canvas.OptionButton.SceneObject;
        var holder = house.Require("CarControls");
        // Over the whole screen, so its buttons sit at the screen's corners.
        holder.GetComponent<UiRect>()!.Stretch();

        // Kinematic and without gravity, so forces and collisions do not push the car; it goes
        // only where the runs or a script move it.
        var body = car.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        body.IsKinematic = true;
        // Kinematic holds these parts on the car for now. The mass starts to count only once a
        // script lets the physics have them.
        foreach (var part in new[] { SceneNames.CarBonnet, "Baklucka", "BrokenCarDoor" })
            house.Require(part).AddComponent(new Rigidbody { IsKinematic = true, Mass = 15f });
        house.Require("BrokenCarDoor").AddComponent<destroyCarDoor>();
        LooseBumper(house.Require(SceneNames.CarBumper));
        // Kept for its EscapeHeading, which later aims the escape views and sets the bonnet volume
        // three units past the front sensor.
        var runs = CarRuns.Attach(car, house.Require(BackSensor), house.Require(FrontSensor));

        // Sounds: each plays when switched on.
        var sounds = b.Group("CarSounds", Vector3.Zero, 0f, car);
        // Binds the car's own sound group as parent, so these sounds travel with the car. The
        // escape music calls Sound directly because it belongs under the house's sound effects.
        SceneObject S(string name, string clip, bool loop = false, float pitch = 1f) => Sound(world, sounds, name, clip, loop, pitch);
        var engineStart = S("CarEngineStartSound", MechanismSounds.GeneratorStart);
        // One generator clip serves three sounds, told apart by pitch: 0.8 for the engine idling,
        // 1.3 for reverse and 1.6 for forward.
        var engineOn = S("CarEngineOnSound", MechanismSounds.GeneratorRun, loop: true, pitch: 0.8f);
        var engineOff = S("CarEngineOffSound", HouseSounds.HeavyThud);
        var forwardSound = S("CarForwardSound", MechanismSounds.GeneratorRun, loop: true, pitch: 1.6f);
        var reverseSound = S("CarReverseSound", MechanismSounds.GeneratorRun, loop: true, pitch: 1.3f);
        var wallCrash = S("CarCrashSound", BodySounds.FloorFall);
        var doorCrash = S("CarCrashPortSound", HouseSounds.HeavyThud);
        var backCrash = S("CarBackCrashSound", HouseSounds.HeavyThud);
        var fillSound = S("FillingGasSound", HandSounds.FillSeed, loop: true, pitch: 0.6f);
        var escapeMusic = Sound(world, house.SoundEffects, "EscapeMusic", MusicLoops.Hunt, loop: true, 1f);
        // Not spatial, so the music keeps its level wherever the listener is. The source is there
        // for certain, since Sound adds it.
        escapeMusic.GetComponent<AudioSource>()!.Spatial = false;

        // The buttons, in the holder the pause puts away.
        UiButton Round(string name, Vector2 at, string label, Key key)
        {
            var button = ui.Button(name, holder, UiBuilder.BottomRight, at, new Vector2(170, 170), label, key, 30f);
            button.SceneObject.AddComponent(new UiImage { Color = Face, Sprite = "Disc" });
            button.SceneObject.SetActive(false);
            return button;
        }
        // The three buttons are 170 square and stand 220 apart, start beside reverse and forward
        // in line with reverse, which leaves 50 between neighbours.
        var start = Round(StartButton, new Vector2(-520, -80), "Start", Key.E);
        var reverse = Round(ReverseButton, new Vector2(-300, -80), "Reverse", Key.Q);
        var forward = Round(ForwardButton, new Vector2(-300, -300), "Forward", Key.X);
        // It begins with the get-in caption because he starts outside. The image is kept in a
        // variable because insideCarButton takes it together with two sprite names, and "Disc"
        // here agrees with its hideTexture.
        var inOut = ui.Button(InOutButton, holder, UiBuilder.BottomCenter, new Vector2(0, -60), new Vector2(300, 150), insideCarButton.GetInCaption, Key.H, 42f);
        var inOutImage = inOut.SceneObject.AddComponent(new UiImage { Color = Face, Sprite = "Disc" });
        inOut.SceneObject.SetActive(false);

        var cannot = HouseInventoryRig.HintText(ui, canvas.Root, "canNotStartCarText", "It will not start. Something is still missing.");
        var needKey = HouseInventoryRig.HintText(ui, canvas.Root, "needCarKeyText", "Everything is in place. I need the car key.");
        var openFirst = HouseInventoryRig.HintText(ui, canvas.Root, "shouldOpenDoorFirstText", "I should open the garage door first.");

        controller.AddComponent(new checkTheCar
        {
            morvah = house.Morvah, startButton = start.SceneObject, forwardButton = forward.SceneObject, reverseButton = reverse.SceneObject,
            engineStartSound = engineStart, engineOnSound = engineOn, outOffCarButton = inOut.SceneObject,
            canNotStartCarText = cannot, needCarKeyText = needKey,
        });
        start.SceneObject.AddComponent(new startTheCar { gameController = controller, btn1 = start });

        Fuel(house, ui, canvas, inventory, fillSound);

        // The driver's seat: his view from it, which jerks at each stop.
        var head = b.Group(Head, EyeInCar, 0f, car);
        // The head holds the place in the car and takes the clips; the view under it holds the
        // camera and the listener, so a jerk of the head carries both along.
        var view = b.Group(HeadView, Vector3.Zero, 0f, head);
        view.AddComponent(new Camera { FieldOfView = 70f, Depth = 2f, NearClip = 0.03f });
        view.AddComponent<AudioListener>();
        CarRuns.HeadClips(head);
        // One switch for the camera and the listener below it. It stays off until he gets in.
        head.SetActive(false);

        var hand = house.Require(HouseInventoryRig.HandHolder);
        // Several fields carry names from the hiding places: here inCoffin is the driver's head
        // and underBedCam is the object with the car's camera.
        var inside = new insideCarButton
        {
            player = house.Player, morvah = house.Morvah, inCoffin = head, underBedCam = view,
            joystick = canvas.Controls, crouchButton = canvas.CrouchButton.SceneObject, soundHolder = house.SoundEffects,
            dropButtonHolder = house.Require("dropButtonHolder"), shootButtonHolder = house.Require("shootButtonHolder"),
            shootGunButtonHolder = house.Require("shootGunButtonHolder"), sprayButtonHolder = house.Require("sprayButtonHolder"),
            sprayButton = inventory.sprayButton, pickupButton = inventory.pickUpButton, openDoorButton = canvas.OpenDoorButton.SceneObject,
            mittenRing = inventory.mittenRing, hideTexture = "Disc", UnhideTexture = "Ring", button = inOutImage, btn1 = inOut,
            startButton = start.SceneObject, reverseButton = reverse.SceneObject, forwardButton = forward.SceneObject,
            gameController = controller, engineOffSound = engineOff, engineOnSound = engineOn, engineStartSound = engineStart, objectsHolder = hand,
            // Out by the right-hand door, wherever the car stands.
            playerPosition = b.Marker("CarButtonOut", new Vector3(Car.DriverX + 1.15f, 0.05f, -0.2f), 0f, car),
        };
        inOut.SceneObject.AddComponent(inside);
        // Seen from the driver's seat this box runs from 0.55 to 1.85 to the side, so the marker
        // he gets out at, 1.15 to the side, lies inside it.
        b.Volume("CarButtonTrigger", new Vector3(Car.DriverX + 1.2f, 1f, -0.2f), new Vector3(1.3f, 2f, 2.4f), parent: car)
            .AddComponent(new bedTrigger { button = inOut.SceneObject });
        // Reaches 1.8 to either side of the car's middle and 2.8 to front and back. Its script
        // gets the three driving buttons but not the in/out button.
        b.Volume("CarButtonGuard", new Vector3(0f, 1f, 0f), new Vector3(3.6f, 2f, 5.6f), parent: car)
            .AddComponent(new inactivateButtons { forwardButton = forward.SceneObject, backButton = reverse.SceneObject, startButton = start.SceneObject });

        // What the rest of the house knows of the car.
        (enemy.engineOnSound, enemy.engineOffSound, enemy.engineStartSound, enemy.ObjectHolder, enemy.carHead) = (engineOn, engineOff, engineStart, hand, head);
        capture.Caught.CarButton = inOut.SceneObject;
        capture.DayEnd.carButton = inOut.SceneObject;

        // Starts off, and the same group goes to both drive buttons and both sensors, so one can
        // switch it on and another off.
        var hits = b.Group(HitTriggers, Vector3.Zero, 0f, car);
        hits.SetActive(false);
        var mainMusic = house.Require("Music");
        var frontSensor = house.Require(FrontSensor);
        // The drive buttons take the crash sounds of the end the car leaves: forwardCar has the
        // back one, reverseCar the wall and door ones of the front.
        forward.SceneObject.AddComponent(new forwardCar
        {
            carAnimation = car, forwardButton = forward.SceneObject, outOffCarButton = inOut.SceneObject, carSensorFront = frontSensor,
            carForwardSound = forwardSound, engineOnSound = engineOn, backCrashSound = backCrash, CarHitTriggers = hits,
            optionButton = option, escapeMusic = escapeMusic, mainMusic = mainMusic, gameController = controller, btn1 = forward,
        });
        reverse.SceneObject.AddComponent(new reverseCar
        {
            carAnimation = car, reverseButton = reverse.SceneObject, outOffCarButton = inOut.SceneObject, carReverseSound1 = reverseSound,
            engineOnSound = engineOn, frontCrashSound = wallCrash, frontCrashSound2 = doorCrash, CarHitTriggers = hits,
            optionButton = option, gameController = controller, btn1 = reverse,
        });
        house.Require(BackSensor).AddComponent(new carBackSensor
        {
            gameController = controller, forwardButton = forward.SceneObject, ReverseButton = reverse.SceneObject,
            baklucka = house.Require("Baklucka"), outOffCarButton = inOut.SceneObject, headAnim = head, carReverseSound1 = reverseSound,
            engineOnSound = engineOn, crashSound = backCrash, CarHitTriggers = hits, optionButton = option,
        });
        var escape = EscapeViews.Build(b, house.Require(BrickedDoorway.Whole), runs.EscapeHeading);
        // Gets both states of the bricked doorway and both escape cameras, with and without her,
        // because the choice between them falls when the car arrives and not here.
        frontSensor.AddComponent(new carFrontSensor
        {
            gameController = controller, forwardButton = forward.SceneObject, ReverseButton = reverse.SceneObject, outOffCarButton = inOut.SceneObject,
            brickWallStart = house.Require(BrickedDoorway.Whole), brickWallBroken = house.Require(BrickedDoorway.Broken),
            brokenTextureMin = SurfaceTexture.CrackedBrick, brokenTextureMax = SurfaceTexture.BrokenBrick,
            camInCar = head, escapeCam = escape.WithHer, escapeCamNoMorvah = escape.WithoutHer, morvah = house.Morvah,
            dust1 = house.Require(BrickedDoorway.Dust1), dust2 = house.Require(BrickedDoorway.Dust2), headAnim = head,
            carForwardSound = forwardSound, engineOnSound = engineOn, crashSound = wallCrash, crashSoundPort = doorCrash,
            CarHitTriggers = hits, shouldOpenDoorFirstText = openFirst, optionButton = option,
        });
        // Past the wall the bonnet tears off on the way out.
        b.Volume(BonnetVolume, frontSensor.Transform.Position + runs.EscapeHeading * 3f, new Vector3(3f, 1.5f, 0.6f))
            .AddComponent(new motorhuvLoss { motorhuv = house.Require(SceneNames.CarBonnet) });
    }

    /// <summary>The front bumper hangs loose: walking into it knocks it off.</summary>
    private static void LooseBumper(SceneObject bumper)
    {
        bumper.AddComponent(new Rigidbody { IsKinematic = true, Mass = 8f });
        // The bumper must already have its solid box, since the trigger copies it. At 1.6 times
        // the size, a box 1 wide gets a trigger reaching 0.3 past either side, so he is noticed
        // before the solid box stops him.
        var box = bumper.GetComponent<BoxCollider>()!;
        bumper.AddComponent(new BoxCollider { IsTrigger = true, Center = box.Center, Size = box.Size * 1.6f });
        bumper.AddComponent<carbumberTrigger>();
    }

    /// <summary>The filler: its button, held to pour, and the meter that shows how full the tank is.</summary>
    private static void Fuel(HouseParts house, UiBuilder ui, HouseCanvas canvas, InventoryController inventory, SceneObject fillSound)
    {
        var meter = ui.Image(FillMeter, canvas.Root, UiBuilder.BottomCenter, new Vector2(0, -260), new Vector2(520, 44), Face);
        // The bar is inset by 6 on all sides: 520 less 12 gives 508 and 44 less 12 gives 32. The
        // pivot on its left edge keeps it against the meter's left end.
        var bar = ui.Image("FillFuelBar", meter, UiBuilder.MiddleLeft, new Vector2(6, 0), new Vector2(508, 32), new Color(0.72f, 0.52f, 0.16f, 0.9f),
            pivot: new Vector2(0f, 0.5f)).GetComponent<UiImage>()!;
        bar.FillAmount = 0f;
        ui.Text("FillFuelLabel", meter, UiBuilder.Center, new Vector2(0, -46), new Vector2(520, 40), "Fuel", 30f, TextAlignment.MiddleCenter, FontStyle.Italic, Bone);
        // Bar and label are children of the meter, so this hides them too.
        meter.SetActive(false);

        // It has the same corner, offset and size as the car's start button, so showing both at
        // once would lay one over the other.
        var button = ui.Button(FillButton, canvas.Root, UiBuilder.BottomRight, new Vector2(-520, -80), new Vector2(170, 170), "Fill", Key.F, 30f);
        button.SceneObject.AddComponent(new UiImage { Color = Face, Sprite = "Disc" });
        button.SceneObject.SetActive(false);

        // The script has an object of its own that stays on while the button and the meter are
        // off; the button only points back to it.
        var filler = house.World.CreateObject("FillingFuel");
        filler.AddComponent(new fillingFuel
        {
            gameController = house.GameController, fillFuelButton = button.SceneObject, fillFuelMeter = meter, fillFuealBar = bar,
            doorRay = house.DoorRay, pickUpButton = inventory.pickUpButton, tanklockAnim = house.Require("tanklock"),
            fillingGasSoundHolder = fillSound,
        });
        button.SceneObject.AddComponent(new pressFueltankButton { brunnsVevScriptHolder = filler });
    }

    /// <summary>
    /// Makes a sound that is played by switching its object on. It is returned switched off, and to
    /// hear it from the start again the object must go off first. The mixer group follows from the
    /// clip's name.
    /// </summary>
    private static SceneObject Sound(World world, SceneObject parent, string name, string clip, bool loop, float pitch)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(clip), Loop = loop, PlayOnAwake = true, Pitch = pitch, Group = GameSounds.GroupOf(clip) });
        obj.SetActive(false);
        return obj;
    }
}

using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game.House;

/// <summary>
/// The traps put on the house: the bear trap at the dead end of the upper corridor and the two she sets, the
/// blood over his view, the release button with its bar and the ray that shows it, the freeze trap's frost and
/// its hold on him, the gas can's explosion and the guillotine's block.
/// </summary>
public static class HouseTrapsRig
{
    public const string CorridorTrap = "BearTrapCorridor";
    public const string ReleaseButton = "RemoveTrapButton";
    public const string ReleaseBar = "RemoveTrapBar";
    public const string GascanExplosion = "GascanExplosion";
    /// <summary>The release button's key; the pad's lower arrow stands in for it.</summary>
    public const Key ReleaseKey = Key.T;

    private static readonly float Upper = Levels.FloorY(Level.Upper);
    /// <summary>A trap the house was built with stays until it catches something.</summary>
    private const float PlacedTrapLife = 1e9f;
    private const float BlastRadius = 3f;

    public static void Build(HouseParts house, HouseDayRig.Made day, InventoryController inventory, HouseCaptureRig.Made capture, Transform markerTemplate)
    {
        var world = house.World;
        var b = new HouseBuilder(world);
        var canvas = day.Canvas;
        var overlays = new UiBuilder(world).Canvas("TrapCanvas", sortOrder: -1);
        Blood(world, house.GameController, overlays);
        Frost(world, house, canvas, overlays);
        var (release, bar) = ReleaseControls(world, canvas);

        house.SeeRay.AddComponent(new AudioSource { PlayOnAwake = false });
        house.SeeRay.AddComponent(new seeBearTrap
        {
            button = release.GetComponent<UiImage>(), removeBar = bar, SeeRay = house.SeeRay, player = house.Player,
            joystick = canvas.Stick.SceneObject, crawlButton = canvas.CrouchButtonParent, allBedButtons = canvas.BedButtons,
            removeBeartrapSound = SoundLibrary.Shared.Get(TrapSounds.Release), removeBeartrapOrganicSound = SoundLibrary.Shared.Get(TrapSounds.ReleaseOrganic),
        });
        release.AddComponent(new removeBeartrap { removeBar = bar, rayHolder = house.SeeRay, layerMask = ~(1 << SceneNames.Layers.PlayerBody) });

        var traps = new List<SceneObject>
        {
            // Past the bathroom door, where the corridor ends in the dark.
            TrapModels.BearTrap(b, CorridorTrap, new Vector3(-9.35f, Upper, 8f), 90f, HouseMaterials.DarkMetal),
        };
        traps[0].GetComponent<BearTrap>()!.timer = PlacedTrapLife;
        if (house.Enemy.bearTrap != null) traps.Add(house.Enemy.bearTrap);
        if (house.Enemy.bearTrapOrganic != null) traps.Add(house.Enemy.bearTrapOrganic);
        foreach (var trap in traps) Wire(trap.GetComponent<BearTrap>()!, house, canvas, markerTemplate);

        FreezeTrap(b, house, inventory, markerTemplate);
        Explosion(b, house);
        Guillotine(b, house, markerTemplate);

        // The blood the door ray's hazards (the fan, the crow) draw, and what the day ends and the capture put away.
        house.DoorRay.GetComponent<openDoors>()!.bloodScreenHolder = house.GameController;
        capture.DayEnd.trapButtonUI = release.GetComponent<UiImage>();
        (capture.DayEnd.trapButton, capture.DayEnd.trapBar) = (release, bar.SceneObject);
        (capture.Caught.removeBar, capture.Caught.trapButton, capture.Caught.trapBar) = (bar, release, bar.SceneObject);
    }

    private static void Wire(BearTrap trap, HouseParts house, HouseCanvas canvas, Transform markerTemplate)
    {
        (trap.Morvah, trap.spawnObject) = (house.Morvah, markerTemplate);
        // The stick alone: the look pad beside it stays, so he can still look down at the jaws.
        (trap.joystick, trap.footstepScriptHolder, trap.player, trap.playerHead) = (canvas.Stick.SceneObject, house.Eye, house.Player, house.PlayerHead);
        (trap.MorvahEye, trap.crawlButtonParent, trap.crawlButton) = (house.MorvahEyes, canvas.CrouchButtonParent, canvas.CrouchButton.SceneObject);
        (trap.allBedButtons, trap.gameController) = (canvas.BedButtons, house.GameController);
    }

    /// <summary>The three kinds of blood over the view, each one picture so it fades as one.</summary>
    private static void Blood(World world, SceneObject controller, SceneObject overlays)
    {
        var ui = new UiBuilder(world);
        (SceneObject, UiImage) Overlay(string name, Color color, string sprite)
        {
            var obj = ui.Fill(name, overlays, color, sprite);
            var image = obj.GetComponent<UiImage>()!;
            image.RaycastTarget = false;
            obj.SetActive(false);
            return (obj, image);
        }
        var blood = controller.AddComponent(new playerInBeartrap());
        (blood.bloodScreenTexture, blood.bloodScreen) = Overlay("bloodScreenTexture", new Color(0.55f, 0.02f, 0.02f, 0.85f), "Vignette");
        (blood.bloodScreenHitTexture, blood.bloodScreenHit) = Overlay("bloodScreenHitTexture", new Color(0.8f, 0.05f, 0.03f, 0.7f), "Vignette");
        (blood.bloodScreenBitenTexture, blood.bloodScreenBiten) = Overlay("bloodScreenBitenTexture", new Color(0.35f, 0.01f, 0.02f, 0.8f), "ShadeDown");
    }

    /// <summary>The round release button low in the middle and the bar under it that fills while it is held.</summary>
    private static (SceneObject Button, UiImage Bar) ReleaseControls(World world, HouseCanvas canvas)
    {
        var ui = new UiBuilder(world);
        var button = ui.Button(ReleaseButton, canvas.Root, UiBuilder.BottomCenter, new Vector2(0, -260), new Vector2(220, 220), "Free", ReleaseKey, 40f, UiBuilder.Center);
        var face = button.SceneObject.AddComponent(new UiImage { Color = new Color(0.32f, 0.05f, 0.04f, 0.75f), Sprite = "Disc" });
        face.Enabled = false;
        var track = ui.Image(ReleaseBar + "Track", canvas.Root, UiBuilder.BottomCenter, new Vector2(0, -110), new Vector2(420, 30), Color.Clear, cornerRadius: 15f, pivot: UiBuilder.Center);
        track.GetComponent<UiImage>()!.RaycastTarget = false;
        var fill = ui.Image(ReleaseBar, track, UiBuilder.TopLeft, Vector2.Zero, new Vector2(420, 30), new Color(0.86f, 0.72f, 0.42f, 0.95f), cornerRadius: 15f);
        var bar = fill.GetComponent<UiImage>()!;
        (bar.RaycastTarget, bar.FillAmount) = (false, 0f);
        return (button.SceneObject, bar);
    }

    /// <summary>The freeze trap's hold on him: frost over the view while he stands frozen.</summary>
    private static void Frost(World world, HouseParts house, HouseCanvas canvas, SceneObject overlays)
    {
        var frost = new UiBuilder(world).Fill("FreezeScreen", overlays, new Color(0.78f, 0.92f, 1f, 0.8f), "Vignette");
        var image = frost.GetComponent<UiImage>()!;
        image.RaycastTarget = false;
        house.GameController.AddComponent(new PlayerFreeze
        {
            FreezeScreen = image, FreezeScreenTexture = frost, Morvah = house.Morvah, footstepScriptHolder = house.Eye, player = house.Player,
            playerHead = house.PlayerHead, MorvahEye = house.MorvahEyes, crawlButtonParent = canvas.CrouchButtonParent, joystick = canvas.Controls,
            allBedButtons = canvas.BedButtons, doorRay = house.DoorRay, pickUpRay = house.SeeRay, iceBreakSoundHolder = house.SoundEffects,
        });
    }

    /// <summary>The copy he sets down: its volume feels the floor it lands on and whoever steps on it.</summary>
    private static void FreezeTrap(HouseBuilder b, HouseParts house, InventoryController inventory, Transform markerTemplate)
    {
        var template = inventory.newfreezeTrap!;
        b.Volume("freezeTrapVolume", new Vector3(0, 0.1f, 0), new Vector3(0.5f, 0.3f, 0.5f), parent: template);
        var (lamp, steam) = TrapModels.FreezeTrapParts(b, template);
        template.AddComponent(new AudioSource { Spatial = true, PlayOnAwake = false, MinDistance = Metres.ToWorld(1.5f), MaxDistance = Metres.ToWorld(25f) });
        template.AddComponent(new freezeTrap
        {
            Morvah = house.Morvah, gameController = house.GameController, spawnObject = markerTemplate, steam = steam,
            red = TrapModels.Disarmed, green = TrapModels.Armed, rend = lamp, freezeSound = SoundLibrary.Shared.Get(TrapSounds.FreezeHiss),
        });
    }

    /// <summary>The gas can in the garage goes up where it stands when a shot hits it.</summary>
    private static void Explosion(HouseBuilder b, HouseParts house)
    {
        var can = house.World.FindAllNamedIncludingInactive("gascan").First(o => o.Transform.Parent == null && o.GetComponent<Rigidbody>() == null);
        var blast = TrapModels.Explosion(b, GascanExplosion, Metres.FromWorld(can.Transform.Position), BlastRadius);
        var trigger = blast.GetComponent<explodeTrigger>()!;
        (trigger.Morvah, trigger.player) = (house.Morvah, house.Player);
        can.AddComponent(new explode { explosion = blast, parent = can });
    }

    /// <summary>The block under the blade: the cut melon, the key inside and the noise of the blade coming down.</summary>
    private static void Guillotine(HouseBuilder b, HouseParts house, Transform markerTemplate)
    {
        var guillotine = house.Require("giljotin");
        // The blade rides its clip on a body of its own, so the block's volume feels it come down.
        house.Require("giljotinBlade").AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var (halves, key) = TrapModels.CutMelon(b, guillotine, new Vector3(0, 0.47f, 0));
        guillotine.AddComponent(new AudioSource { Spatial = true, PlayOnAwake = false, MinDistance = Metres.ToWorld(1.5f), MaxDistance = Metres.ToWorld(25f) });
        guillotine.AddComponent(new giljotinTrigger
        {
            Morvah = house.Morvah, spawnObject = markerTemplate, spak = house.Require("giljotinSpak"), melon = house.Require("melonInPlace"),
            deladMelon = halves, keyShow = key, ObjectLjud = SoundLibrary.Shared.Get(TrapSounds.MelonSplit),
        });
        var doors = house.DoorRay.GetComponent<openDoors>()!;
        (doors.giljotin, doors.giljotinLjud) = (guillotine, SoundLibrary.Shared.Get(TrapSounds.Blade));
    }
}

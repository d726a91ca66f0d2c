using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game.House;

/// <summary>
/// The three weapons on the built house: the shotgun that fires from the player's view, its fire button and
/// the workbench where its parts come together; the crossbow in the hand that looses flying arrows; the pepper
/// spray's button, its cloud and its counter; and the gun's kick and break-open clips.
/// </summary>
public static class HouseWeaponsRig
{
    public const string FlyingArrow = "ArmborstArrow", ShotNoise = "MorvahHearShot", SprayCloud = "sprayParticle";
    public const string WorkbenchVolume = "DeliverShotgunPartsTrigger", Templates = "WeaponTemplates";
    public const string PartThreeLocker = "Locker1";
    public const float ArrowDepth = 0.12f;
    public const int ShotPower = 40;
    public const float SprayAimDistance = 2.5f;

    private static readonly Color Bone = new(0.90f, 0.86f, 0.78f);

    public static void Build(World world)
    {
        SceneObject Named(string name) => world.FindAllNamedIncludingInactive(name)[0];
        var controller = Named(SceneNames.GameController);
        var inventory = controller.GetComponent<InventoryController>()!;
        var hand = Named(HouseInventoryRig.HandHolder);
        var pickUp = hand.GetComponent<PickUp>()!;
        var player = Named(SceneNames.Player);
        var eye = Named(SceneNames.MainCamera);
        var seeRay = eye.Transform.Find("SeeRay")!.SceneObject;
        var morvah = Named(SceneNames.Morvah);
        var sounds = Named(SceneNames.SoundEffects);
        var templates = world.CreateObject(Templates);
        templates.SetActive(false);

        Shotgun(world, inventory, player, seeRay, morvah, sounds, hand, templates);
        Crossbow(world, inventory, pickUp, seeRay, morvah, sounds, controller, templates);
        Spray(world, inventory, hand, morvah, controller);
        Workbench(new HouseBuilder(world), inventory, controller);
    }

    private static void Shotgun(World world, InventoryController inventory, SceneObject player, SceneObject seeRay, SceneObject morvah,
        SceneObject sounds, SceneObject hand, SceneObject templates)
    {
        var heard = world.CreateObject(ShotNoise, templates);
        heard.AddComponent(new gunShotHeard { Morvah = morvah, spawnObject = world.FindAllNamedIncludingInactive(SceneNames.NoiseMarkerTemplate)[0].Transform });
        var noisePoint = world.CreateObject("noiceDP", new Vector3(0f, 1.2f, 0.3f), player);
        var gun = player.AddComponent(new shootGun
        {
            SeeRay1 = seeRay, Morvah = morvah, playerShootAnim = inventory.oldShotgun, shootButton = inventory.shootButton, power = ShotPower,
            ammoCheckHolder = hand, shotgunAnim = inventory.oldShotgunAnim, soundHolder = sounds, morvahHearSound = heard, noiceDP = noisePoint,
            Skjutplatta = world.FindAllNamedIncludingInactive("SteelDoorPlate")[0],
        });
        inventory.shootButton!.AddComponent(new shootGunButton { btn1 = inventory.shootButton.GetComponent<UiButton>(), gun = gun });
        GunClips(inventory);
    }

    /// <summary>The gun kicks up and back in the hand; its barrels break open for a shell and close on it.</summary>
    private static void GunClips(InventoryController inventory)
    {
        var held = inventory.oldShotgun!;
        var rest = held.Transform.LocalPosition;
        held.AddComponent(new Animation()).AddClip(new AnimationClip("shootGun", 0.45f)
            .Position(null, (0f, rest), (0.05f, rest + new Vector3(0f, 0.035f, -0.09f)), (0.45f, rest)));
        var breech = inventory.oldShotgunAnim!.GetComponent<Animation>()!;
        var shut = Vector3.Zero;
        var open = new Vector3(28f, 0f, 0f);
        breech.AddClip(new AnimationClip("Shoot", 0.3f).EulerRotation(null, (0f, shut), (0.05f, new Vector3(-6f, 0f, 0f)), (0.3f, shut)));
        breech.AddClip(new AnimationClip("OpenEmpty", 0.35f).EulerRotation(null, (0f, shut), (0.35f, open)));
        breech.AddClip(new AnimationClip("Load", 0.8f).EulerRotation(null, (0f, open), (0.45f, open), (0.8f, shut)));
    }

    private static void Crossbow(World world, InventoryController inventory, PickUp pickUp, SceneObject seeRay, SceneObject morvah,
        SceneObject sounds, SceneObject controller, SceneObject templates)
    {
        // The dart in flight: solid, with its point reaching a little past the shaft so it meets what it strikes first.
        var flying = ItemModels.Lying(world, ItemLooks.Arrow, FlyingArrow, templates);
        flying.AddComponent(new Rigidbody { Mass = 0.05f, Drag = 0.05f, AngularDrag = 0.5f, Bounciness = 0f });
        flying.AddComponent(new SphereCollider { Radius = 0.03f, Center = new Vector3(0f, 0f, 0.25f), IsTrigger = true });
        flying.AddComponent(new arrowHit
        {
            depth = ArrowDepth, Morvah = morvah, arrow = inventory.newArrow, hitSound = SoundLibrary.Shared.Get(StunSounds.ArrowStrike),
        });

        var crossbow = inventory.armborst!;
        var muzzle = world.CreateObject("bulletSpawn", new Vector3(0f, 0.04f, 0.32f), crossbow);
        var bow = crossbow.AddComponent(new ShootArrow
        {
            SeeRay = seeRay, arrow = flying, bulletSpawn = muzzle, shootButton = inventory.arrowButton, gameController = controller,
            laddad = pickUp.Armborstladdad, Oladdad = pickUp.ArmborstOladdad, Arrow = pickUp.arrowArmborst, soundHolder = sounds,
        });
        inventory.arrowButton!.AddComponent(new shootArrowButton { btn1 = inventory.arrowButton.GetComponent<UiButton>(), crossbow = bow });
    }

    private static void Spray(World world, InventoryController inventory, SceneObject hand, SceneObject morvah, SceneObject controller)
    {
        // From the can's nozzle in the hand toward what the crosshair rests on a couple of metres ahead.
        var eye = world.FindAllNamedIncludingInactive(SceneNames.MainCamera)[0];
        var nozzle = HouseInventoryRig.InHand + new Vector3(-0.04f, 0.1f, 0.05f);
        var cloud = world.CreateObject(SprayCloud, nozzle, eye);
        cloud.Transform.LocalRotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0f, 0f, SprayAimDistance) - nozzle), Vector3.UnitY);
        cloud.Layer = SceneNames.Layers.PlayerBody;
        cloud.AddComponent(new ParticleEmitter
        {
            Rate = 260f, Speed = 7f, Lifetime = 0.55f, SpreadAngle = 11f, Size = 0.09f, MaxParticles = 200,
            Color = new Color(0.62f, 0.36f, 0.2f, 0.22f), GravityModifier = 0.05f,
            CollisionMask = PhysicsWorld.AllLayers & ~(1 << SceneNames.Layers.PlayerBody),
        });
        cloud.AddComponent(new PepperSprayHit { morvah = morvah, MorvahClosetrigger = morvah.Transform.Find(HouseStunRig.CloseSensor)!.SceneObject });
        cloud.SetActive(false);
        var hiss = world.CreateObject("SpraySound", hand);
        hiss.AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(StunSounds.SprayHiss), PlayOnAwake = true, Volume = 0.8f });
        hiss.SetActive(false);

        var canvas = world.FindAllNamedIncludingInactive(HouseInventoryRig.CanvasName)[0];
        var empty = HouseInventoryRig.HintText(new UiBuilder(world), canvas, "sprayEmptyText", "The can is empty.");
        controller.AddComponent(new checkSprayCounter { sprayEmptyText = empty });
        inventory.sprayButton!.AddComponent(new sprayPepper
        {
            spray = cloud, soundHolder = hiss, btn1 = inventory.sprayButton.GetComponent<UiButton>(), checkSpray = controller,
        });
    }

    /// <summary>The three parts as they lie on the bench once brought, and the volume in front of it that takes them.</summary>
    private static void Workbench(HouseBuilder b, InventoryController inventory, SceneObject controller)
    {
        // No hand opens a locker, so the one that keeps the gun's lock stands open.
        var locker = b.World.FindAllNamedIncludingInactive(PartThreeLocker)[0].Transform;
        (locker.LocalPosition, locker.LocalRotation) = OpenableClips.Pose(OpenableKinds.Locker, locker.LocalPosition, locker.LocalRotation, 1f);

        var bench = b.World.FindAllNamedIncludingInactive("Workbench")[0];
        SceneObject OnTable(string item, Vector3 at, float yaw)
        {
            var part = b.Group(item + "Table", at, yaw, bench);
            ItemModels.AddParts(b.World, ItemLooks.For(item), part, SceneNames.Layers.Default);
            part.SetActive(false);
            return part;
        }
        var volume = b.Volume(WorkbenchVolume, new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), parent: bench);
        var source = volume.AddComponent(new AudioSource { Spatial = true, PlayOnAwake = false });
        volume.AddComponent(new DeliverShotgunParts
        {
            gameController = controller,
            shotgunPart1Table = OnTable("gunDel1", new Vector3(-0.55f, 0.93f, 0.1f), 90f),
            shotgunPart2Table = OnTable("gunDel2", new Vector3(-0.05f, 0.94f, 0.15f), 95f),
            shotgunPart3Table = OnTable("gunDel3", new Vector3(0.4f, 0.93f, 0.05f), 80f),
            shotgunPart1Hand = inventory.gunDel1, shotgunPart2Hand = inventory.gunDel2, shotgunPart3Hand = inventory.gunDel3,
            dropObjectButton = inventory.dropObjectButton,
            Shotgun = b.World.FindAllNamedIncludingInactive(HouseItemPlacement.ShotgunOnBench)[0],
            moreAmmo = b.World.FindAllNamedIncludingInactive(HouseItemPlacement.AmmoOnBench)[0],
            placeObjectSound = SoundLibrary.Shared.Get(HandSounds.PlaceBattery), source = source,
        });
    }
}

/*
 * Arms the built house by adding components to objects that are mostly there already: inventory
 * buttons, held models, the player, the workbench. Build makes one switched-off holder for
 * templates, then wires shotgun, crossbow, spray and bench in turn. For the shotgun and the
 * crossbow, the component that fires is made first and then handed to a small component on its
 * button; the spray's component sits on the button itself. The methods share no fields, only the
 * house, the inventory and the objects passed to them, so the rigs that fill those must have run
 * before this one.
 */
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
    /// <summary>
    /// In metres, as is SprayAimDistance; both are turned into world units where they are used.
    /// </summary>
    public const float ArrowDepth = 0.12f;
    public const int ShotPower = 40;
    public const float SprayAimDistance = 2.5f;

    private static readonly Color Bone = new(0.90f, 0.86f, 0.78f);

    /// <summary>
    /// The inventory's buttons and shotgun, the PickUp on the hand and two rats are used without a
    /// check, so a missing one throws here, while the house is being built, and not later in play.
    /// </summary>
    public static void Build(HouseParts house, HouseCanvas canvas, InventoryController inventory, Transform markerTemplate, HouseCreaturesRig.Made creatures)
    {
        var world = house.World;
        var hand = house.Require(HouseInventoryRig.HandHolder);
        var templates = world.CreateObject(Templates);
        // Switched off before anything is put under it. ItemModels.Lying leaves the arrow's own
        // active flag on, so this parent is what keeps that template out of play.
        templates.SetActive(false);

        Shotgun(house, inventory, hand, markerTemplate, templates, creatures);
        Crossbow(house, inventory, hand.GetComponent<PickUp>()!, templates);
        Spray(house, canvas, inventory, hand, creatures.Spider.SceneObject);
        Workbench(house, new HouseBuilder(world), inventory);
    }

    private static void Shotgun(HouseParts house, InventoryController inventory, SceneObject hand, Transform markerTemplate, SceneObject templates,
        HouseCreaturesRig.Made creatures)
    {
        var world = house.World;
        var heard = world.CreateObject(ShotNoise, templates);
        heard.AddComponent(new gunShotHeard { Morvah = house.Morvah, spawnObject = markerTemplate });
        // Parented to the player, so the point 1.2 m up and 0.3 m ahead goes wherever the player
        // goes.
        var noisePoint = world.CreateObject("noiceDP", Metres.ToWorld(new Vector3(0f, 1.2f, 0.3f)), house.Player);
        var gun = house.Player.AddComponent(new shootGun
        {
            SeeRay1 = house.SeeRay, Morvah = house.Morvah, playerShootAnim = inventory.oldShotgun, shootButton = inventory.shootButton, power = ShotPower,
            ammoCheckHolder = hand, shotgunAnim = inventory.oldShotgunAnim, soundHolder = house.SoundEffects, morvahHearSound = heard, noiceDP = noisePoint,
            Skjutplatta = house.Require(DoorMechanisms.SteelLock),
            Spider = creatures.Spider.SceneObject, rat1 = creatures.Rats[0].SceneObject, rat2 = creatures.Rats[1].SceneObject,
            crow = creatures.Crow.SceneObject, crowBurDead = house.Require("crowBurDead"), crowEatDead = house.Require("crowEatDead"),
        });
        // The button needs the very component made above, so this has to follow it.
        inventory.shootButton!.AddComponent(new shootGunButton { btn1 = inventory.shootButton.GetComponent<UiButton>(), gun = gun });
        GunClips(inventory);
    }

    /// <summary>The gun kicks up and back in the hand; its barrels break open for a shell and close on it.</summary>
    private static void GunClips(InventoryController inventory)
    {
        var held = inventory.oldShotgun!;
        // The kick's keys are absolute positions built on this one, so the gun must already sit at
        // its place in the hand. In 0.05 s it goes 3.5 cm up and 9 cm back, then takes 0.4 s to
        // return to exactly where it began.
        var rest = held.Transform.LocalPosition;
        held.AddComponent(new Animation()).AddClip(new AnimationClip("shootGun", 0.45f)
            .Position(null, (0f, rest), (0.05f, rest + Metres.ToWorld(new Vector3(0f, 0.035f, -0.09f))), (0.45f, rest)));
        // The barrels are a separate object that must already carry an Animation, whereas the held
        // gun is given its own above. Kick and barrel clips can therefore run together without
        // writing to the same transform.
        var breech = inventory.oldShotgunAnim!.GetComponent<Animation>()!;
        var shut = Vector3.Zero;
        var open = new Vector3(28f, 0f, 0f);
        breech.AddClip(new AnimationClip("Shoot", 0.3f).EulerRotation(null, (0f, shut), (0.05f, new Vector3(-6f, 0f, 0f)), (0.3f, shut)));
        // Ends at 28 degrees, where Load begins; Load holds that until 0.45 s and is shut at 0.8
        // s. If you change the open angle, change it through the shared variable, or the barrels
        // will jump between the two clips.
        breech.AddClip(new AnimationClip("OpenEmpty", 0.35f).EulerRotation(null, (0f, shut), (0.35f, open)));
        breech.AddClip(new AnimationClip("Load", 0.8f).EulerRotation(null, (0f, open), (0.45f, open), (0.8f, shut)));
    }

    private static void Crossbow(HouseParts house, InventoryController inventory, PickUp pickUp, SceneObject templates)
    {
        var world = house.World;
        // The dart in flight: solid, with its point reaching a little past the shaft so it meets what it strikes first.
        var flying = ItemModels.Lying(world, ItemLooks.Arrow, FlyingArrow, templates);
        flying.AddComponent(new Rigidbody { Mass = 0.05f, Drag = 0.05f, AngularDrag = 0.5f, Bounciness = 0f });
        // A second collider beside the solid box that ItemModels.Lying has already added. Centred
        // 25 cm forward with a 3 cm radius, it covers 22 to 28 cm ahead of the arrow's origin.
        flying.AddComponent(new SphereCollider { Radius = Metres.ToWorld(0.03f), Center = Metres.ToWorld(new Vector3(0f, 0f, 0.25f)), IsTrigger = true });
        flying.AddComponent(new arrowHit
        {
            depth = Metres.ToWorld(ArrowDepth), Morvah = house.Morvah, arrow = inventory.newArrow, hitSound = SoundLibrary.Shared.Get(StunSounds.ArrowStrike),
        });

        var crossbow = inventory.armborst!;
        // A child of the crossbow, so the spot 4 cm up and 32 cm ahead turns and moves with it.
        var muzzle = world.CreateObject("bulletSpawn", Metres.ToWorld(new Vector3(0f, 0.04f, 0.32f)), crossbow);
        var bow = crossbow.AddComponent(new ShootArrow
        {
            SeeRay = house.SeeRay, arrow = flying, bulletSpawn = muzzle, shootButton = inventory.arrowButton, gameController = house.GameController,
            laddad = pickUp.Armborstladdad, Oladdad = pickUp.ArmborstOladdad, Arrow = pickUp.arrowArmborst, soundHolder = house.SoundEffects,
        });
        inventory.arrowButton!.AddComponent(new shootArrowButton { btn1 = inventory.arrowButton.GetComponent<UiButton>(), crossbow = bow });
    }

    private static void Spray(HouseParts house, HouseCanvas canvas, InventoryController inventory, SceneObject hand, SceneObject spider)
    {
        var world = house.World;
        var morvah = house.Morvah;
        // From the can's nozzle in the hand toward what the crosshair rests on a couple of metres ahead.
        var nozzle = Metres.ToWorld(HouseInventoryRig.InHand + new Vector3(-0.04f, 0.1f, 0.05f));
        var cloud = world.CreateObject(SprayCloud, nozzle, house.Eye);
        // The nozzle is off the line of sight, so a cloud pointing straight ahead would run beside
        // the crosshair and never meet it. The direction is taken from the nozzle to a point 2.5 m
        // down the view's own axis: a nozzle 0.25 m to one side would be turned inwards by about 6
        // degrees. Both points are in the eye's space, which is why the rotation is set as a local
        // one.
        cloud.Transform.LocalRotation = MathUtil.LookRotation(Vector3.Normalize(Metres.ToWorld(new Vector3(0f, 0f, SprayAimDistance)) - nozzle), Vector3.UnitY);
        cloud.Layer = SceneNames.Layers.PlayerBody;
        // At 260 a second for 0.55 s about 143 particles are alive at once, under the cap of 200;
        // raise rate or lifetime together with the cap. At 7 m/s they travel up to about 3.85 m,
        // past the aim distance. The mask sets every layer's bit and clears the PlayerBody one, so
        // the cloud, which starts at the player, does not strike the player's own body.
        cloud.AddComponent(new ParticleEmitter
        {
            Rate = 260f, Speed = Metres.ToWorld(7f), Lifetime = 0.55f, SpreadAngle = 11f, Size = Metres.ToWorld(0.09f), MaxParticles = 200,
            Color = new Color(0.62f, 0.36f, 0.2f, 0.22f), GravityModifier = 0.05f,
            CollisionMask = PhysicsWorld.AllLayers & ~(1 << SceneNames.Layers.PlayerBody),
        });
        cloud.AddComponent(new PepperSprayHit { morvah = morvah, spider = spider, MorvahClosetrigger = morvah.Transform.Find(HouseStunRig.CloseSensor)!.SceneObject });
        cloud.SetActive(false);
        var hiss = world.CreateObject("SpraySound", hand);
        hiss.AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(StunSounds.SprayHiss), PlayOnAwake = true, Volume = 0.8f });
        hiss.SetActive(false);
        // Hiding and the day's ends cut a spray short.
        foreach (var end in world.FindComponents<endDay>(includeInactive: true)) end.spraySoundHolder = hiss;
        foreach (var end in world.FindComponents<playerCaughtUnderBed>(includeInactive: true)) end.spraySoundholder = hiss;
        // These loops reach only components that exist by now, inactive ones included, so whatever
        // adds them has to run before this rig. The hide buttons get the cloud as well as the
        // sound.
        foreach (var hide in world.FindComponents<HideButton>(includeInactive: true)) (hide.spraySoundholder, hide.sprayParticle) = (hiss, cloud);

        var empty = HouseInventoryRig.HintText(new UiBuilder(world), canvas.Root, "sprayEmptyText", "The can is empty.");
        house.GameController.AddComponent(new checkSprayCounter { sprayEmptyText = empty });
        // The checkSpray field is given the game controller, the object that received
        // checkSprayCounter just above.
        inventory.sprayButton!.AddComponent(new sprayPepper
        {
            spray = cloud, soundHolder = hiss, btn1 = inventory.sprayButton.GetComponent<UiButton>(), checkSpray = house.GameController,
        });
    }

    /// <summary>The three parts as they lie on the bench once brought, and the volume in front of it that takes them.</summary>
    private static void Workbench(HouseParts house, HouseBuilder b, InventoryController inventory)
    {
        var bench = house.Require("Workbench");
        // Position and yaw are in the bench's own space, so the parts follow the bench if it is
        // moved. Only the visible pieces are added, without the tag and box that ItemModels.Lying
        // gives, so a delivered part is not an item to be taken again. Each starts hidden.
        SceneObject OnTable(string item, Vector3 at, float yaw)
        {
            var part = b.Group(item + "Table", at, yaw, bench);
            ItemModels.AddParts(b.World, ItemLooks.For(item), part, SceneNames.Layers.Default);
            part.SetActive(false);
            return part;
        }
        // Centred 1 m above the bench's origin and 2 m high, so it reaches from the floor up, and
        // 1.5 m to each side.
        var volume = b.Volume(WorkbenchVolume, new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), parent: bench);
        var source = volume.AddComponent(new AudioSource { Spatial = true, PlayOnAwake = false });
        // Hand and bench parts are paired by number, so keep gunDel1 to gunDel3 in step on both
        // sides. The shotgun and the ammo on the bench are looked up by name and must have been
        // placed before.
        volume.AddComponent(new DeliverShotgunParts
        {
            gameController = house.GameController,
            shotgunPart1Table = OnTable("gunDel1", new Vector3(-0.55f, 0.93f, 0.1f), 90f),
            shotgunPart2Table = OnTable("gunDel2", new Vector3(-0.05f, 0.94f, 0.15f), 95f),
            shotgunPart3Table = OnTable("gunDel3", new Vector3(0.4f, 0.93f, 0.05f), 80f),
            shotgunPart1Hand = inventory.gunDel1, shotgunPart2Hand = inventory.gunDel2, shotgunPart3Hand = inventory.gunDel3,
            dropObjectButton = inventory.dropObjectButton,
            Shotgun = house.Require(HouseItemPlacement.ShotgunOnBench),
            moreAmmo = house.Require(HouseItemPlacement.AmmoOnBench),
            placeObjectSound = SoundLibrary.Shared.Get(HandSounds.PlaceBattery), source = source,
        });
    }
}

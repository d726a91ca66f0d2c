/*
 * Furnishes one InventoryController with everything it shows, hides and drops. Build adds the
 * controller first, and the helpers then write the objects they create into its fields, so the
 * controller is the state they share. The order matters: Weapons takes apart the shotgun model
 * that the item loop has stored, and PlankHole hands on a button and a text that Buttons and Hints
 * must already have made. Held models, buttons, texts and both planks start switched off and wait
 * for play to show them. The result goes back as a Made record, from which the drop noises and the
 * front door's check are later wired.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The player's hand and what it can hold: the holder under the eye with a small model of every item, the world
/// objects the items become when dropped, the drop markers on the body, the inventory on the game controller with
/// its buttons, item labels and hint texts on the house canvas, and the plank that can bridge the broken attic floor.
/// </summary>
public static class HouseInventoryRig
{
    /// <summary>Where the held models sit, seen from the eye: low on the right, an arm's length ahead.</summary>
    public static readonly Vector3 InHand = new(0.24f, -0.22f, 0.45f);
    public const float HandSpeed = 10f;

    /// <summary>
    /// The hand is looked up again by name when the front door's check is built, so the created
    /// object and the lookup must keep using the same constant.
    /// </summary>
    public const string CanvasName = "HouseCanvas", HandHolder = "HandHolder", DropPoint = "dropPoint", DropPointFreezeTrap = "dropPointFreezeTrap";
    public const string PlankaHole = "PlankaHole", HighlightedPlanka = "HighlightedPlanka", PlankHoleTrigger = "PlankHoleTrigger";

    /// <summary>
    /// Shared by the labels, the hints and, at 0.8 opacity, the mitten ring, so a change here
    /// recolours them together.
    /// </summary>
    private static readonly Color Bone = new(0.90f, 0.86f, 0.78f);
    /// <summary>
    /// Just over half opaque, so the view still shows through a button.
    /// </summary>
    private static readonly Color ButtonFace = new(0.1f, 0.09f, 0.08f, 0.55f);

    /// <summary>What the later rigs take from this one: the inventory and the hand that holds its models.</summary>
    public sealed record Made(InventoryController Inventory, SceneObject Hand);

    /// <summary>
    /// Run this once per house, and before the rigs that read the inventory: the drop noises walk
    /// its templates, and the front door's check takes its CantopenDoorYetText and requires the
    /// hand by name. A second run would put a second InventoryController on the game controller.
    /// </summary>
    public static Made Build(HouseParts house, HouseCanvas houseCanvas)
    {
        var world = house.World;
        var controller = house.GameController;
        var player = house.Player;
        var eye = house.Eye;
        var canvas = houseCanvas.Root;
        // Added while its item, button and text fields are still to be filled, because each step
        // below writes its objects into it.
        var inv = controller.AddComponent(new InventoryController { gameController = controller, Morvah = house.Morvah });

        var hand = world.CreateObject(HandHolder, eye);
        hand.AddComponent(new handObjectMoves { goFollow = eye.Transform, speed = HandSpeed });
        // The holder that the drop templates are made under, far below the house. The -50 is in
        // world units as it stands; it does not go through Metres.ToWorld as the other positions
        // here do.
        var templates = world.CreateObject("ItemTemplates", new Vector3(0, -50f, 0));
        foreach (var item in InventoryItems.DropOrder)
        {
            // One look feeds both models, so what is held and what falls to the floor match.
            // HeldModel and DropTemplate on the item give references to its two inventory fields,
            // which is why the tuple at the end of the loop can assign to them.
            var look = ItemLooks.For(item.Name);
            var held = HeldModel(world, look, hand);
            // The teddy goes by its scene name; the others get "new" in front. Only two of those
            // also get a capital: "hammare" becomes "newHammare", while "vas" becomes "newvas".
            var template = ItemModels.DropTemplate(world, look, item.Name == "teddy" ? SceneNames.Teddy : TemplateName(item.Name), templates);
            (item.HeldModel(inv), item.DropTemplate(inv)) = (held, template);
        }
        // The dart gets a world object here but no held model, and is made outside the item loop.
        // The drop noises treat it apart in the same way.
        inv.newArrow = ItemModels.DropTemplate(world, ItemLooks.Arrow, "newArrow", templates);
        // Must follow the item loop, which is what fills the oldShotgun field that Weapons
        // rebuilds.
        Weapons(world, inv, hand);

        // In front of the chest, clear of the body, turned so that long things fall across the view and not into
        // the player; the freeze trap is set down on the floor a step ahead.
        inv.dropPoint = world.CreateObject(DropPoint, player).Transform;
        inv.dropPoint.LocalPosition = Metres.ToWorld(new Vector3(0, 1.15f, 0.7f));
        inv.dropPoint.LocalRotation = HouseBuilder.Yaw(90f);
        inv.dropPointFreezeTrap = world.CreateObject(DropPointFreezeTrap, player).Transform;
        inv.dropPointFreezeTrap.LocalPosition = Metres.ToWorld(new Vector3(0, 0.1f, 0.9f));

        var ui = new UiBuilder(world);
        Buttons(ui, canvas, inv, hand);
        Labels(ui, canvas, inv);
        Hints(ui, canvas, inv);
        // Must come after Buttons and Hints: the trigger copies the Place button and the plank
        // hint out of the inventory as it is made, and would keep nulls if they did not exist yet.
        PlankHole(world, inv);
        controller.AddComponent<haveObjects>();
        return new Made(inv, hand);
    }

    // ---- models ------------------------------------------------------------------------------------------

    /// <summary>The item's parts under the hand, hidden until it is taken; the rays pass through the hand.</summary>
    private static SceneObject HeldModel(World world, ItemLook look, SceneObject hand)
    {
        var model = world.CreateObject(look.Item, hand);
        // Small things are turned to show themselves; long ones (bows, guns, planks) point ahead along the view.
        var longThing = ItemModels.Bounds(look).Size.Z > 0.4f;
        // A long item sits lower and farther out: InHand plus the offset gives (0.26, -0.27, 0.60)
        // metres, against (0.24, -0.22, 0.45) for a small one.
        model.Transform.LocalPosition = Metres.ToWorld(longThing ? InHand + new Vector3(0.02f, -0.05f, 0.15f) : InHand);
        // Angles are in radians. Small things turn about 20 degrees to the side, long ones only
        // about 3, and both are pitched by about 9.
        model.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(longThing ? -0.06f : -0.35f, 0.15f, 0f);
        // Set on the root here and passed to AddParts for the parts, so that the whole model is on
        // the layer the rays ignore. A part on another layer could get in the way of the player's
        // own look ray.
        model.Layer = SceneNames.Layers.PlayerBody;
        ItemModels.AddParts(world, look, model, SceneNames.Layers.PlayerBody);
        model.SetActive(false);
        return model;
    }

    /// <summary>The world object's name: "new" and the item, as the inventory's template fields read.</summary>
    private static string TemplateName(string item) => item is "avbitare" or "hammare" ? "new" + char.ToUpperInvariant(item[0]) + item[1..] : "new" + item;

    /// <summary>The crossbow's aiming line and the shotgun's moving model, shell and aiming line.</summary>
    private static void Weapons(World world, InventoryController inv, SceneObject hand)
    {
        // One material serves both aiming lines, so they cannot be coloured apart without a second
        // one. Unlit keeps the line visible in dark rooms.
        var aim = new Material("AimRay", new Color(0.9f, 0.1f, 0.05f, 0.35f), SurfaceTexture.None, ShaderKind.Unlit);
        SceneObject Ray(string name)
        {
            var ray = world.CreateObject(name, hand);
            // This places the middle of the line, at (0.24, -0.19, 2.95) metres from the hand. The
            // 2.5 ahead goes with the 2.5 of length in the scale below; changing only one of them
            // shifts the near end away from the weapon.
            ray.Transform.LocalPosition = Metres.ToWorld(InHand + new Vector3(0, 0.03f, 2.5f));
            // The cylinder is long along its own Y axis; a quarter turn about X lays it along Z,
            // the direction of view.
            ray.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
            ray.Transform.LocalScale = Metres.ToWorld(new Vector3(0.004f, 2.5f, 0.004f));
            ray.Layer = SceneNames.Layers.PlayerBody;
            ray.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Cylinder, Material = aim });
            ray.SetActive(false);
            return ray;
        }
        inv.shootArrowRay = Ray("shootArrowRay");
        inv.shootRay = Ray("shootRay");

        // The gun's parts move as one when it breaks open; the shell shows in the open breech.
        var gun = inv.oldShotgun!;
        var moving = world.CreateObject("oldShotgunAnim", gun);
        // The children are copied to a list first because SetParent changes the collection being
        // walked. The new holder is itself a child of the gun by now, so it has to be skipped or
        // it would be parented to itself. Keeping the local placement is enough, since the holder
        // has no offset of its own and the parts stay where they were in the gun.
        foreach (var part in gun.Transform.Children.ToList())
            if (part.SceneObject != moving) part.SetParent(moving.Transform, keepWorldPlacement: false);
        moving.AddComponent<Animation>();
        inv.oldShotgunAnim = moving;
        // A child of the moving holder rather than of the gun, so it swings along with the breech.
        // It is switched on and off by itself through the inventory's ammo field.
        var shell = world.CreateObject("ammo", moving);
        shell.Transform.LocalPosition = Metres.ToWorld(new Vector3(0.012f, 0.01f, -0.08f));
        shell.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        shell.Transform.LocalScale = Metres.ToWorld(new Vector3(0.02f, 0.03f, 0.02f));
        shell.Layer = SceneNames.Layers.PlayerBody;
        shell.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Cylinder, Material = ItemLooks.Feathers });
        shell.SetActive(false);
        inv.ammo = shell;
    }

    // ---- interface ---------------------------------------------------------------------------------------

    private static void Buttons(UiBuilder ui, SceneObject canvas, InventoryController inv, SceneObject hand)
    {
        // Makes a hidden round button and returns its object for the inventory's field, while the
        // out parameter gives the caller the UiButton to attach a handler to.
        SceneObject Round(string name, Vector2 at, string label, Key key, out UiButton button)
        {
            button = ui.Button(name, canvas, UiBuilder.BottomRight, at, new Vector2(170, 170), label, key, 30f);
            button.SceneObject.AddComponent(new UiImage { Color = ButtonFace, Sprite = "Disc" });
            button.SceneObject.SetActive(false);
            return button.SceneObject;
        }
        // Take, Drop and Place get their handlers here, each added to the button's own object and
        // given that button as btn1. Take also needs the hand, while Drop and Place work through
        // the game controller.
        inv.pickUpButton = Round("PickUpButton", new Vector2(-300, -80), "Take", Key.E, out var take);
        take.SceneObject.AddComponent(new SeeObjects { btn1 = take, handHolder = hand });
        inv.dropObjectButton = Round("DropObjectButton", new Vector2(-60, -300), "Drop", Key.Q, out var drop);
        drop.SceneObject.AddComponent(new dropObjects { btn1 = drop, gameController = inv.gameController });
        inv.placeObjectButton = Round("PlaceObjectButton", new Vector2(-520, -80), "Place", Key.F, out var place);
        place.SceneObject.AddComponent(new placePlankaHole { btn1 = place, gameController = inv.gameController });
        // The weapons and gadgets give these their click handlers; the inventory only hides them with the item.
        inv.sprayButton = Round("SprayButton", new Vector2(-300, -300), "Spray", Key.G, out _);
        // Takes the same spot as Spray, so the two would cover each other if both were shown at
        // once.
        inv.useRemoteButton = Round("UseRemoteButton", new Vector2(-300, -300), "Remote", Key.R, out _);
        inv.arrowButton = Round("ArrowButton", new Vector2(-520, -300), "Fire", Key.X, out _);
        // Shares both the spot and the X key with the crossbow's button. Only one of the two
        // weapons' buttons should be active at a time, or one key press could reach both.
        inv.shootButton = Round("ShootButton", new Vector2(-520, -300), "Fire", Key.X, out _);

        var ring = ui.Image("MittenRing", canvas, UiBuilder.Center, Vector2.Zero, new Vector2(64, 64), Bone.WithAlpha(0.8f), "Ring");
        // The ring lies in the middle of the view; as a raycast target it could catch presses
        // meant for what is behind it.
        ring.GetComponent<UiImage>()!.RaycastTarget = false;
        ring.SetActive(false);
        inv.mittenRing = ring;
    }

    /// <summary>The item's name under the crosshair while the ray rests on it.</summary>
    private static void Labels(UiBuilder ui, SceneObject canvas, InventoryController inv)
    {
        // The name identifies the object and the caption is what the player reads. Every label
        // takes the same spot, so one must be hidden before another is shown or their words
        // overlap.
        SceneObject L(string name, string caption)
        {
            var label = ui.Text(name, canvas, UiBuilder.Center, new Vector2(0, 90), new Vector2(900, 60), caption, 40f,
                TextAlignment.MiddleCenter, FontStyle.Bold, Bone);
            label.SetActive(false);
            return label;
        }
        inv.hangLockKeyText = L("hangLockKeyText", "Padlock key");
        inv.padlockCodeText = L("padlockCodeText", "Note with a lock code");
        inv.hammerText = L("hammerText", "Hammer");
        inv.safeKeyText = L("safeKeyText", "Safe key");
        inv.AvbitarTongText = L("AvbitarTongText", "Wire cutter");
        inv.HusnyckelText = L("HusnyckelText", "Front door key");
        inv.CrossbowText = L("CrossbowText", "Crossbow");
        inv.TranquilizerDartText = L("TranquilizerDartText", "Tranquilizer dart");
        inv.weaponKeyText = L("weaponKeyText", "Gun cabinet key");
        inv.screwdriverText = L("screwdriverText", "Screwdriver");
        inv.plankText = L("plankText", "Plank");
        inv.batteryText = L("batteryText", "Battery");
        inv.tavelbitText = L("tavelbitText", "Piece of a painting");
        inv.playhouseKeyText = L("playhouseKeyText", "Play house key");
        inv.melonText = L("melonText", "Melon");
        inv.teddyText = L("teddyText", "Teddy bear");
        inv.cogwheelText = L("cogwheelText", "Cogwheel");
        inv.winchhandleText = L("winchhandleText", "Winch handle");
        inv.PartOfShotgunText = L("PartOfShotgunText", "Part of a shotgun");
        inv.ShotgunText = L("ShotgunText", "Shotgun");
        inv.AmmoText = L("AmmoText", "Shotgun shell");
        inv.carKeyText = L("carKeyText", "Car key");
        inv.EnginePartText = L("EnginePartText", "Cylinder head");
        inv.SparkPlugText = L("SparkPlugText", "Spark plug");
        inv.GasolineCanText = L("GasolineCanText", "Gasoline can");
        inv.CarBatteryText = L("CarBatteryText", "Car battery");
        inv.WrenchText = L("WrenchText", "Wrench");
        inv.MeatText = L("MeatText", "Piece of meat");
        inv.specialKeyText = L("specialKeyText", "Old ornate key");
        inv.bookText = L("bookText", "Book");
        inv.peppersprayText = L("peppersprayText", "Pepper spray");
        inv.RemoteControlText = L("RemoteControlText", "Remote control");
        inv.BirdSeedText = L("BirdSeedText", "Bird seed");
        inv.freezeTrapText = L("freezeTrapText", "Freeze trap");
        // A remark about something in the house rather than the name of an item, but it uses the
        // label's place and bold style, not those of the hints.
        inv.emptyBowlText = L("emptyBowlText", "An empty bowl. Something could eat from it.");
    }

    /// <summary>What the player thinks when something is missing; each fades after three seconds.</summary>
    /// <summary>A thought of the player's low in the view, hidden until something shows it.</summary>
    public static SceneObject HintText(UiBuilder ui, SceneObject canvas, string name, string thought)
    {
        // Hints sit 320 units from the item labels, far more than the height of either, so a label
        // and a hint can be read together. Two hints at once would overlap. No timer is set here:
        // the text is only made and hidden, and whatever shows it has to see to its fading.
        var hint = ui.Text(name, canvas, UiBuilder.Center, new Vector2(0, -230), new Vector2(1500, 70), thought, 40f,
            TextAlignment.MiddleCenter, FontStyle.Italic, Bone);
        hint.SetActive(false);
        return hint;
    }

    private static void Hints(UiBuilder ui, SceneObject canvas, InventoryController inv)
    {
        SceneObject H(string name, string thought) => HintText(ui, canvas, name, thought);
        // Most of these are named after what the player lacks, not what he is looking at:
        // NeedCrossbowText speaks of a dart he has found, and NeedShotgunText of a shell.
        inv.NeedhangLockKeyText = H("NeedhangLockKeyText", "A padlock. I need its key.");
        inv.NeedhammerText = H("NeedhammerText", "I need something to hit it with. A hammer...");
        inv.NeedsafeKeyText = H("NeedsafeKeyText", "The safe is locked. There must be a key somewhere.");
        inv.NeedAvbitarTongText = H("NeedAvbitarTongText", "I need something to cut this cable with.");
        inv.NeedHusnyckelText = H("NeedHusnyckelText", "The front door is locked. I need the house key.");
        inv.NeedpadlockCodeText = H("NeedpadlockCodeText", "A code lock. I need to find the code.");
        inv.NeedCrossbowText = H("NeedCrossbowText", "A dart. I need something to shoot it with.");
        // The front door's check is given this same object, so hiding or rewording it affects that
        // door too.
        inv.CantopenDoorYetText = H("CantopenDoorYetText", "I can't open this door yet.");
        inv.NeedweaponKeyText = H("NeedweaponKeyText", "The gun cabinet is locked. It needs a key.");
        inv.NeedscrewdriverText = H("NeedscrewdriverText", "The screws are tight. I need a screwdriver.");
        inv.NeedbatteryText = H("NeedbatteryText", "The lock has no power. It needs a battery.");
        inv.missinTavelbitarText = H("missinTavelbitarText", "Pieces of the painting are missing.");
        inv.NeedplayhouseKeyText = H("NeedplayhouseKeyText", "The play house is locked. I need its key.");
        inv.cutThingsHereText = H("cutThingsHereText", "This blade could cut something in two.");
        inv.SomethingMissingHereText = H("SomethingMissingHereText", "Something is missing here.");
        inv.somethingInsideMelonText = H("somethingInsideMelonText", "Something rattles inside the melon.");
        inv.NeedWinchhandleText = H("NeedWinchhandleText", "The winch has no handle.");
        inv.NeedFindSwitchText = H("NeedFindSwitchText", "The motor holds it shut. There must be a switch somewhere.");
        inv.NeedShotgunText = H("NeedShotgunText", "A shotgun shell. I need a gun for it.");
        inv.ShotgunLoadedText = H("ShotgunLoadedText", "The shotgun is already loaded.");
        inv.NeedcarKeyText = H("NeedcarKeyText", "I need the car key.");
        inv.NeedCarBatteryText = H("NeedCarBatteryText", "The car has no battery.");
        inv.NeedGasolineText = H("NeedGasolineText", "The tank is empty. I need gasoline.");
        inv.NeedEnginePartText = H("NeedEnginePartText", "A part of the engine is missing.");
        inv.NeedWrenchText = H("NeedWrenchText", "The bolts are tight. I need a wrench.");
        inv.NeedSparkPlugText = H("NeedSparkPlugText", "The spark plug is missing.");
        inv.emptyPlateText = H("emptyPlateText", "An empty plate. Something might come to eat from it.");
        inv.NeedSpecialKeyText = H("NeedSpecialKeyText", "An odd lock. An ordinary key won't fit.");
        inv.NeedRemoteControlText = H("NeedRemoteControlText", "It opens from a distance. I need a remote control.");
        inv.MaybePutSomethingHereText = H("MaybePutSomethingHereText", "There is a gap here. Maybe something belongs in it.");
        // Besides its inventory field, this one is handed to the trigger over the attic hole.
        inv.MaybeUsePlanksText = H("MaybeUsePlanksText", "Maybe I can lay a plank across the hole.");
    }

    // ---- the broken attic floor --------------------------------------------------------------------------

    /// <summary>
    /// The hole where the weak boards give way: its trigger, the ghost plank shown while a plank is carried there,
    /// and the plank that bridges it once laid.
    /// </summary>
    private static void PlankHole(World world, InventoryController inv)
    {
        var hole = Attic.WeakFloor;
        var y = Levels.FloorY(Level.Attic);
        // The middle of the plank lies 2 cm above the attic floor. At 5 cm thick it reaches from
        // half a centimetre below the floor to 4.5 cm above it, low enough to step onto.
        var across = Metres.ToWorld(new Vector3(hole.CenterX, y + 0.02f, hole.CenterZ));
        // Leaves 0.3 m resting on the boards at each side: a hole 1.4 m wide would get a 2 m
        // plank.
        var length = hole.Width + 0.6f;
        // The plank is long along its own Z, while the hole's width runs along X. Without this
        // quarter turn it would lie along the hole's depth and might not reach both edges.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        var bridge = world.CreateObject(PlankaHole, across);
        bridge.Transform.LocalRotation = rotation;
        // Tag and layer mark the laid plank as floor like any other, for code that asks what is
        // underfoot.
        bridge.Tag = SceneNames.Tags.Floor;
        bridge.Layer = SceneNames.Layers.Walkable;
        bridge.Transform.LocalScale = Metres.ToWorld(new Vector3(0.3f, 0.05f, length));
        bridge.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Box, Material = HouseMaterials.PaleWood });
        bridge.AddComponent(new BoxCollider());
        // Inactive until the plank is laid, so neither the board nor its collider closes the hole
        // before then.
        bridge.SetActive(false);

        // Same place, turn and size as the bridge, so the preview shows exactly where the plank
        // will lie; change both together. It has no collider and cannot be walked on.
        var ghost = world.CreateObject(HighlightedPlanka, across);
        ghost.Transform.LocalRotation = rotation;
        ghost.Transform.LocalScale = Metres.ToWorld(new Vector3(0.3f, 0.05f, length));
        var glow = new Material("GhostPlank", new Color(0.95f, 0.85f, 0.55f, 0.35f), SurfaceTexture.None, ShaderKind.Transparent);
        ghost.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Box, Material = glow });
        ghost.SetActive(false);

        // Active from the start, unlike the two planks. Its middle is 0.9 m up and it is 1.8 m
        // high, so it stands on the attic floor and reaches about head height.
        var trigger = world.CreateObject(PlankHoleTrigger, Metres.ToWorld(new Vector3(hole.CenterX, y + 0.9f, hole.CenterZ)));
        trigger.Layer = SceneNames.Layers.Volumes;
        // Extends 0.6 m past the hole on every side, so a player still on firm boards is already
        // inside it: a hole 1.4 m wide gives a trigger 2.6 m wide.
        trigger.AddComponent(new BoxCollider { Size = Metres.ToWorld(new Vector3(hole.Width + 1.2f, 1.8f, hole.Depth + 1.2f)), IsTrigger = true });
        // The trigger holds the ghost, the Place button and the hint directly. The inventory gets
        // the ghost, the trigger and the bridge just below, and the Place button's own handler
        // reaches them through the game controller.
        trigger.AddComponent(new placePlanka
        {
            gameController = inv.gameController, highlightPlanka = ghost, PlaceButton = inv.placeObjectButton, text = inv.MaybeUsePlanksText,
        });
        (inv.highlightedPlanka, inv.highlightedPlankaTrigger, inv.plankaHole) = (ghost, trigger, bridge);
    }
}

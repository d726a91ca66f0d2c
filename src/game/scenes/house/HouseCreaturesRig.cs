/*
 * Places the spider, the crow, the rats and the bats, adds the mannequin's script, and ties them
 * to the player, the enemy and the house's volumes. Build runs one helper per creature and then
 * passes the spider and the crow to the components that need them, which must already sit on the
 * house. The hatch comes after the spider because it reads volumes and points from the finished
 * controller. Most creatures are built alike: a tagged body, a figure with its clips, a
 * controller, and trigger volumes that point back to the controller. Builder calls take metres,
 * while lengths set straight on a transform, collider or clip go through M into world units.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game.House;

/// <summary>
/// The house's small creatures put in their places: the spider in its nest behind the hatch of the inner loft,
/// the crow in its cage in the yard sitting on the playhouse key, the two rats of the nightmare in the cellar,
/// the bats in the attic's rafters and the mannequin upstairs that turns after him.
/// </summary>
public static class HouseCreaturesRig
{
    /// <summary>
    /// Floor heights in metres, as the builder takes them; the heights below are added to these, so
    /// a creature follows its floor if the level moves.
    /// </summary>
    private static readonly float Attic = Levels.FloorY(Level.Attic);
    private static readonly float Cellar = Levels.FloorY(Level.Cellar);
    private static readonly float Upper = Levels.FloorY(Level.Upper);

    /// <summary>The spider's run in world units a second: a little slower than his.</summary>
    public const float SpiderSpeed = 4.5f;

    /// <summary>
    /// What the caller gets to hold. Bats and mannequin are left out because their own triggers
    /// drive them.
    /// </summary>
    public sealed record Made(spiderControll Spider, shootSpiderButton Hatch, CrowControl Crow, ratController[] Rats);

    /// <summary>
    /// The day gets the pack of rats, the hand gets the spider and the crow, and the marker
    /// template goes to the noises that the crow and the rats make.
    /// </summary>
    public static Made Build(HouseParts house, startNewDay day, PickUp hand, Transform markerTemplate)
    {
        var b = new HouseBuilder(house.World);
        var spider = Spider(b, house);
        var hatch = Hatch(b, house, spider);
        var crow = Crow(b, house, markerTemplate);
        var rats = Rats(b, house, day, markerTemplate);
        Bats(b, house);
        Mannequin(house);

        // The hand, the door ray, her capture and the day end reach them directly.
        (hand.spider, hand.crow) = (spider, crow);
        // The lookups here and below do not allow for a missing component: openDoors, endDay and
        // playerCaught must be added before Build runs.
        house.DoorRay.GetComponent<openDoors>()!.Crow = crow;
        house.Enemy.Spider = spider.SceneObject;
        house.GameController.GetComponent<endDay>()!.Spider = spider.SceneObject;
        // Points at the head inside the model and not at the spider's root, so the figure must
        // keep a child named SpiderHead directly under its model.
        house.Player.GetComponent<playerCaught>()!.spiderPos = spider.SceneObject.Transform.Find(SpiderFigure.Model)!.Find("SpiderHead");
        return new Made(spider, hatch, crow, rats);
    }

    // ---- the spider ---------------------------------------------------------------------------------

    private static spiderControll Spider(HouseBuilder b, HouseParts house)
    {
        // The start point is turned by the same 180 degrees as the spider below, so that going
        // back to it also restores the facing.
        var start = house.Require("spiderStartPosition").Transform;
        start.Rotation = HouseBuilder.Yaw(180f);
        // The start point's position is in world units and the builder takes metres, hence the
        // conversion back.
        var root = b.Group("Spider", Metres.FromWorld(start.Position), 180f);
        // The food collider below carries the same tag, which belongs to spiderFoodTrigger, the
        // script on the plate.
        root.Tag = spiderFoodTrigger.SpiderTag;
        root.Layer = SceneNames.Layers.Enemy;
        root.AddComponent(new BoxCollider { Center = M(new Vector3(0f, 0.25f, -0.1f)), Size = M(new Vector3(0.8f, 0.45f, 0.9f)) });
        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var model = SpiderFigure.Body(b, root);
        var states = root.AddComponent(new Animator { Controller = SpiderStates() });
        // Joins the two halves of the animation: the states on the root, which the controller
        // drives, and the Animation on the model that has the clips.
        root.AddComponent(new AnimatorClipPlayer { states = states, body = model.GetComponent<Animation>() });
        root.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = true, MaxDistance = 20f });
        root.AddComponent(new spiderSoundEffects
        {
            spiderSee = Clip(AnimalSounds.SpiderHiss), SpiderAttack = Clip(AnimalSounds.SpiderAttack), SpiderDie = Clip(AnimalSounds.SpiderDie),
        });

        // The builder is given zero and the local position is set afterwards. Along its length the
        // body box runs from -0.55 to 0.35 and this one from -0.05 to 0.65, so the food is met 0.3
        // before the body gets there.
        var food = b.Volume("SpiderFoodCollider", Vector3.Zero, new Vector3(0.7f, 0.5f, 0.7f), spiderFoodTrigger.SpiderTag, root);
        food.Transform.LocalPosition = M(new Vector3(0f, 0.25f, 0.3f));
        // Covers 0.1 to 0.8 ahead and from the floor up to 1.2, which takes in a standing player.
        // It starts off, and the controller holds it as playerCollider.
        var bite = b.Volume("SpiderBite", Vector3.Zero, new Vector3(0.9f, 1.2f, 0.7f), parent: root);
        bite.Transform.LocalPosition = M(new Vector3(0f, 0.6f, 0.45f));
        bite.SetActive(false);

        // Where it runs to: homing points on the loft, which a shut hatch folds onto the loft's middle.
        var loft = b.Group("SpiderLoft", new Vector3(7f, Attic, 8.5f));
        // With the loft at x 7, z 8.5, the nest point falls at x 8.5, z 14.1 and the waiting point
        // below at x 8.5, z 10.2. The hatch's button at z 12.86 lies between them.
        var nestPoint = b.Marker("spiderNestPosition", new Vector3(1.5f, 0f, 5.6f), 0f, loft);
        var notHunt = b.Marker("spiderNotHuntPosition", new Vector3(1.5f, 0f, 1.7f), 0f, loft);
        var startVolume = house.Require("spiderTrigger");
        // This and the second trigger fill the same box, x 4.3 to 9.9 and z 4.4 to 12.8, which
        // ends short of the nest. They are separate objects so that they can be switched
        // separately.
        var huntArea = b.Volume("SpiderHuntArea", new Vector3(7.1f, Attic + 1f, 8.6f), new Vector3(5.6f, 2f, 8.4f));
        var second = b.Volume("SpiderTrigger2", new Vector3(7.1f, Attic + 1f, 8.6f), new Vector3(5.6f, 2f, 8.4f));
        // Lies across the low x edge of the hunt box, from 4.1 to 5.1, so he passes through it on
        // his way out there.
        var leave = b.Volume("SpiderLeaveTrigger", new Vector3(4.6f, Attic + 1f, 8f), new Vector3(1.0f, 2f, 1.4f));
        var backoff = b.Volume("SpiderBackoffPoint", Metres.FromWorld(notHunt.Transform.Position) + new Vector3(0f, 0.4f, 0f), new Vector3(0.8f, 0.8f, 0.8f));
        // Deep in the nest, so that it is behind the hatch when its front touches the volume.
        var nest = b.Volume("SpiderNestVolume", Metres.FromWorld(nestPoint.Transform.Position) + new Vector3(0f, 0.4f, 0.2f), new Vector3(1.0f, 0.8f, 0.6f));
        var meat = house.Require("meatOnPlate");
        // The plate draws it only with the meat on it.
        var plate = b.Volume("SpiderFoodPlate", new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.6f, 0.5f), parent: meat);
        // These three wait to be switched on. The first trigger, the leave volume and the nest
        // volume are not switched off here.
        foreach (var off in new[] { huntArea, second, backoff }) off.SetActive(false);

        // Held in his face while it bites.
        var biting = b.Marker("spiderPlayerPosition", Vector3.Zero, 0f, house.Player);
        biting.Transform.LocalPosition = M(new Vector3(0f, 0f, 0.75f));
        biting.Transform.LocalRotation = HouseBuilder.Yaw(180f);

        // The spider borrows playerHukaKnapp and its parent from the enemy, so the enemy must have
        // them set by now.
        var enemy = house.Enemy;
        // spiderParent, soundEffectHolder and inactivateSpider are one and the same object here,
        // the root; switching it off silences the spider as well.
        var spider = root.AddComponent(new spiderControll
        {
            gameController = house.GameController, spiderParent = root, spiderStartPosition = start, spiderPlayerPosition = biting.Transform,
            PlayerPos = house.Player.Transform, Player = house.Player, Morvah = house.Morvah, FoodPlate = meat.Transform,
            spiderSpeed = SpiderSpeed, spider2AnimHolder = states, foodCollider = food, playerCollider = bite, damping = 5f,
            soundEffectHolder = root, playerHukaKnapp = enemy.playerHukaKnapp, playerHukaKnappParent = enemy.playerHukaKnappParent,
            inactivateSpider = root, inactivateSpiderTrigger = startVolume, spiderTrigger2 = second, meatOnPlate = meat, leavetrigger = leave,
            spiderNestPosition = nestPoint.Transform, spiderNotHuntPosition = notHunt.Transform, backoffPoint = backoff,
        });
        // The volume scripts come last because they take the finished controller. The hunt area
        // and the second trigger share one script type.
        bite.AddComponent(new spiderHitPlayer { spider = spider });
        startVolume.AddComponent(new spiderHuntPlayer { spider = spider, huntVolume = huntArea });
        huntArea.AddComponent(new spiderTrigger { spider = spider });
        second.AddComponent(new spiderTrigger { spider = spider });
        leave.AddComponent(new playerLeaveSpider { spider = spider });
        backoff.AddComponent(new SpiderBackoff { spider = spider });
        // Touching the nest volume ends a chase, so its script holds the triggers and the back-off
        // volume that have to be set again for the next one.
        nest.AddComponent(new resetSpider { spider = spider, SpiderTrigger1 = startVolume, SpiderTrigger2 = second, backoffPoint = backoff });
        plate.AddComponent(new spiderFoodTrigger { spider = spider });
        return spider;
    }

    /// <summary>
    /// States are found by these exact strings, capitals included: "Walk" has one and the others do
    /// not. The numbers are lengths in seconds, and only "die" plays once instead of looping.
    /// </summary>
    private static AnimatorController SpiderStates()
    {
        var states = new AnimatorController("Spider") { DefaultState = "idle" };
        states.AddState("idle", 2.4f, loop: true);
        states.AddState("Walk", 0.36f, loop: true);
        states.AddState("attack", 0.6f, loop: true);
        states.AddState("die", 1.2f);
        return states;
    }

    /// <summary>The round button over the hatch: a shot or an arrow into it lets the hatch fall.</summary>
    private static shootSpiderButton Hatch(HouseBuilder b, HouseParts house, spiderControll spider)
    {
        var lucka = house.Require("SpiderLucka");
        lucka.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = true });
        // It sits at z 12.86, just past the end of the hunt box at 12.8. The quarter turn about X
        // lays the cylinder's upright axis along Z.
        var button = b.Solid("SpiderShootButton", new Vector3(8.5f, Attic + 1.02f, 12.86f), new Vector3(0.16f, 0.16f, 0.04f),
            HouseMaterials.Rust, shape: PrimitiveShape.Cylinder, tag: "shootbutton", isStatic: false,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        button.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 1.6f, 6f), IsTrigger = true });
        var trigger1 = house.Require("spiderTrigger");
        // Reads its triggers and points from the spider, so the spider must be complete.
        // spiderStartpos is given the waiting point in the loft, not the place where the spider
        // was first put.
        return button.AddComponent(new shootSpiderButton
        {
            luckaAnim = lucka, spider = spider.SceneObject, spiderTrigger1 = trigger1, spiderTrigger2 = spider.spiderTrigger2,
            leaveTrigger = spider.leavetrigger, shootbutton = button, foodPos = house.Require("SpiderFoodPlate"),
            spiderNestpos = spider.spiderNestPosition, spiderStartpos = spider.spiderNotHuntPosition,
            luckaFaller = Clip(HouseSounds.HeavyThud),
        });
    }

    // ---- the crow -----------------------------------------------------------------------------------

    private static CrowControl Crow(HouseBuilder b, HouseParts house, Transform markerTemplate)
    {
        var cage = house.Require("Bur");
        // Holder and flight group both sit at the cage's origin, so perch, bowl and flight points
        // can be written in one space.
        var holder = b.Group("Crow", Vector3.Zero, 0f, cage);
        holder.Transform.LocalPosition = Vector3.Zero;
        var perch = new Vector3(-0.2f, 1.04f, 0.05f);
        var bowl = house.Require("birdseedplate");
        // A plain difference of world positions, with no rotation undone, so it is the bowl's
        // place in the cage only while the cage stands unturned.
        var bowlLocal = Metres.FromWorld(bowl.Transform.Position - cage.Transform.Position);
        var eatAt = bowlLocal + new Vector3(0.22f, -0.05f, 0.05f);

        var perched = CrowFigure.Build(b, "CrowBur", holder, perch, 15f, CrowFigure.Pose.Perched);
        Shootable(perched, "crowbur");
        var states = perched.AddComponent(new Animator { Controller = CrowStates() });
        perched.AddComponent(new AnimatorClipPlayer { states = states, body = perched.GetComponentInChildren<Animation>(includeInactive: true) });

        var flight = b.Group("CrowFlight", Vector3.Zero, 0f, holder);
        flight.Transform.LocalPosition = Vector3.Zero;
        // There are two flying figures because a clip moves its target by name: the way out moves
        // CrowFlyEat and the way back CrowFlyBack. Renaming either object means renaming it in
        // FlightClips too.
        var flyEat = CrowFigure.Build(b, "CrowFlyEat", flight, perch, 0f, CrowFigure.Pose.Flying);
        var flyBack = CrowFigure.Build(b, "CrowFlyBack", flight, eatAt, 0f, CrowFigure.Pose.Flying);
        foreach (var wings in new[] { flyEat, flyBack })
        {
            // The wing beat loops from the moment a figure is switched on, so it is heard just
            // while that figure is shown.
            wings.AddComponent(new AudioSource { Clip = Clip(AnimalSounds.CrowWings), Loop = true, PlayOnAwake = true, Spatial = true, Volume = 0.6f });
            wings.SetActive(false);
        }
        // Does not play by itself; CrowControl gets it as CrowFlyAnim and picks the clip.
        var flightClips = flight.AddComponent(new Animation { PlayAutomatically = false });
        foreach (var clip in FlightClips(perch, eatAt)) flightClips.AddClip(clip);

        var eating = CrowFigure.Build(b, "CrowEat", holder, eatAt, -100f, CrowFigure.Pose.Eating);
        // A tag different from the perched crow's, so that a hit can tell which of the two figures
        // it struck.
        Shootable(eating, "croweat");
        eating.SetActive(false);
        var seed = b.Decor("CrowSeed", Metres.FromWorld(bowl.Transform.Position) + new Vector3(0f, 0.025f, 0f), new Vector3(0.22f, 0.02f, 0.22f),
            CreatureMaterials.Seed, shape: PrimitiveShape.Cylinder, isStatic: false);
        seed.SetActive(false);

        // What keeps the hand off the key while the crow is home: a hollow round the nest, so reaching in is
        // reaching at the crow.
        var guard = b.Group("crowGone", Vector3.Zero, 0f, holder);
        // The walls below form a box 0.5 square and 0.24 high around this point, with a lid and
        // four sides but no floor, its open underside 1.18 above the cage's origin.
        guard.Transform.LocalPosition = M(new Vector3(0.2f, 1.3f, -0.2f));
        (Vector3 At, Vector3 Size)[] walls =
        [
            (new Vector3(0f, 0.12f, 0f), new Vector3(0.5f, 0.02f, 0.5f)),
            (new Vector3(0.24f, 0f, 0f), new Vector3(0.02f, 0.24f, 0.5f)), (new Vector3(-0.24f, 0f, 0f), new Vector3(0.02f, 0.24f, 0.5f)),
            (new Vector3(0f, 0f, 0.24f), new Vector3(0.5f, 0.24f, 0.02f)), (new Vector3(0f, 0f, -0.24f), new Vector3(0.5f, 0.24f, 0.02f)),
        ];
        foreach (var (at, size) in walls)
        {
            // The walls hang under one group, so switching crowGone off clears them together and
            // frees the key.
            var wall = b.Group("crowGuard", Vector3.Zero, 0f, guard);
            wall.Transform.LocalPosition = M(at);
            (wall.Tag, wall.Layer) = ("playersteal", SceneNames.Layers.Enemy);
            wall.AddComponent(new BoxCollider { Size = M(size) });
        }

        // The bodies hang on the cage and not on the crow's holder, so they do not vanish if the
        // holder is switched off.
        var dead = new[] { ("crowBurDead", perch + new Vector3(0f, 0.02f, 0f)), ("crowEatDead", eatAt) };
        foreach (var (name, at) in dead)
        {
            var body = CrowFigure.Build(b, name, cage, at, 40f, CrowFigure.Pose.Eating);
            // A quarter turn about Z lays the bird on its side.
            body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            // The figure is built in the eating pose, and its animation must not start when the
            // body is switched on.
            body.GetComponentInChildren<Animation>(includeInactive: true)!.PlayAutomatically = false;
            body.SetActive(false);
        }

        // Stands outside the cage and starts off. CrowControl gets it together with the spot above
        // the cage that the noise belongs to.
        var cry = b.Group("CrowCry", Vector3.Zero);
        cry.AddComponent(new CreatureNoise { Morvah = house.Morvah, spawnObject = markerTemplate });
        cry.SetActive(false);
        var crySpot = b.Marker("CrowCrySpot", Metres.FromWorld(cage.Transform.Position) + new Vector3(0f, 1.5f, 1f));

        holder.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = true, MaxDistance = 40f });
        var door = house.Require("BurDoor");
        var crow = holder.AddComponent(new CrowControl
        {
            CrowBur = perched, CrowFlyAnim = flightClips, CrowFlyEat = flyEat, CrowFlyBack = flyBack, CrowEat = eating,
            BurDoor = door, Seed = seed, seedPlate = bowl, crowGone = guard, CrowAnimHolder = states,
            MorvahHear = cry, MorvahHearSP = crySpot.Transform, crowShootLjud = Clip(AnimalSounds.CrowCaw),
        });
        // The box runs from -0.02 to 1.18 along the door, so it covers the door from its origin to
        // the far edge, and an arrow at the closed door is noticed by the script below.
        door.AddComponent(new BoxCollider { Center = M(new Vector3(0.58f, 0.55f, 0f)), Size = M(new Vector3(1.2f, 1.15f, 0.3f)), IsTrigger = true });
        door.AddComponent(new crowArrowShot { crow = crow });
        eating.AddComponent(new crowArrowShotEat { crow = crow });
        // The door ray's caw when he reaches in, and its cage door's creak.
        var doors = house.DoorRay.GetComponent<openDoors>()!;
        // Fills the clip only if none is set, so a caw chosen earlier stays.
        doors.crowAttack ??= Clip(AnimalSounds.CrowCaw);
        return crow;
    }

    /// <summary>
    /// Gives a living crow figure what a shot needs to find it: the tag that names the figure, the
    /// enemy layer and a box about the size of the bird.
    /// </summary>
    private static void Shootable(SceneObject crow, string tag)
    {
        crow.Tag = tag;
        crow.Layer = SceneNames.Layers.Enemy;
        crow.AddComponent(new BoxCollider { Center = M(new Vector3(0f, 0.17f, 0f)), Size = M(new Vector3(0.22f, 0.3f, 0.4f)) });
    }

    /// <summary>
    /// The names come from CrowControl, which also plays them, so the two cannot drift apart.
    /// </summary>
    private static AnimatorController CrowStates()
    {
        var states = new AnimatorController("Crow") { DefaultState = CrowControl.IdleState };
        states.AddState(CrowControl.IdleState, 2.8f, loop: true);
        states.AddState(CrowControl.AttackState, 0.3f, loop: true);
        return states;
    }

    /// <summary>Out of the door and down to the bowl, and back; a startled dash out and in.</summary>
    private static IEnumerable<AnimationClip> FlightClips(Vector3 perch, Vector3 eatAt)
    {
        // Flight points in the cage's space, already in world units. Ways out and in both pass
        // through this one, so it has to stay in the door's opening or the bird flies through the
        // bars.
        var doorway = M(new Vector3(-0.1f, 1.45f, 0.85f));
        var approach = M(eatAt + new Vector3(0.3f, 0.6f, 0.2f));
        var outside = M(new Vector3(-0.3f, 2.1f, 1.8f));
        var home = M(perch + new Vector3(0f, 0.1f, 0f));
        var bowl = M(eatAt);
        // The doorway is first set to the bowl's height, so the direction is level and the bird
        // turns without pitching. The two points must differ in x or z, or there is no direction
        // to normalise.
        var toBowl = MathUtil.LookRotation(Vector3.Normalize(bowl - doorway with { Y = bowl.Y }), Vector3.UnitY);
        // Level in the same way: in metres from the doorway (-0.1, 0.85) to the perch (-0.2, 0.05)
        // the heading in x and z is (-0.1, -0.8), nearly straight back into the cage.
        var homeward = MathUtil.LookRotation(Vector3.Normalize(home - doorway with { Y = home.Y }), Vector3.UnitY);
        // Ends at the bowl, where the way back begins, so changing from one figure to the other
        // shows no jump. The turn is done at 0.35 seconds, as it passes the doorway.
        yield return new AnimationClip(CrowControl.FlyEatClip, 1.1f)
            .Position("CrowFlyEat", KeyInterpolation.Smooth, (0f, home), (0.35f, doorway), (0.8f, approach), (1.1f, bowl))
            .Rotation("CrowFlyEat", (0f, Quaternion.Identity), (0.35f, toBowl), (1.1f, toBowl));
        yield return new AnimationClip(CrowControl.FlyBackClip, 1.1f)
            .Position("CrowFlyBack", KeyInterpolation.Smooth, (0f, bowl), (0.3f, approach), (0.75f, doorway), (1.1f, home))
            .Rotation("CrowFlyBack", (0f, Quaternion.Inverse(homeward)), (0.3f, homeward), (1.1f, homeward));
        // The startled dash meets its return in the same way, at the outside point. These two
        // clips have no rotation keys and leave the figure's facing alone.
        yield return new AnimationClip(CrowControl.ShootOutClip, 0.3f)
            .Position("CrowFlyEat", KeyInterpolation.Smooth, (0f, home), (0.15f, doorway), (0.3f, outside));
        yield return new AnimationClip(CrowControl.ShootInClip, 0.3f)
            .Position("CrowFlyBack", KeyInterpolation.Smooth, (0f, outside), (0.15f, doorway), (0.3f, home));
    }

    // ---- the rats -----------------------------------------------------------------------------------

    private static ratController[] Rats(HouseBuilder b, HouseParts house, startNewDay day, Transform markerTemplate)
    {
        // One parent for both rats and their squeak, so the day can bring the nightmare in or put
        // it away with a single switch.
        var pack = b.Group("Rats", Vector3.Zero);
        day.rats = pack;
        // One noise serves both rats; the bite that sets it off gives its own rat as the place.
        var squeak = b.Group("RatSqueakNoise", Vector3.Zero, 0f, pack);
        squeak.AddComponent(new CreatureNoise { Morvah = house.Morvah, spawnObject = markerTemplate });
        squeak.SetActive(false);
        // The names are also used as tags and as the start of the bite volumes' names, so "rat1"
        // gives "rat1Bite".
        var rats = new[] { Rat(b, house, pack, "rat1", new Vector3(-2.5f, Cellar, 10.5f), 30f, squeak), Rat(b, house, pack, "rat2", new Vector3(2f, Cellar, 7.5f), -120f, squeak) };
        pack.SetActive(false);
        return rats;
    }

    private static ratController Rat(HouseBuilder b, HouseParts house, SceneObject pack, string name, Vector3 at, float yaw, SceneObject squeak)
    {
        var root = b.Group(name, at, yaw, pack);
        root.Tag = name;
        root.Layer = SceneNames.Layers.Enemy;
        root.AddComponent(new BoxCollider { Center = M(new Vector3(0f, 0.07f, 0f)), Size = M(new Vector3(0.14f, 0.14f, 0.3f)) });
        var model = RatFigure.Body(b, name, root);
        var states = root.AddComponent(new Animator { Controller = RatStates() });
        root.AddComponent(new AnimatorClipPlayer { states = states, body = model.GetComponent<Animation>() });
        // The speed comes from the controller, so it is changed there. Within 0.2 of its goal the
        // agent counts as arrived.
        var agent = root.AddComponent(new NavMeshAgent { Speed = ratController.RunSpeed, Acceleration = 20f, AngularSpeed = 540f, StoppingDistance = 0.2f });
        root.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = true, MaxDistance = 15f });
        // A second source beside the one above, so that the looping feet and a squeal can sound
        // together. The controller gets this one by reference.
        var feet = root.AddComponent(new AudioSource { Clip = Clip(AnimalSounds.RatScurry), Loop = true, PlayOnAwake = false, Spatial = true, MaxDistance = 12f, Volume = 0.5f });
        // Much larger than the body: along the rat it runs from -0.2 to 0.4 where the body box has
        // 0.15 either way, and it is 0.5 high, so he is bitten without stepping right on the rat.
        var biteVolume = b.Volume(name + "Bite", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.6f), parent: root);
        biteVolume.Transform.LocalPosition = M(new Vector3(0f, 0.25f, 0.1f));
        var rat = root.AddComponent(new ratController
        {
            wanderRadius = 8f, waitingTimer = 2f, ratAnim = states, agent = agent, target = root.Transform, boxCol = biteVolume,
            ratNoise = Clip(AnimalSounds.RatSqueal), scurry = feet,
        });
        biteVolume.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = true });
        // The noise is dropped at the rat's own transform, so it comes from where the rat is at
        // the bite and not from where it was placed.
        biteVolume.AddComponent(new ratBite
        {
            playerAnim = house.Eye, noiseobject = squeak, noiseDropPoint = root.Transform, gameController = house.GameController,
            ratController = rat, ratNoise = Clip(AnimalSounds.RatSqueal), ratNoise2 = Clip(AnimalSounds.RatSqueak),
        });
        return rat;
    }

    /// <summary>
    /// As with the spider, the strings must match what the controller asks for. Both states loop,
    /// with a run cycle of 0.18 seconds.
    /// </summary>
    private static AnimatorController RatStates()
    {
        var states = new AnimatorController("Rat") { DefaultState = "Idle" };
        states.AddState("Idle", 1.6f, loop: true);
        states.AddState("Run", 0.18f, loop: true);
        return states;
    }

    // ---- the bats and the mannequin -------------------------------------------------------------------

    /// <summary>
    /// A flock in the attic's rafters that bursts out over the stairs, and once more by the coffin; and one roosting
    /// under the inner loft's weak boards in SR2, which the boards falling through set off.
    /// </summary>
    private static void Bats(HouseBuilder b, HouseParts house)
    {
        var rafters = Flock(b, "BatsHolder", "bats", new Vector3(-2.5f, Attic + 1.5f, 11.5f), 0f);
        // The second burst waits switched off until the trigger at the stairs, which holds it as
        // nextTrigger, has had its turn.
        var deeper = b.Volume("BatsByTheCoffin", new Vector3(-4f, Attic + 1f, 10f), new Vector3(2.5f, 2f, 1.5f));
        deeper.AddComponent(new resetFloorTrigger { bats = rafters, triggerHolder = deeper });
        deeper.SetActive(false);
        var stairTop = b.Volume("BatsTrigger", new Vector3(-0.8f, Attic + 1f, 13.6f), new Vector3(2f, 2f, 1.2f));
        stairTop.AddComponent(new batsTrigger { bats = rafters, nextTrigger = deeper });

        // The flock and the landing volume take their place from the weak floor, so they follow if
        // the hole is moved.
        var weak = House.Attic.WeakFloor;
        var underTheLoft = Flock(b, "BatsUnderTheLoftHolder", "batsUnderTheLoft", new Vector3(weak.CenterX - 0.4f, Upper + 2.6f, weak.CenterZ), 90f);
        // Stands on the upper floor, 0.8 high and half a metre wider than the hole on all sides,
        // so boards that scatter a little still land in it.
        var landing = b.Volume("BatsUnderTheLoftTrigger", new Vector3(weak.CenterX, Upper + 0.4f, weak.CenterZ), new Vector3(weak.Width + 1f, 0.8f, weak.Depth + 1f));
        landing.AddComponent(new TriggerBats { bats = underTheLoft, triggerHolder = landing });
        WeakBoards(house);
    }

    /// <summary>Seven bats that burst out backward from the holder, spreading over six metres in two seconds.</summary>
    private static SceneObject Flock(HouseBuilder b, string holderName, string name, Vector3 at, float yaw)
    {
        // The holder stays on and carries destroyBats, while the flock below it is what gets
        // switched on.
        var holder = b.Group(holderName, at, yaw);
        var flock = b.Group(name, Vector3.Zero, 0f, holder);
        flock.Transform.LocalPosition = Vector3.Zero;
        // The same constant that destroyBats has, so the clip's length and the script's time
        // agree.
        var burst = new AnimationClip("Burst", destroyBats.BurstSeconds);
        for (var i = 0; i < 7; i++)
        {
            // The name ties bat and clip together: the keys below find their bat by it.
            var bat = "Bat" + i;
            // Spreads the starts so the bats do not overlap: bat 0 is at (-0.4, 0, 0) and bat 5 at
            // (0.35, 0.4, 0.3).
            var from = new Vector3(-0.4f + 0.15f * i, 0.2f * (i % 3), 0.3f * (i % 2));
            BatFigure.Build(b, bat, flock, from, 180f + i * 20f, i * 6f);
            // A fan in radians around bat 3, which flies straight back. Bat 6 has 1.05, about 60
            // degrees, and so ends some 5.2 metres to the side and 3.0 back.
            var angle = (i - 3) * 0.35f;
            var to = from + new Vector3(MathF.Sin(angle) * 6f, -0.8f + 0.25f * (i % 3), -MathF.Cos(angle) * 6f);
            // Half a metre above the midpoint, which bends the path into an arc.
            var mid = (from + to) / 2 + new Vector3(0f, 0.5f, 0f);
            burst.Position(bat, KeyInterpolation.Smooth, (0f, M(from)), (destroyBats.BurstSeconds / 2, M(mid)), (destroyBats.BurstSeconds, M(to)));
        }
        // Burst and flutter both start by themselves, so switching the flock on is enough to set
        // it off.
        flock.AddComponent(new Animation { PlayAutomatically = true, DefaultClip = "Burst" }).AddClip(burst);
        flock.AddComponent(new AudioSource { Clip = Clip(AnimalSounds.BatFlutter), Loop = true, PlayOnAwake = true, Spatial = true, MaxDistance = 20f });
        flock.SetActive(false);
        holder.AddComponent(new destroyBats { bats = flock });
        return flock;
    }

    /// <summary>
    /// The inner loft's loose boards give way under him: held up until then, they fall through to SR2 and, tagged as
    /// loose boards, set off the bats roosting there.
    /// </summary>
    private static void WeakBoards(HouseParts house)
    {
        // Made into an array at once, so the lookups run a single time and the order is fixed:
        // index 0 is bit1.
        var bits = Enumerable.Range(1, 4).Select(i => house.Require("bit" + i)).ToArray();
        foreach (var bit in bits)
        {
            // The tag is what TriggerBats, on the volume below, knows a fallen board by.
            bit.Tag = TriggerBats.FloorTag;
            bit.AddComponent(new Rigidbody { IsKinematic = true, Mass = 4f });
        }
        // The trigger for the plank over the hole must exist by now, so the inventory's rig has to
        // make it before this runs.
        house.Require("collapseFloorTrigger").AddComponent(new triggerFallFloor
        {
            bit1 = bits[0], bit2 = bits[1], bit3 = bits[2], bit4 = bits[3], soundHolder = house.SoundEffects,
            placePlankTrigger = house.Require(HouseInventoryRig.PlankHoleTrigger),
        });
    }

    /// <summary>The upstairs mannequin, and the copy the day reset brings back, turn after him.</summary>
    private static void Mannequin(HouseParts house)
    {
        var furniture = house.FurnitureHolder.GetComponent<furnitureControlls>()!;
        // The copy must be set on the furniture script already. It gets its own collider and
        // script, or it would stand still after the reset.
        foreach (var doll in new[] { house.Require("ManikinDoll"), furniture.Manikin! })
        {
            // Reaches 1.5 metres to either side of the doll and from the floor to 2 metres up, and
            // as a trigger it does not block him.
            doll.AddComponent(new BoxCollider { Center = M(new Vector3(0f, 1f, 0f)), Size = M(new Vector3(3f, 2f, 3f)), IsTrigger = true });
            doll.AddComponent(new manikinMove { player = house.Player, soundHolder = house.SoundEffects, gameController = house.GameController });
        }
    }

    private static AudioClip Clip(string name) => SoundLibrary.Shared.Get(name);

    /// <summary>A length the rig sets straight on a collider or a clip, from metres into the world.</summary>
    private static Vector3 M(Vector3 metres) => Metres.ToWorld(metres);
}

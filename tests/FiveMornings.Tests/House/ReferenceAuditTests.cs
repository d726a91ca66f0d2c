/*
 * Builds the whole house without starting it and uses ReferenceAudit to find scene references left
 * null. A list of permitted gaps is used in both directions: one test fails on a gap that is not
 * listed, another on a listed gap that no longer exists, so the list has to follow the wiring.
 * Further tests check the materials of the built house. The audit itself is tried on a tiny scene
 * at the end, where the expected report can be written out in full.
 */
using FiveMornings.Engine;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

/// <summary>The house with every rig put on it, as the game loads it (before it starts).</summary>
public sealed class RiggedHouseFixture
{
    /// <summary>
    /// Only the build runs here, with no frame simulated, so fields that components fill when they
    /// wake or start are still null and need a row in the list.
    /// </summary>
    public RiggedHouseFixture() => HouseScene.Build(World);

    /// <summary>
    /// The initializer runs before the constructor's body, so Build already has a world to fill.
    /// </summary>
    public World World { get; } = new();
}

/// <summary>
/// Every reference a component of the rigged house holds to another part of the scene must be assigned: a
/// missing one is a wiring error. The few left empty on purpose are listed with the reason.
/// </summary>
public sealed class ReferenceAuditTests(RiggedHouseFixture house) : IClassFixture<RiggedHouseFixture>
{
    /// <summary>
    /// Component is a type's bare name and Fields are its field names, both compared as text:
    /// renaming either in the game code means changing the row too. Why is for the reader and takes
    /// no part in the matching.
    /// </summary>
    private sealed record Empty(string Component, string Why, params string[] Fields);

    /// <summary>
    /// A component may have several rows, one for each reason; a field is permitted if any of them
    /// names it. A row applies to that component type throughout the house, not to one object.
    /// </summary>
    private static readonly Empty[] LeftEmpty =
    [
        new("FPSControllerNEW", "its own body and capsule, taken when it wakes", "character", "thisTransform"),
        new("FPSControllerNEW", "turning is the look control's; the walk falls back to its own stick", "rotateTouchPad"),
        new("backgroundSound", "its own source, taken when it wakes", "source"),
        new("vevarBrunnLjud", "its own source, taken when it starts", "source"),
        new("HandObjectFalls", "the reset point, found when it starts", "objectResetPos"),
        new("arrowFalls", "the reset point, found when it starts", "objectResetPos"),
        new("Joystick", "the eye's footsteps, found when it starts", "footstepScriptHolder"),
        new("CameraFollowExample", "read from its sensitivity holder when it starts", "SensData"),
        new("EnemyAIMorvah", "she picks her first target when she starts", "target"),
        new("playerCrawl", "nothing reads it: the crouch tells her through morvahParent", "morvah"),
        new("endDay", "the sauna", "bastuSteamHolder"),
        new("playerCaughtUnderBed", "the sauna", "bastuSteamHolder"),
        new("teddyInVagga", "the dropped teddy and its renderer, found while it fades", "teddyTexture", "rend"),
        new("haveObjects", "the crowbar, the handle, the iron lump and the planked door", "crowbarBild", "handleBild", "ironKlumpBild",
            "plankaDoorHolder"),
        new("openDoors", "the sauna's steam and the noise of her shut in", "bastuSteam", "noiceObjectBastu"),
        new("openDoors", "the microwave's sparks", "microSparks"),
        new("batsTrigger", "the second stalker the bats set on him is not in the house", "NOS"),
        new("prisonDoorOpenClose", "nothing reads it", "bottomCollider"),
        new("morvahClosePrisondoor", "nothing reads them", "planka1", "planka2", "planka3"),
        new("cameraSeeTrigger", "no window planks by the cell: the attic's boards are torn down by her", "planka1", "planka2", "planka3"),
        new("triggerCloseGarderobdoor", "the second stalker is not in the house", "nos"),
        new("IfgarderobDoorOpens", "the second stalker is not in the house", "nos"),
        new("RagdollFade", "her figure has no teeth or hair pin to hide", "Tand", "Bat"),
        new("RagdollShotFade", "her figure has no teeth or hair pin to hide", "Tand", "Bat"),
        new("IfHgarderobDoorOpens", "the second stalker is not in the house; the back door's script reaches only the front door", "nos", "gardeDoorH"),
    ];

    /// <summary>The under-bed views carry the look control only as the switch the capture turns off.</summary>
    private static bool IsStopSwitch(Component component) =>
        component is Game.CameraFollowExample && component.SceneObject.Name.StartsWith("BedCam");

    /// <summary>
    /// The type name must match exactly, so a row for a base class does not cover its subclasses.
    /// HideButton is the exception: the type test lets a row under that name apply to the kinds
    /// derived from it.
    /// </summary>
    private static bool Listed(Component component, string field) =>
        LeftEmpty.Any(e => e.Component == component.GetType().Name && e.Fields.Contains(field))
        || (component is Game.HideButton && LeftEmpty.Any(e => e.Component == nameof(Game.HideButton) && e.Fields.Contains(field)));

    /// <summary>
    /// The audit asks this before it reads a field's value, so a permitted field is skipped whether
    /// it is filled or not. That is why filled rows need a test of their own.
    /// </summary>
    private static bool MayBeEmpty(Component component, string field) => IsStopSwitch(component) || Listed(component, field);

    [Fact]
    public void EveryReferenceTheRigsAssignIsFilled()
    {
        Assert.Empty(ReferenceAudit.Unassigned(house.World, MayBeEmpty));
    }

    /// <summary>
    /// A row whose field is now assigned would go on hiding that field if the wiring broke later,
    /// so it has to be removed.
    /// </summary>
    [Fact]
    public void AReferenceListedAsLeftEmptyThatIsFilledEverywhereNowIsStruckFromTheList()
    {
        // The predicate is turned round: fields not listed are skipped, so just the listed ones
        // that are still null come back. The under-bed views are left out, since their gaps are
        // permitted without a row. Keeping the last two parts drops the object's name:
        // "Holey.Pointing.target" becomes "Pointing.target", even if the object's name has dots in
        // it.
        var stillEmpty = ReferenceAudit.Unassigned(house.World, (component, field) => IsStopSwitch(component) || !Listed(component, field))
            .Select(r => string.Join('.', r.Split('.')[^2..])).ToHashSet();
        // Each field of a row is judged alone. One component with the field still null keeps it on
        // the list; it counts as filled when none has, which is also the result if the house no
        // longer holds that component type.
        var filled = LeftEmpty.SelectMany(e => e.Fields.Select(f => $"{e.Component}.{f}"))
            .Where(key => !stillEmpty.Any(empty => empty == key || IsHideButtonKey(empty, key))).ToList();
        Assert.Empty(filled);
    }

    /// <summary>The hide buttons are five kinds of one; the list names them by what they all are.</summary>
    private static bool IsHideButtonKey(string empty, string key) =>
        key.StartsWith(nameof(Game.HideButton) + ".") && (empty.StartsWith("bedButton") || empty.StartsWith("coffinButton"))
        && empty[(empty.IndexOf('.') + 1)..] == key[(key.IndexOf('.') + 1)..];

    [Fact]
    public void EveryRendererHasAMaterialAndEveryMaterialAName()
    {
        // Inactive objects are included, so things hidden until later in the game are checked too.
        var renderers = house.World.FindComponents<MeshRenderer>(includeInactive: true);
        Assert.All(renderers, r => Assert.False(string.IsNullOrEmpty(r.SharedMaterial.Name), r.SceneObject.Name));
        // The procedural textures are what make it a house and not grey boxes.
        Assert.True(renderers.Count(r => r.SharedMaterial.Texture != SurfaceTexture.None) > renderers.Count / 2);
    }

    /// <summary>
    /// Renderers can be batched by material only while they share the same instance; one that is
    /// given its own copy falls out of its batch.
    /// </summary>
    [Fact]
    public void BuildingTheHouseGivesNoStaticRendererACopyOfItsMaterialSoTheWindowBatchesThemByMaterial()
    {
        var renderers = house.World.FindComponents<MeshRenderer>(includeInactive: true).Where(r => r.Static).ToList();
        // The object's name is passed along so that a failure says which renderer took a copy.
        Assert.All(renderers, r => Assert.False(r.HasOwnMaterial, r.SceneObject.Name));
        // Most walls, floors and boards share their look with others.
        Assert.True(renderers.Select(r => r.SharedMaterial).Distinct().Count() * 10 < renderers.Count);
    }
}

/// <summary>The audit itself, on a scene small enough to see what it reports.</summary>
public sealed class ReferenceAuditFixtureTests
{
    /// <summary>
    /// One field for each shape of reference the audit handles here: an object, a transform and a
    /// list whose items may be null. They are public because the audit reads public instance fields
    /// only.
    /// </summary>
    private sealed class Pointing : Component
    {
        public SceneObject? target;
        public Transform? stop;
        public List<Material?> looks = [];
    }

    [Fact]
    public void AnEmptyReferenceIsReportedByObjectComponentAndField()
    {
        var world = new World();
        var there = world.CreateObject("There", System.Numerics.Vector3.Zero);
        world.CreateObject("Filled", System.Numerics.Vector3.Zero).AddComponent(new Pointing { target = there, stop = there.Transform, looks = [new Material("Plain", Color.White)] });
        // AddComponent returns the component, which is kept so that the last assertion can exempt
        // this one alone.
        var holey = world.CreateObject("Holey", System.Numerics.Vector3.Zero)
            .AddComponent(new Pointing { stop = there.Transform, looks = [null] });

        // This predicate permits nothing, so each gap in the scene must appear.
        var report = ReferenceAudit.Unassigned(world, (_, _) => false);

        // The filled object and the assigned "stop" must be absent. A null inside a list is marked
        // with "[]", to tell it from a field that is itself null.
        Assert.Equal(["Holey.Pointing.target", "Holey.Pointing.looks[]"], report);
        // The "or" joins the two patterns, so the condition reads as this component and either
        // field. The predicate is given the bare name "looks", without the "[]" that the report
        // adds.
        Assert.Empty(ReferenceAudit.Unassigned(world, (c, field) => c == holey && field is "target" or "looks"));
    }
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tools;

/// <summary>
/// A developer's scripted moment in the house, for screenshots: once the first morning has handed the player
/// his controls, the stage puts him and her where the moment happens and does what a player would do there
/// (crouch, shove a vase, hide under a bed); the game's own rules do the rest. Each step is logged with its time.
/// </summary>
public sealed partial class DeveloperStage : Component
{
    public static readonly IReadOnlyList<string> Names = ["table", "noise", "underbed", "capture", "take", "hint", "door", "trap", "freeze", "guillotine",
        "car", "carwall", "carescape", "doormechanisms", "walk", "caption", "pause", "pad", "settings", "brightness", "keys", .. EndingStages,
        .. WeaponStages, .. PuzzleStage.Names, .. CreatureStages];
    /// <summary>The stages that play on the menu's screens (start with <c>--scene Menu</c>); the rest play in the house.</summary>
    public static readonly IReadOnlyList<string> MenuStages = ["settings", "brightness", "keys"];

    public string Stage = "";
    public Log Log = null!;

    private SceneObject Player => Named(SceneNames.Player);
    private SceneObject Morvah => Named(SceneNames.Morvah);
    private EnemyAIMorvah Enemy => Morvah.GetComponent<EnemyAIMorvah>()!;
    private SceneObject Named(string name) => World.FindAllNamedIncludingInactive(name) is [var found, ..] ? found
        : throw new InvalidOperationException($"stage {Stage} needs '{name}', which scene '{World.CurrentScene}' does not have; the stages play in the house");
    private bool PlayerIsUp => Player.ActiveSelf && Enemy.Enabled && Named("JoystickParent").ActiveSelf;

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        if (MenuStages.Contains(Stage))
        {
            yield return OnTheMenu();
            yield break;
        }
        yield return new WaitUntil(() => PlayerIsUp);
        Note("the player is up");
        yield return Stage switch
        {
            "table" => UnderTheTable(),
            "noise" => ToTheNoise(),
            "underbed" => UnderTheBed(),
            "take" => TakeTheBook(),
            "hint" => TryTheSafe(),
            "door" => OpenTheDoor(),
            "trap" => CaughtInTheTrap(),
            "freeze" => FrozenOnTheTrap(),
            "guillotine" => TheBladeFalls(),
            "car" or "carwall" or "carescape" => CarStage.Play(World, Stage, Note),
            "painting" or "board" or "well" or "ghost" => PuzzleStage.Play(World, Stage, Note),
            "doormechanisms" => TheDoorMechanisms(),
            "caption" => HerStepsCaptioned(),
            "pause" => Paused(),
            "pad" => PadInHand(),
            "walk" => WalkTheLivingRoom(),
            _ when EndingStages.Contains(Stage) => Ending(),
            _ when WeaponStages.Contains(Stage) => Weapons(),
            _ when CreatureStages.Contains(Stage) => Creatures(),
            _ => CaughtInTheCorridor(),
        };
    }

    /// <summary>Crouched under the cellar's high table, looking along it to its far legs; she is upstairs.</summary>
    private IEnumerator UnderTheTable()
    {
        PlaceMorvah(Plan(-6.5f, 3.2f, 4.5f), Plan(-6.5f, 3.2f, 8f));
        Player.GetComponent<playerCrawl>()!.TaskOnClick();
        yield return null;
        var top = Game.House.CrouchPlaces.TableTop;
        PlacePlayer(Plan(top.X1 - 0.35f, -3.18f, top.CenterZ), -90f);
        yield return new WaitSeconds(0.5f);
        Note($"crouched under the table; crouch button shown: {Named("CrouchButton").ActiveSelf}");
    }

    /// <summary>
    /// She stands at the west end of the ground-floor corridor; the vase near its east end is shoved off its
    /// stand; a camera at the east end watches her come to the pieces.
    /// </summary>
    private IEnumerator ToTheNoise()
    {
        var watch = World.CreateObject("DeveloperStageView", Plan(8.6f, 1.5f, 8f));
        watch.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(10f, -90f, 0f));
        watch.AddComponent(new Camera { FieldOfView = 60f, FarClip = Metres.ToWorld(60f), Depth = 1000f });
        PlacePlayer(Plan(-8f, 6.42f, 8f), 90f);
        PlaceMorvah(Plan(-8.5f, 0f, 8f), Plan(0f, 0f, 8f));
        yield return new WaitSeconds(1f);
        var vase = Named("VasCorridor");
        vase.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, -2f);
        Note("the corridor vase is shoved");
        yield return new WaitUntil(() => World.Find(EnemyAIMorvah.MarkerName) != null);
        Note("the vase has landed; she heads for the noise");
        yield return new WaitUntil(() => Enemy.MorvahSearching);
        Note("she searches where the noise was");
    }

    /// <summary>He hides under the bed in SR2 as she comes in and sees him go; she comes and looks under it.</summary>
    private IEnumerator UnderTheBed()
    {
        var beside = Plan(7.8f, 3.22f, 1.3f);
        PlacePlayer(beside, 0f);
        yield return null;
        PlaceMorvah(Plan(4.0f, 3.2f, 5.5f), beside);
        yield return new WaitUntil(() => Enemy.huntPlayer);
        Named("BedButton3").GetComponent<HideButton>()!.TaskOnClick();
        Note("he is under the bed and she saw him go");
        yield return new WaitUntil(() => Enemy.morvahLookUnderBed);
        Note("she looks under the bed");
        yield return new WaitUntil(() => Player.ActiveSelf);
        Note("the day ends under the bed");
    }

    /// <summary>
    /// She walks the living room's length and back, her mind left out so nothing turns her aside; he waits in the
    /// attic. With <c>--follow MorvahParent,ANGLE</c> she is watched from behind, the side or the front.
    /// </summary>
    private IEnumerator WalkTheLivingRoom()
    {
        PlacePlayer(Plan(-5f, 6.42f, 8f), 0f);
        Vector3 west = Plan(-9f, 0f, 3.5f), east = Plan(-3f, 0f, 3.5f);
        Enemy.Enabled = false;
        var agent = Morvah.GetComponent<NavMeshAgent>()!;
        var animator = Named("MorvahModel").GetComponent<Animator>()!;
        agent.Speed = EnemyAIMorvah.PatrolSpeed;
        PlaceMorvah(west, east);
        for (var lap = 0; lap < 4; lap++)
        {
            var goal = lap % 2 == 0 ? east : west;
            agent.SetDestination(goal);
            animator.Play("Walk");
            Note($"she walks {(lap % 2 == 0 ? "east" : "west")}");
            yield return new WaitUntil(() => Vector3.Distance(Morvah.Transform.Position with { Y = 0f }, goal with { Y = 0f }) < Metres.ToWorld(0.4f));
            animator.CrossFade("idle", 0.3f);
            yield return new WaitSeconds(1f);
        }
    }

    /// <summary>She comes into sight at the far end of the upper corridor and catches him in the open.</summary>
    private IEnumerator CaughtInTheCorridor()
    {
        PlacePlayer(Plan(-8f, 3.22f, 7.2f), 90f);
        PlaceMorvah(Plan(-2f, 3.2f, 7.2f), Plan(-8f, 3.2f, 7.2f));
        var end = Named(SceneNames.GameController).GetComponent<endDay>()!;
        yield return new WaitUntil(() => end.enDayStart);
        Note("caught: the day end starts");
        yield return new WaitUntil(() => !Player.ActiveSelf);
        Note("the house is reset for the next morning");
        yield return new WaitUntil(() => PlayerIsUp);
        Note("up again on the next morning");
    }

    /// <summary>
    /// He stands before the book on its pedestal, looking at it while the hand offers it; two seconds later he
    /// takes it and holds it; she is on the ground floor.
    /// </summary>
    private IEnumerator TakeTheBook()
    {
        PlaceMorvah(Plan(-6.5f, 3.2f, 4.5f), Plan(-6.5f, 3.2f, 8f));
        var book = World.FindAllWithTag("book").First(b => b.GetComponent<Collider>() != null);
        StandBefore(book);
        yield return new WaitSeconds(0.5f);
        Note($"looking at the book; take button shown: {Named("PickUpButton").ActiveInHierarchy}");
        yield return new WaitSeconds(2f);
        Hand.pickUp = true;
        yield return new WaitSeconds(0.5f);
        Note($"holding the book: {Named(SceneNames.GameController).GetComponent<InventoryController>()!.havebook}");
    }

    /// <summary>Before the safe with nothing in his hand, he tries it and thinks what he is missing.</summary>
    private IEnumerator TryTheSafe()
    {
        PlaceMorvah(Plan(-6.5f, 0f, 4.5f), Plan(-6.5f, 0f, 8f));
        StandBefore(Named("SafeDoor"));
        yield return new WaitSeconds(0.5f);
        Hand.pickUp = true;
        yield return new WaitSeconds(0.3f);
        Note($"the hint shows: {Named("NeedsafeKeyText").ActiveInHierarchy}");
    }

    /// <summary>He opens the bedroom door he faces; it swings open in front of him.</summary>
    private IEnumerator OpenTheDoor()
    {
        PlaceMorvah(Plan(-6.5f, 0f, 4.5f), Plan(-6.5f, 0f, 8f));
        StandBefore(Named("BedroomDoor"));
        yield return new WaitSeconds(0.5f);
        Named("openDoorButton").GetComponent<pressOpenDoor>()!.pressDoor();
        yield return new WaitSeconds(0.4f);
        Note($"the door swings: {Named("BedroomDoor").Tag}");
    }

    /// <summary>He steps into the corridor's bear trap, looks down at it and holds the release button until it lets go.</summary>
    private IEnumerator CaughtInTheTrap()
    {
        PlaceMorvah(new Vector3(3.3f, -3.2f, 12f), new Vector3(-2.5f, -3.2f, 8.2f));
        var trap = Named(Game.House.HouseTrapsRig.CorridorTrap);
        PlacePlayer(trap.Transform.Position + new Vector3(1.4f, 0.02f, 0f), -90f);
        yield return null;
        LookDownAt(trap.Transform.Position);
        Note("the open trap lies before him");
        yield return new WaitSeconds(1f);
        var body = Player.GetComponent<CharacterController>()!;
        // He walks in as the stick would take him, a step at a time.
        while (trap.Tag != ArmedBearTraps.ArmedTag)
        {
            body.Move(new Vector3(-2f * World.Time.DeltaTime, 0f, 0f));
            yield return null;
        }
        Note("the trap holds him");
        yield return new WaitSeconds(0.3f);
        LookDownAt(trap.Transform.Position);
        yield return new WaitSeconds(1.5f);
        Named(Game.House.HouseTrapsRig.ReleaseButton).GetComponent<removeBeartrap>()!.PointerDown();
        Note("he holds the release button");
        while (!trap.IsDestroyed) yield return null;
        Note("the trap lets go");
    }

    /// <summary>His freeze trap lies armed in the upper corridor; she comes along it toward him and steps on it.</summary>
    private IEnumerator FrozenOnTheTrap()
    {
        var template = Named(SceneNames.GameController).GetComponent<InventoryController>()!.newfreezeTrap!;
        var at = Plan(-1.5f, 3.25f, 7.6f);
        World.Instantiate(template, at, Quaternion.Identity).SetActive(true);
        PlacePlayer(Plan(1.5f, 3.22f, 7.6f), -90f);
        PlaceMorvah(Plan(-6.5f, 3.2f, 7.6f), at);
        while (!Enemy.freeze) yield return null;
        Note("she is frozen on the trap");
    }

    /// <summary>The melon lies on the guillotine's block; he pulls the lever and the blade comes down on it.</summary>
    private IEnumerator TheBladeFalls()
    {
        PlaceMorvah(new Vector3(-6.5f, 3.2f, 4.5f), new Vector3(-6.5f, 3.2f, 8f));
        StandBefore(Named("giljoCutArea"));
        Named("giljoCutArea").SetActive(false);
        Named("melonInPlace").SetActive(true);
        var block = Named("giljotin");
        block.GetComponent<giljotinTrigger>()!.meloninPlace = true;
        yield return new WaitSeconds(1f);
        block.GetComponent<Engine.Animation>()!.Play("giljotinOn");
        Note("the lever is pulled");
        while (!Named("deladMelon").ActiveSelf) yield return null;
        Note("the melon is cut");
    }

    private void LookDownAt(Vector3 point)
    {
        var eye = Named(SceneNames.MainCamera).Transform.Position;
        var to = point - eye;
        var level = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
        Player.Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0f);
        World.FindComponents<CameraFollowExample>().First(c => c.playerHead != null).rotationx = MathF.Atan2(to.Y, level) * 180f / MathF.PI;
    }

    /// <summary>
    /// He walks into the cell and its camera shuts him in (the pins glint half a minute later); meanwhile the steel
    /// door's lock is shot, the sliding door's plate is held down, the secret door swings open and the wardrobe shuts.
    /// Then he stands in the passage before the open secret door.
    /// </summary>
    private IEnumerator TheDoorMechanisms()
    {
        PlaceMorvah(new Vector3(-6.5f, 3.2f, 4.5f), new Vector3(-6.5f, 3.2f, 8f));
        PlacePlayer(new Vector3(2.5f, -3.18f, 3f), 0f);
        yield return new WaitSeconds(1.5f);
        Note($"the cell door: {Named(SceneNames.PrisonDoor).Tag}");
        Named(Game.House.DoorMechanisms.SteelLock).GetComponent<SkjutplattaDoor>()!.doorUnlocked = true;
        Named("SkjutDoor").GetComponent<doorSlide>()!.plattaTryck = true;
        Named(Game.House.DoorMechanisms.SecretDoor).GetComponent<Engine.Animation>()!.Play("SecretDoorOpen");
        Named("GarderobDoorV").GetComponent<Engine.Animation>()!.Play("VgarderobDoorClose");
        Named("GarderobDoorH").GetComponent<Engine.Animation>()!.Play("HgarderobDoorClose");
        yield return new WaitSeconds(2f);
        Note($"the steel door: {Named("SteelDoor").Tag}; the sliding door open: {Named("SkjutDoor").GetComponent<doorSlide>()!.maxH}");
        // Out of the shut cell and into the passage, before the open secret door.
        PlacePlayer(new Vector3(9.25f, 0.02f, 12.4f), 0f);
    }

    /// <summary>Captions on; she walks past on his right, and her steps are told with their side.</summary>
    private IEnumerator HerStepsCaptioned()
    {
        World.Settings.SetInt(PcSettingKeys.Captions, 1);
        var eye = Named(SceneNames.MainCamera).Transform;
        PlaceMorvah(eye.Position + eye.Right * 5f, eye.Position + eye.Right * 5f + eye.Forward * 6f);
        yield return new WaitUntil(() => World.FindAllNamedIncludingInactive("CaptionLine0") is [{ ActiveSelf: true }, ..]);
        Note($"caption shown: {Named("CaptionText0").GetComponent<UiText>()!.Text}");
    }

    /// <summary>Esc in the house: the option menu over the paused day.</summary>
    private IEnumerator Paused()
    {
        yield return new WaitSeconds(0.5f);
        World.Input.PressBack();
        yield return null;
        yield return null;
        Note($"option menu shown: {Named("optionMenu").ActiveSelf}, time scale {World.Time.TimeScale}");
    }

    /// <summary>A pad in hand before the bedroom door: the prompts name the pad's buttons.</summary>
    private IEnumerator PadInHand()
    {
        StandBefore(Named("BedroomDoor"));
        World.Input.SetGamepadAxis(GamepadAxis.RightY, 0.3f);
        World.Input.NoteDevice(InputDevice.Gamepad);
        yield return new WaitSeconds(0.1f);
        World.Input.SetGamepadAxis(GamepadAxis.RightY, 0f);
        Note($"the door's button shown: {Named("openDoorButton").ActiveInHierarchy}");
    }

    /// <summary>
    /// The settings as a keyboard player sees them: the focus ring on a control, the brightness picture, or a
    /// keys row waiting. The window's own devices write the keys each frame, so the stage moves the focus itself.
    /// </summary>
    private IEnumerator OnTheMenu()
    {
        yield return new WaitSeconds(0.5f);
        yield return Click("SettingsButton");
        if (Stage == "keys")
        {
            yield return Click("KeysButton");
            yield return Click("BindUse");
            Note("the Open / take row waits for a key");
            yield break;
        }
        var focused = Named(Stage == "brightness" ? "HeadBob" : "InvertLook").GetComponent<UiSelectable>()!;
        World.Interface.Focus.Show(focused);
        yield return null;
        Note($"focus on {focused.Name}");
    }

    private IEnumerator Click(string control)
    {
        var button = Named(control).GetComponent<UiButton>()!;
        World.Interface.Focus.Show(button);
        yield return null;
        button.OnClick.Invoke();
        yield return null;
    }

    private PickUp Hand => Named(Game.House.HouseInventoryRig.HandHolder).GetComponent<PickUp>()!;

    /// <summary>
    /// Puts him on the floor a step and a bit from the thing, where he has room to stand and sees it from his eye,
    /// turned and tipped so that it is under the crosshair.
    /// </summary>
    private void StandBefore(SceneObject thing)
    {
        var centre = thing.GetComponents<BoxCollider>().FirstOrDefault(c => !c.IsTrigger) is { } box
            ? box.Transform.TransformPoint(box.Center) : thing.Transform.Position;
        foreach (var angle in Enumerable.Range(0, 16).Select(i => i * MathF.Tau / 16))
        {
            var away = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            if (!World.Physics.Raycast(centre + away * Metres.ToWorld(1.3f) + Vector3.UnitY, -Vector3.UnitY, out var floor, Metres.ToWorld(3f))) continue;
            // Room to stand: nothing over his head (the attic's roof comes down low).
            if (World.Physics.Raycast(floor.Point + new Vector3(0f, 0.1f, 0f), Vector3.UnitY, PlayerControlLock.StandingHeight)) continue;
            var eye = floor.Point + playerCrawl.StandingHead;
            var toThing = centre - eye;
            if (!World.Physics.Raycast(eye, Vector3.Normalize(toThing), out var seen, PickUp.RayLength, ~(1 << SceneNames.Layers.PlayerBody))
                || seen.SceneObject != thing) continue;
            PlacePlayer(floor.Point + new Vector3(0f, 0.02f, 0f), MathF.Atan2(-away.X, -away.Z) * 180f / MathF.PI);
            var level = MathF.Sqrt(toThing.X * toThing.X + toThing.Z * toThing.Z);
            World.FindComponents<CameraFollowExample>().First(c => c.playerHead != null).rotationx = MathF.Atan2(toThing.Y, level) * 180f / MathF.PI;
            return;
        }
        Note($"found no place to stand before {thing.Name}");
    }

    /// <summary>A point of the house's plan, given in metres as the house is built, in the world.</summary>
    private static Vector3 Plan(float x, float y, float z) => Metres.ToWorld(new Vector3(x, y, z));

    private void PlacePlayer(Vector3 feet, float yaw)
    {
        Player.Transform.Position = feet;
        Player.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    private void PlaceMorvah(Vector3 at, Vector3 lookAt)
    {
        Morvah.GetComponent<NavMeshAgent>()!.Warp(at);
        var towards = lookAt - at;
        towards.Y = 0f;
        Morvah.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(towards), Vector3.UnitY);
    }

    private void Note(string what) =>
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"stage {Stage} at {World.Time.TimeSinceStart:0.00} s: {what}"));
}

/*
 * Builds a small walkable world for player tests and exposes the player's components, so that a
 * test can push the stick, step Sim and read motion or sounds. The constructor registers Build as
 * the scene, loads it, waits until the capsule is grounded and only then records Standing. Build
 * fills the component fields, which is why they are declared with null! and can't be used before
 * the load.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Player;

/// <summary>A wooden floor, a gravel yard and an empty drop beside them, with the player's body on the floor.</summary>
internal sealed class PlayerFixture
{
    public readonly Simulation Sim;
    public FPSControllerNEW Controller = null!;
    public CharacterController Capsule = null!;
    public Joystick Stick = null!;
    public Footsteps Steps = null!;
    public FiveMornings.Engine.Animation HeadBob = null!;
    public playerCrawl Crawl = null!;
    public SceneObject Head = null!;
    /// <summary>
    /// Starts looks clips up by name, so each needs a name of its own.
    /// </summary>
    public readonly AudioClip Wood = Clip("wood"), Gravel = Clip("gravel"), Water = Clip("water"), Sticky = Clip("sticky"), Land = Clip("land");

    public PlayerFixture(MemorySettingsStore? settings = null)
    {
        var scenes = new SceneRegistry().Register("S", Build);
        Sim = new Simulation(scenes, settings: settings) { FrameSeconds = 0.02f }.Load("S");
        // The body is created 1.5 above the floor's top and has to fall first. Standing must be
        // read after this wait, or it would hold a point in the air.
        Sim.RunUntil(() => Capsule.IsGrounded, 2);
        Standing = Capsule.Transform.Position;
    }

    /// <summary>Where the body stands on the floor.</summary>
    public Vector3 Standing;

    /// <summary>
    /// 441 zero samples at a rate of 44100 make a silent clip of a hundredth of a second.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[441], 44100);

    private static void Ground(World w, string name, Vector3 centre, Vector3 size, string tag)
    {
        var floor = w.CreateObject(name, centre);
        floor.Tag = tag;
        floor.AddComponent(new BoxCollider { Size = size });
    }

    private void Build(World w)
    {
        // A centre at -0.5 with a height of 1 puts the walking surface at Y 0.
        Ground(w, "Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), "golv");
        // The floor ends at Z 10 and the yard begins at Z 20, which leaves a drop 10 wide between
        // them.
        Ground(w, "Yard", new Vector3(0, -0.5f, 30), new Vector3(20, 1, 20), "grus");
        var sounds = w.CreateObject("SoundHolder").AddComponent(new soundEffects { landSound = Land });

        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent(new UiCanvas());
        canvas.AddComponent(new UiRect().Stretch());
        var stickObj = w.CreateObject("Joystick", canvas);
        stickObj.AddComponent(new UiRect());
        stickObj.AddComponent(new UiImage());
        Stick = stickObj.AddComponent<Joystick>();
        // The tests set the stick's output themselves.
        Stick.Enabled = false;

        var player = w.CreateObject("Player", new Vector3(0, 1.5f, 0));
        player.Tag = "Player";
        // Feet at the object's origin, as in the house.
        Capsule = player.AddComponent(new CharacterController { Height = PlayerControlLock.StandingHeight, Radius = 0.35f, Center = new Vector3(0, 0.9f, 0) });
        Head = w.CreateObject("Head", playerCrawl.StandingHead, player);
        var camera = w.CreateObject("Main Camera", Head);
        camera.AddComponent<AudioSource>();
        HeadBob = camera.AddComponent<FiveMornings.Engine.Animation>();
        foreach (var name in new[] { HeadBobClips.DayOne, HeadBobClips.DayTwo, HeadBobClips.DayThree })
            HeadBob.AddClip(new AnimationClip(name, 0.5f), name);
        // One clip for each surface means a step there can start no other, so counting starts
        // tells the surfaces apart.
        Steps = camera.AddComponent(new Footsteps
        {
            headBob = camera, footstepConcrete = [Wood], footstepGrus = [Gravel], footstepWater = [Water], footstepConcreteSticky = [Sticky],
        });
        var feet = w.CreateObject("CheckGround", new Vector3(0, 0.1f, 0), player);
        // Comes after the camera, feet and sound objects because it takes references to them. The
        // camera serves as both holders, as it carries the footsteps and the head bob.
        Controller = player.AddComponent(new FPSControllerNEW
        {
            moveTouchPad = Stick, cameraPivot = Head.Transform, footstepScriptHolder = camera, headBobAnimHolder = camera,
            checkGround = feet, soundHolder = sounds.SceneObject, forwardSpeed = 5, backwardSpeed = 4, sidestepSpeed = 5, jumpSpeed = 14,
        });
        Crawl = player.AddComponent(new playerCrawl { player = player, playerHead = Head.Transform, soundHolder = sounds.SceneObject });
    }

    /// <summary>
    /// Nothing in the fixture resets this value, so a test that wants the push to end calls Push(0,
    /// 0).
    /// </summary>
    public void Push(float x, float y) => Stick.position = new Vector2(x, y);

    /// <summary>
    /// Y is dropped so that falling or jumping does not count as walking speed.
    /// </summary>
    public Vector3 HorizontalVelocity => Capsule.Velocity with { Y = 0 };

    public int Starts(AudioClip clip) => Sim.World.Audio.NullDevice!.CountStarts(clip.Name);
}

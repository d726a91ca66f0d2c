using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The stop at the garage door. With the door shut the car only crashes into it (and says, once, to open it
/// first); with it open the car rams the brick wall behind it, which cracks, cracks more, and at the third run
/// gives way: the escape view takes over and the car ending follows.
/// </summary>
public class carFrontSensor : Component
{
    public SceneObject? gameController;
    public SceneObject? forwardButton, ReverseButton, outOffCarButton;
    public bool garagedoorOpen;
    public float hitGaragedoorCounter;
    public SceneObject? brickWallStart, brickWallBroken;
    public SurfaceTexture brokenTextureMin, brokenTextureMax;
    public SceneObject? camInCar, escapeCam, escapeCamNoMorvah;
    public SceneObject? morvah;
    public SceneObject? dust1, dust2;
    public SceneObject? headAnim;
    public SceneObject? carForwardSound, engineOnSound, crashSound, crashSoundPort;
    public SceneObject? CarHitTriggers;
    public SceneObject? shouldOpenDoorFirstText;
    public SceneObject? optionButton;
    public bool textTimerOnOff;
    public float textTimer;
    public bool textShown;
    /// <summary>The object whose start runs the car ending; it comes on with the escape view.</summary>
    public SceneObject? theEnd;

    public const string HeadForwardClip = "HeadForward";

    protected override void Update()
    {
        if (TimedText.Tick(ref textTimerOnOff, ref textTimer, Time.DeltaTime)) shouldOpenDoorFirstText?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Car)) return;
        if (gameController?.GetComponent<checkTheCar>() is { } car)
        {
            car.reverseOK = true;
            car.forwardOK = false;
            car.carMoving = false;
        }
        if (!garagedoorOpen)
        {
            StartRoutine(Stopped(crashSoundPort, hint: true, engineBack: false));
            return;
        }
        switch (hitGaragedoorCounter)
        {
            case 1f:
                hitGaragedoorCounter = 2f;
                Crack(brokenTextureMax, dust2);
                StartRoutine(Stopped(crashSound, hint: false, engineBack: true));
                break;
            case 2f:
                BreakThrough();
                break;
            default:
                hitGaragedoorCounter += 1f;
                Crack(brokenTextureMin, dust1);
                StartRoutine(Stopped(crashSound, hint: false, engineBack: false));
                break;
        }
    }

    private void Crack(SurfaceTexture texture, SceneObject? dust)
    {
        if (brickWallStart?.GetComponent<MeshRenderer>() is { } wall) wall.Material.Texture = texture;
        dust?.SetActive(true);
    }

    /// <summary>The third run: the wall gives, the view goes outside, and nothing comes back on screen.</summary>
    private void BreakThrough()
    {
        brickWallStart?.SetActive(false);
        brickWallBroken?.SetActive(true);
        camInCar?.SetActive(false);
        morvah?.SetActive(false);
        var practice = World.Settings.GetInt(SettingsKeys.DiffData) == (int)Difficulty.Practice;
        (practice ? escapeCamNoMorvah : escapeCam)?.SetActive(true);
        World.Rendering.Fog = false;
        optionButton?.SetActive(false);
        World.Destroy(World.Find(SceneNames.MorvahRagdoll));
        crashSound?.SetActive(true);
        CarHitTriggers?.SetActive(false);
        theEnd?.SetActive(true);
    }

    /// <summary>The head jerks forward, the crash; a second later the reverse button (and once, the hint).</summary>
    private IEnumerator Stopped(SceneObject? crash, bool hint, bool engineBack)
    {
        headAnim?.GetComponent<Animation>()?.Play(HeadForwardClip);
        carForwardSound?.SetActive(false);
        engineOnSound?.SetActive(true);
        crash?.SetActive(true);
        CarHitTriggers?.SetActive(false);
        yield return new WaitSeconds(1f);
        forwardButton?.SetActive(false);
        PlayerControlLock.ShowControls(ReverseButton, outOffCarButton, optionButton);
        if (engineBack)
        {
            carForwardSound?.SetActive(false);
            engineOnSound?.SetActive(true);
        }
        if (!hint || textShown) yield break;
        TimedText.Show(ref textTimerOnOff, ref textTimer, shouldOpenDoorFirstText);
        textShown = true;
    }
}

using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The cell's barred door. It stands open until the camera shuts it on the player; locked, its two hinge pins
/// can be knocked out from inside, and once both are out the door falls from its hinges and is gone. She opens
/// it once, when she comes to it after him or after a noise. Shut, it stands in her paths as a solid door.
/// </summary>
public class prisonDoorOpenClose : Component
{
    public const float MoveSeconds = 1f, SparkleSeconds = 30f, FallSeconds = 2f, GoneSeconds = 15f;
    private const float DoorMass = 40f;

    public bool DoorOpen = true;
    public bool DoorMoving;
    public AudioClip? doorOpen, doorClose, doorLockedLjud;
    public bool doorLocked;
    public bool sprint1Bort, sprint2Bort;
    public SceneObject? sprint1, sprint2;
    public bool doorFree;
    public SceneObject? sparcle1, sparcle2;
    public SceneObject? galler, gallerColliders, doorTrigger, camSeeTrigger, camSound, bottomCollider;
    public bool doorOpenAgain;
    public SceneObject? morvah;

    private Engine.Animation? clips;
    private Collider? leaf;
    private NavMeshObstacle? shut;

    protected override void Awake()
    {
        clips = GetComponent<Engine.Animation>();
        foreach (var c in SceneObject.GetComponents<Collider>())
            if (!c.IsTrigger) { leaf = c; break; }
        shut = GetComponent<NavMeshObstacle>();
    }

    protected override void Start() => DoorOpen = true;

    protected override void Update()
    {
        // With both pins out nothing holds the door any more.
        if (sprint1Bort && sprint2Bort)
        {
            if (doorFree) return;
            doorFree = true;
            StartRoutine(doorLoose());
            return;
        }
        if (clips == null || !clips.IsPlayingAny) return;
        if (DoorOpen && clips.IsPlaying("prisondoorClose"))
        {
            Sound(doorClose);
            DoorOpen = false;
            BeginMove();
            StartRoutine(timerDoorclosed());
        }
        else if (!DoorOpen && clips.IsPlaying("prisondoorOpen"))
        {
            Sound(doorOpen);
            DoorOpen = true;
            BeginMove();
            if (shut != null) shut.Carving = false;
            StartRoutine(timerDooropen());
        }
        else if (!DoorOpen && !doorLocked && clips.IsPlaying("prisondoorLocked")) doorLocked = true;
    }

    /// <summary>Opened again: the pins hang loose in their hinges, nothing to knock out and nothing sparkles.</summary>
    public virtual IEnumerator timerDooropen()
    {
        yield return new WaitSeconds(MoveSeconds);
        DoorMoving = false;
        Retag(SceneNames.PrisonPin1, sprint1, SceneNames.Tags.Untagged);
        Retag(SceneNames.PrisonPin2, sprint2, SceneNames.Tags.Untagged);
        if (World.Find(SceneNames.PrisonSparkle1) != null) sparcle1?.SetActive(false);
        if (World.Find(SceneNames.PrisonSparkle2) != null) sparcle2?.SetActive(false);
    }

    /// <summary>Shut and locked: the pins can be knocked, and after a while the ones left glint to show where they are.</summary>
    public virtual IEnumerator timerDoorclosed()
    {
        yield return new WaitSeconds(MoveSeconds);
        SceneObject.Tag = "prisondoorlocked";
        if (shut != null) shut.Carving = true;
        doorTrigger?.SetActive(true);
        Retag(SceneNames.PrisonPin1, sprint1, "sprint1");
        Retag(SceneNames.PrisonPin2, sprint2, "sprint2");
        DoorMoving = false;
        doorLocked = false;
        yield return new WaitSeconds(SparkleSeconds);
        if (SceneObject.Tag != "prisondoorlocked") yield break;
        if (World.Find(SceneNames.PrisonPin1) != null) sparcle1?.SetActive(true);
        if (World.Find(SceneNames.PrisonPin2) != null) sparcle2?.SetActive(true);
    }

    /// <summary>Both pins are out: the vent is barred for good, and the door tips out of its frame and is taken away.</summary>
    public virtual IEnumerator doorLoose()
    {
        if (galler?.GetComponent<Collider>() is { } grate) grate.Enabled = true;
        gallerColliders?.SetActive(false);
        camSeeTrigger?.SetActive(false);
        yield return new WaitSeconds(FallSeconds);
        doorTrigger?.SetActive(false);
        morvah?.GetComponent<EnemyAIMorvah>()?.PlayerOutOfCell();
        if (shut != null) shut.Carving = false;
        // It hung on its pins until now; only now is it a body that falls.
        (GetComponent<Rigidbody>() ?? SceneObject.AddComponent(new Rigidbody { Mass = DoorMass })).IsKinematic = false;
        if (leaf != null) leaf.Convex = true;
        SceneObject.Tag = SceneNames.Tags.Untagged;
        if (World.Find(SceneNames.PrisonCameraLamp) != null && camSound?.GetComponent<camLampBlink>() is { } lamp) lamp.soundOff = true;
        yield return new WaitSeconds(GoneSeconds);
        World.Destroy(SceneObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(SceneNames.Tags.Morvah))
        {
            if (morvah?.GetComponent<EnemyAIMorvah>() is not { AlertedAtCell: true } enemy || doorFree || doorOpenAgain) return;
            doorOpenAgain = true;
            clips?.Play("prisondoorOpen");
            doorTrigger?.SetActive(false);
            enemy.PlayerOutOfCell();
            camSeeTrigger?.SetActive(false);
            return;
        }
        if (leaf == null || other == leaf) return;
        // A swinging door passes through the player; a still one stops what enters.
        if (DoorMoving && other.SceneObject.CompareTag(SceneNames.Tags.Player)) World.Physics.IgnoreCollision(leaf, other, true);
        else if (!DoorMoving) World.Physics.IgnoreCollision(leaf, other, false);
    }

    private void BeginMove()
    {
        DoorMoving = true;
        SceneObject.Tag = SceneNames.Tags.Untagged;
    }

    // A pin is tagged only while it still sits in its hinge.
    private void Retag(string name, SceneObject? pin, string tag)
    {
        if (World.Find(name) != null && pin != null) pin.Tag = tag;
    }

    private void Sound(AudioClip? clip)
    {
        if (clip != null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}

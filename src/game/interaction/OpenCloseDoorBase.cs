using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// What every door, drawer and lid script does: it watches its object's clips, sounds the move, keeps the
/// object "Untagged" while it moves and writes the new state tag once the move has had time to end.
/// Members say which clips and tags are theirs, how long a move takes and which extras they carry.
/// </summary>
public abstract class OpenCloseDoorBase : Component
{
    public bool DoorOpen;
    public bool DoorMoving;

    private Engine.Animation? clips;
    private AudioSource? source;
    private Collider? leaf;

    protected abstract string OpenClip { get; }
    protected abstract string CloseClip { get; }
    protected abstract string OpenTag { get; }
    protected abstract string ClosedTag { get; }
    protected virtual string? LockedClip => null;
    protected virtual float Delay => 1f;
    protected virtual float LockedDelay => 1f;

    /// <summary>The obstacle that carves while the door stands open, if the member has one.</summary>
    protected virtual NavMeshObstacle? OpenCarving => null;
    /// <summary>The door's collider is off while it moves.</summary>
    protected virtual bool ColliderOffWhileMoving => false;
    protected virtual AudioClip? OpenSound(bool unlocking) => null;
    protected virtual AudioClip? CloseSound => null;
    protected virtual AudioClip? LockedSound => null;
    protected virtual bool LockedSoundPlaying { get => false; set { } }
    /// <summary>The door has a trigger volume round it, so a swinging door passes through the player.</summary>
    protected virtual bool PassesThroughPlayer => false;

    // Waits hold only their length, so each door keeps its own and swings without a new one.
    private WaitSeconds? moveWait, lockedWait;

    protected Engine.Animation? Clips => clips;
    protected Collider? Leaf => leaf;

    protected override void Awake()
    {
        clips = GetComponent<Engine.Animation>();
        source = GetComponent<AudioSource>();
        foreach (var c in SceneObject.GetComponents<Collider>())
            if (!c.IsTrigger) { leaf = c; break; }
        // A door built standing open starts as open.
        DoorOpen = SceneObject.Tag == OpenTag;
    }

    protected override void Start()
    {
        if (DoorOpen && OpenCarving != null) OpenCarving.Carving = true;
    }

    protected override void Update()
    {
        // Every move below starts from a clip that plays; a still door has nothing to look at.
        if (clips == null || !clips.IsPlayingAny) return;
        if (!DoorOpen && clips.IsPlaying(OpenClip))
        {
            var unlocking = SceneObject.Tag == "innerdoorLocked";
            Sound(OpenSound(unlocking));
            DoorOpen = true;
            BeginMove();
            if (OpenCarving != null) OpenCarving.Carving = true;
            Opened();
            StartRoutine(timerDooropen());
            return;
        }
        if (DoorOpen && clips.IsPlaying(CloseClip))
        {
            Sound(CloseSound);
            DoorOpen = false;
            BeginMove();
            StartRoutine(timerDoorclosed());
            return;
        }
        if (!DoorOpen && LockedClip != null && clips.IsPlaying(LockedClip) && !LockedSoundPlaying)
        {
            LockedSoundPlaying = true;
            Sound(LockedSound);
            StartRoutine(timerDoorlocked());
        }
    }

    private WaitSeconds MoveWait()
    {
        if (moveWait?.Seconds != Delay) moveWait = new WaitSeconds(Delay);
        return moveWait;
    }

    /// <summary>The move has had its time: the door is open.</summary>
    public virtual IEnumerator timerDooropen()
    {
        yield return MoveWait();
        SceneObject.Tag = OpenTag;
        DoorMoving = false;
        EndMove();
        OpenSettled();
    }

    /// <summary>The move has had its time: the door is shut (or locked, for the doors that lock themselves).</summary>
    public virtual IEnumerator timerDoorclosed()
    {
        yield return MoveWait();
        SceneObject.Tag = ClosedTag;
        if (OpenCarving != null) OpenCarving.Carving = false;
        LockedSoundPlaying = false;
        DoorMoving = false;
        EndMove();
        Shut();
    }

    /// <summary>The locked sound may play again.</summary>
    public virtual IEnumerator timerDoorlocked()
    {
        if (lockedWait?.Seconds != LockedDelay) lockedWait = new WaitSeconds(LockedDelay);
        yield return lockedWait;
        LockedSoundPlaying = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PassesThroughPlayer || leaf == null || other == leaf) return;
        if (DoorMoving && other.SceneObject.Tag == "Player") World.Physics.IgnoreCollision(leaf, other, true);
        else if (!DoorMoving) World.Physics.IgnoreCollision(leaf, other, false);
    }

    /// <summary>The open clip was seen; members with more to do on opening add it here.</summary>
    protected virtual void Opened() { }

    /// <summary>The open tag was written.</summary>
    protected virtual void OpenSettled() { }

    /// <summary>The closed tag was written.</summary>
    protected virtual void Shut() { }

    protected void Sound(AudioClip? clip)
    {
        if (clip != null) source?.PlayOneShot(clip);
    }

    private void BeginMove()
    {
        DoorMoving = true;
        SceneObject.Tag = "Untagged";
        if (ColliderOffWhileMoving && leaf != null) leaf.Enabled = false;
    }

    private void EndMove()
    {
        if (ColliderOffWhileMoving && leaf != null) leaf.Enabled = true;
    }
}

using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// What every noise shares: it alerts her and leaves a marker where it happened, which she walks to.
/// Only the newest marker counts; the one before it is renamed "(Clone)Old" while the new one takes over.
/// </summary>
public abstract class NoiseSource : Component
{
    public const string FloorTag = "golv";
    public const string GravelTag = "grus";
    public const string ResetFloorTag = "resetfloor";
    public const string PlayerTag = "Player";
    public const string FallenSuffix = "(Clone)";
    public const float OldMarkerLife = 0.5f;

    public SceneObject? Morvah;
    public Transform? spawnObject;

    protected EnemyAIMorvah? Enemy
    {
        get
        {
            Morvah ??= World.Find(SceneNames.Morvah);
            return Morvah?.GetComponent<EnemyAIMorvah>();
        }
    }

    /// <summary>She hears it: a running search is dropped and she heads for the marker from the next step on.</summary>
    public virtual void alertMorvah(bool clearSafeTimer, bool clearTimerSearch)
    {
        if (Enemy is not { } enemy) return;
        enemy.HeardNoise(clearTimerSearch, clearSafeTimer);
    }

    /// <summary>Puts the new marker in place of the current one; false when the variant leaves none.</summary>
    public virtual bool handOverMarker(NoiseHandOver variant)
    {
        var current = World.Find(EnemyAIMorvah.MarkerName);
        if (current != null)
        {
            current.Name = SceneNames.OldNoiseMarker;
            spawnMarker();
            if (variant != NoiseHandOver.C) StartRoutine(destroyOldMarker());
            return true;
        }
        var old = World.Find(SceneNames.OldNoiseMarker);
        if (old != null)
        {
            World.Destroy(old);
            if (variant != NoiseHandOver.A) return false;
        }
        spawnMarker();
        return true;
    }

    /// <summary>A copy of the template where this source is, named as the current marker.</summary>
    public virtual SceneObject spawnMarker()
    {
        SceneObject marker;
        if (spawnObject != null)
        {
            marker = World.Instantiate(spawnObject.SceneObject, Transform.Position, Transform.Rotation);
            marker.SetActive(true);
        }
        else
        {
            // Without a template the marker is a bare object: she still finds it, and newNav still clears it.
            marker = World.CreateObject(SceneNames.NoiseMarkerTemplate, Transform.Position);
            marker.Tag = SceneNames.Tags.NoiseObject;
        }
        marker.Name = EnemyAIMorvah.MarkerName;
        return marker;
    }

    /// <summary>Half a second after a hand-over, whatever then carries the old name goes.</summary>
    public virtual IEnumerator destroyOldMarker()
    {
        yield return new WaitSeconds(OldMarkerLife);
        var old = World.Find(SceneNames.OldNoiseMarker);
        if (old != null) World.Destroy(old);
    }

    protected static bool Is(Collider other, string tag) => other.SceneObject.CompareTag(tag);

    /// <summary>The source's own trigger volume.</summary>
    protected void OwnColliderOff()
    {
        var own = GetComponent<Collider>();
        if (own != null) own.Enabled = false;
    }

    protected void Play(AudioSource? source, AudioClip? clip)
    {
        if (clip != null) source?.PlayOneShot(clip);
    }

    /// <summary>
    /// The fallen object stays where it lies: its body stops, its solid colliders go off, and the house reset
    /// knows it by the suffix on its name.
    /// </summary>
    protected static void LieStill(SceneObject? parent, bool rename = true)
    {
        if (parent == null || parent.IsDestroyed) return;
        if (parent.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        foreach (var collider in parent.GetComponentsInChildren<Collider>())
            if (!collider.IsTrigger) collider.Enabled = false;
        if (rename) MarkFallen(parent);
    }

    protected static void MarkFallen(SceneObject parent)
    {
        if (!parent.Name.EndsWith(FallenSuffix, StringComparison.Ordinal)) parent.Name += FallenSuffix;
    }
}

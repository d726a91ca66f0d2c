/*
 * Answers only a collider that carries her tag: each plank in turn goes through the same loosening
 * step, then this object destroys itself, so no later touch can run it again.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Where she walks past the boarded hatch she tears the boards down: they drop as loose planks, once.</summary>
public class stopMorvah : Component
{
    public SceneObject? planka1, planka2, planka3;
    public AudioClip? taBortPlanka;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Morvah)) return;
        Loosen(SceneNames.AtticPlank1, planka1);
        Loosen(SceneNames.AtticPlank2, planka2);
        Loosen(SceneNames.AtticPlank3, planka3);
        World.Destroy(SceneObject);
    }

    private void Loosen(string name, SceneObject? plank)
    {
        // The name lookup only decides whether the plank is still to be loosened; the work itself
        // is done on the object in the field.
        if (World.Find(name) == null || plank == null) return;
        if (plank.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        if (plank.GetComponentInChildren<Collider>() is { } board) board.SceneObject.Tag = "plankawalk";
        if (taBortPlanka != null) (GetComponent<AudioSource>() ?? plank.GetComponent<AudioSource>())?.PlayOneShot(taBortPlanka);
    }
}

using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A bell on a string across a doorway: the player walking into it rings it, and she hears.</summary>
public class klockaTrigger : NoiseSource
{
    public SceneObject? ljudHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Is(other, PlayerTag)) bellRung();
    }

    public virtual void bellRung()
    {
        alertMorvah(false, false);
        // The bell rings whether or not a marker follows.
        if (ljudHolder?.GetComponent<klockaRinger>() is { } bell) bell.startKlock = true;
        handOverMarker(NoiseHandOver.C);
    }
}

using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A spent arrow: it clatters once, and only when it leaves her a place to go to.</summary>
public class arrowFalls : HandObjectFalls
{
    public bool audioPlayed;

    public override void objectLanded(Collider other)
    {
        if (audioPlayed) return;
        audioPlayed = true;
        alertMorvah(false, true);
        if (handOverMarker(NoiseHandOver.B)) Play(GetComponent<AudioSource>(), ObjectLjud);
    }
}

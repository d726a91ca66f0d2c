using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The rope's end stop under the winch: once it is reached the well is done for the rest of the game.</summary>
public class stopRopeTrigger : Component
{
    public const string StopTag = "stoprope";

    public SceneObject? vevaHolder;
    public SceneObject? vev;
    public SceneObject? vevButton;
    public SceneObject? brunnsLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == StopTag) ropeAtEnd();
    }

    public virtual void ropeAtEnd()
    {
        if (vevaHolder?.GetComponent<playerVevar>() is { } well)
        {
            well.noMoreVev = true;
            well.playerHoldButton = false;
        }
        if (vev != null) vev.Tag = SceneNames.Tags.Untagged;
        vevButton?.SetActive(false);
        if (brunnsLjud?.GetComponent<vevarBrunnLjud>() is { } sound) sound.PlayerVevar = false;
    }
}

using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Round the car: while he stands by it on foot, none of its drive buttons can be on screen.</summary>
public class inactivateButtons : Component
{
    public SceneObject? forwardButton, backButton, startButton;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.CompareTag(SceneNames.Tags.Player)) PlayerControlLock.HideControls(forwardButton, backButton, startButton);
    }
}

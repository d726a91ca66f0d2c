using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Where standing up makes no sense, the crouch button goes away.</summary>
public class hideCrouchButton : Component
{
    public SceneObject? crouchButton;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerTriggers.IsPlayer(other)) crouchButton?.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerTriggers.IsPlayer(other)) crouchButton?.SetActive(true);
    }
}

using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The crouch button says what a press will do: "Stand" while he is crouched, however he came to crouch.</summary>
public class crouchPrompt : Component
{
    public FPSControllerNEW? controller;
    public UiText? label;

    protected override void Update()
    {
        if (controller == null || label == null) return;
        var word = controller.playerCrouch ? "Stand" : "Crouch";
        if (!ReferenceEquals(label.Text, word)) label.Text = word;
    }
}

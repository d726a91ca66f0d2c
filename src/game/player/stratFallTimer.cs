using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>At the edge of a deep drop: from here on a long fall kills.</summary>
public class stratFallTimer : Component
{
    public SceneObject? player;
    public SceneObject? Sound1;
    public SceneObject? Sound2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerTriggers.IsPlayer(other)) return;
        var controller = (player ?? other.SceneObject).GetComponent<FPSControllerNEW>();
        if (controller != null) controller.fallTimerStarted = true;
        PlayerTriggers.CrossFade(Sound1, Sound2);
    }
}

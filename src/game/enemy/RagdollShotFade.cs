namespace FiveMornings.Game;

/// <summary>The shot ragdoll: it fades as the plain one, and the gun keeps her away longer.</summary>
public class RagdollShotFade : RagdollFade
{
    protected override void startRespawnClock()
    {
        if (Restart is not { } restart) return;
        restart.setTime2();
        restart.startTimer2 = true;
    }
}

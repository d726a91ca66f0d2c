using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The cell's doorway. The first time she comes to the shut cell without seeing him, she has him where she
/// wants him: she stands there, searches a little and laughs. Once he has walked out, it never holds her again.
/// </summary>
public class morvahClosePrisondoor : Component
{
    public SceneObject? prisonDoor, morvah, morvahEyes, noiceObjects;
    public SceneObject? planka1, planka2, planka3;
    public bool doorClosed;
    public SceneObject? camSound;
    public bool firstTime, playerEscaped;

    private EnemyAIMorvah? Enemy => morvah?.GetComponent<EnemyAIMorvah>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(SceneNames.Tags.Player))
        {
            Enemy?.PlayerWalkedOutOfCell();
            playerEscaped = true;
            return;
        }
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Morvah) || playerEscaped || Enemy is not { } enemy) return;
        if (!enemy.seePlayer && !firstTime)
        {
            firstTime = true;
            enemy.ReachedShutCell();
            noiceObjects?.SetActive(false);
            if (camSound?.GetComponent<camLampBlink>() is { } lamp) lamp.soundOff = true;
        }
        else enemy.LeftShutCell();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.CompareTag(SceneNames.Tags.Morvah) && Enemy is { seePlayer: true }) doorClosed = false;
    }
}

using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A space the player must crawl through: inside it she cannot see him, and he cannot stand up.</summary>
public abstract class CrawlSpaceVolume : ConcealmentVolume
{
    public SceneObject? morvahEyes;
    public SceneObject? crouchButton;

    /// <summary>In or out of the space; a vent also puts her eyes out while he is in it.</summary>
    protected void Crawl(Collider other, bool inside, bool eyes)
    {
        if (!IsPlayer(other) || Enemy is not { } enemy) return;
        enemy.PlayerInHole(inside);
        if (inside) enemy.LostSightOfPlayer();
        if (eyes) morvahEyes?.SetActive(!inside);
        crouchButton?.SetActive(!inside);
    }
}

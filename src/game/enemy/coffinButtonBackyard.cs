namespace FiveMornings.Game;

/// <summary>The coffin in the backyard.</summary>
public class coffinButtonBackyard : coffinButton
{
    protected override void SetHidingFlags(EnemyAIMorvah enemy, bool hidden) =>
        enemy.PlayerInCoffin(backyard: true, hidden);
}

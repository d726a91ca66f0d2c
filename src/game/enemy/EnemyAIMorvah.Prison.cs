namespace FiveMornings.Game;

/// <summary>The cell: the camera shuts him in and calls her, she comes to the shut door, he walks out again.</summary>
public partial class EnemyAIMorvah
{
    /// <summary>The camera saw him in the cell: her eye leaves him be there, and he counts as in cover.</summary>
    public void PlayerShutInCell()
    {
        playerInPrison = true;
        playerHiding = true;
    }

    /// <summary>He is out of the cell, or she has come into it or opened it: her eye finds him again.</summary>
    public void PlayerOutOfCell() => playerInPrison = false;

    /// <summary>He walked out through the cell's doorway: neither shut in nor in cover any more.</summary>
    public void PlayerWalkedOutOfCell()
    {
        playerInPrison = false;
        playerHiding = false;
    }

    /// <summary>
    /// She has come to the shut cell without seeing him: she stands there as arrived, forgets the alarm that
    /// called her and looks round for what is left of a search (four seconds).
    /// </summary>
    public void ReachedShutCell()
    {
        prisondoorClosed = true;
        morvahHearObject = false;
        startTimerSearch = true;
        timerSearch = 4f;
    }

    /// <summary>She is at the cell's doorway in any other way: the cell no longer holds her there.</summary>
    public void LeftShutCell() => prisondoorClosed = false;

    /// <summary>She came alerted, after him or after a noise: the one state in which she opens the cell door.</summary>
    public bool AlertedAtCell => seePlayer || morvahIsFollow || morvahHearObject;
}

namespace FiveMornings.Game;

// What the shotgun reaches on the things it can hit, beside her. Each is answered by the component of its
// thing when that thing is in the house; a hit on a thing without one does nothing.

/// <summary>The steel door's plate lock: a shot into it unlocks the door.</summary>
public interface ITargetPlate
{
    void ShotUnlock();
}

/// <summary>A bear trap lying armed: a shot snaps it empty.</summary>
public interface IShotTrap
{
    void ShotSnap();
}

/// <summary>The button over the spider's hatch: a shot lets the hatch fall shut.</summary>
public interface ISpiderHatchButton
{
    void closeSpiderlucka();
}

/// <summary>The spider: shooting its nest rouses it, unless it is biting him; shooting it kills it.</summary>
public interface IShotSpider
{
    bool SpiderBitePlayer { get; }
    void RouseToHunt();
    void spiderIsDead();
}

/// <summary>A gas can: a shot sets it off.</summary>
public interface IExplosive
{
    void explodeNow();
}

/// <summary>A rat: a shot sends it off to wait for a long while.</summary>
public interface IShotRat
{
    void WaitAfterShot(float seconds);
}

/// <summary>The crow: a shot into its cage door frees it.</summary>
public interface IShotCrow
{
    void ShotInCage();
}

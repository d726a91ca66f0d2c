namespace FiveMornings.Game;

/// <summary>The consent prompt's buttons that also hand the answer to the advertising service.</summary>
public class CheckingGDPRoption : CheckingGDPR
{
    public override void AcceptGdprButton()
    {
        World.Advertising.Initialize(true);
        Answer();
    }

    public override void RejectGdprButton()
    {
        World.Advertising.Initialize(false);
        Answer();
    }
}

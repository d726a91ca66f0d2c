namespace FiveMornings.Game;

/// <summary>The keys screen: while a row waits for a key the back key gives up the wait, not the screen.</summary>
public class keysScreen : settingsScreen
{
    public keyRebinding? rebinding;

    public override void Close()
    {
        if (rebinding is { Waiting: true }) rebinding.Cancel();
        else base.Close();
    }
}

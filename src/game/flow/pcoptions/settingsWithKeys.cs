namespace FiveMornings.Game;

/// <summary>The settings screen, with the keys screen it opens: the back key closes the keys screen first.</summary>
public class settingsWithKeys : settingsScreen
{
    public keysScreen? keys;

    public override bool IsOpen => base.IsOpen || keys is { IsOpen: true };

    public override void Close()
    {
        if (keys is { IsOpen: true }) keys.Close();
        else base.Close();
    }
}

using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A screen opened over another, which steps aside until this one closes (its back button or the back key).</summary>
public class settingsScreen : Component
{
    public SceneObject? screen;
    /// <summary>A screen opened from this one; the back key closes it first.</summary>
    public settingsScreen? inner;
    /// <summary>The keys screen's row waiting for a key: the back key gives up the wait, not the screen.</summary>
    public keyRebinding? rebinding;
    private SceneObject? under;

    public bool IsOpen => screen is { ActiveSelf: true } || inner is { IsOpen: true };

    public void Open(SceneObject? from)
    {
        under = from;
        under?.SetActive(false);
        screen?.SetActive(true);
    }

    public void Close()
    {
        if (inner is { IsOpen: true })
        {
            inner.Close();
            return;
        }
        if (rebinding is { Waiting: true })
        {
            rebinding.Cancel();
            return;
        }
        screen?.SetActive(false);
        under?.SetActive(true);
        under = null;
    }
}

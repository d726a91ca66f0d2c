using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A screen opened over another, which steps aside until this one closes (its back button or the back key).</summary>
public class settingsScreen : Component
{
    public SceneObject? screen;
    private SceneObject? under;

    public virtual bool IsOpen => screen is { ActiveSelf: true };

    public void Open(SceneObject? from)
    {
        under = from;
        under?.SetActive(false);
        screen?.SetActive(true);
    }

    public virtual void Close()
    {
        screen?.SetActive(false);
        under?.SetActive(true);
        under = null;
    }
}

using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The shotgun's fire button: a click asks the gun to fire on its next frame.</summary>
public class shootGunButton : Component
{
    public UiButton? btn1;
    public shootGun? gun;

    protected override void Start() => btn1?.OnClick.AddListener(TaskOnClick);

    public virtual void TaskOnClick()
    {
        if (gun != null) gun.shooting = true;
    }
}

using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The crossbow's fire button: a click asks the crossbow to fire as soon as it is aimed at something.</summary>
public class shootArrowButton : Component
{
    public UiButton? btn1;
    public ShootArrow? crossbow;

    protected override void Start() => btn1?.OnClick.AddListener(TaskOnClick);

    public virtual void TaskOnClick()
    {
        if (crossbow != null) crossbow.shooting = true;
    }
}

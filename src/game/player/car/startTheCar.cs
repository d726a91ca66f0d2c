using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The start button in the car: it asks the car to start.</summary>
public class startTheCar : Component
{
    public SceneObject? gameController;
    public UiButton? btn1;

    protected override void Start() => btn1?.OnClick.AddListener(TaskOnClick);

    public virtual void TaskOnClick() => gameController?.GetComponent<checkTheCar>()?.startCar();
}

using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The place button at the hole: lays the carried plank across it.</summary>
public class placePlankaHole : Component
{
    public UiButton? btn1;
    public SceneObject? gameController;

    protected override void Start() => btn1?.OnClick.AddListener(TaskOnClick);

    public virtual void TaskOnClick() => gameController?.GetComponent<InventoryController>()?.placePlankaHole();
}

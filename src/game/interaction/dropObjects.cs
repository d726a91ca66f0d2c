using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The drop button: the held item falls and the item labels go.</summary>
public class dropObjects : Component
{
    public UiButton? btn1;
    public SceneObject? gameController;

    private InventoryController? Inventory => gameController?.GetComponent<InventoryController>();

    protected override void Start() => btn1?.OnClick.AddListener(TaskOnClick);

    public virtual void TaskOnClick()
    {
        Inventory?.CheckInventory();
        Inventory?.NoObjectText();
    }
}

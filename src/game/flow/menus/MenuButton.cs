using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A component bound to one button: its click handler is registered on the button when it starts.</summary>
public abstract class MenuButton : Component
{
    public UiButton? btn1;

    protected override void Start()
    {
        btn1 ??= GetComponent<UiButton>();
        btn1?.OnClick.AddListener(TaskOnClick);
    }

    public abstract void TaskOnClick();
}

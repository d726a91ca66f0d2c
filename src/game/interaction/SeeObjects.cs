using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The pick-up button: asks the hand's ray to take or use what it rests on.</summary>
public class SeeObjects : Component
{
    public UiButton? btn1;
    public SceneObject? handHolder;

    protected override void Start() => btn1?.OnClick.AddListener(TaskOnClick);

    public virtual void TaskOnClick()
    {
        if (handHolder?.GetComponent<PickUp>() is { } hand) hand.pickUp = true;
    }
}

namespace FiveMornings.Engine;

/// <summary>A push button: pointer down when first pressed, pointer up when released, click when released over it.</summary>
public sealed class UiButton : UiSelectable
{
    public UiEvent OnClick = new();
    public UiEvent OnPointerDown = new();
    public UiEvent OnPointerUp = new();

    protected override void Pressed() => OnPointerDown.Invoke();
    protected override void Released() => OnPointerUp.Invoke();
    protected override void Clicked() => OnClick.Invoke();

    protected override void FreshEvents()
    {
        OnClick = new UiEvent();
        OnPointerDown = new UiEvent();
        OnPointerUp = new UiEvent();
    }
}

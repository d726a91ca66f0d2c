namespace FiveMornings.Engine;

/// <summary>An on/off switch; a click flips it, and every change of the value raises the event.</summary>
public sealed class UiToggle : UiSelectable
{
    public UiEvent<bool> OnValueChanged = new();
    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    protected override void Clicked() => IsOn = !IsOn;

    protected override void FreshEvents() => OnValueChanged = new UiEvent<bool>();
}

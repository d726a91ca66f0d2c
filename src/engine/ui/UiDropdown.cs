namespace FiveMornings.Engine;

/// <summary>
/// A choice among entries. A click opens the list below it, a click on an entry picks it. The value is
/// always clamped to the entries, and the event is raised only when the value really changes.
/// </summary>
public sealed class UiDropdown : UiSelectable
{
    public List<string> Options = new();
    public UiEvent<int> OnValueChanged = new();
    private int value;

    public int Value
    {
        get => value;
        set
        {
            var clamped = Clamp(value);
            if (clamped == this.value) return;
            this.value = clamped;
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The entry shown in the closed field.</summary>
    public string Caption => value < Options.Count ? Options[value] : "";

    public bool IsOpen => World.Interface.OpenDropdown == this;

    public void SetValueWithoutNotify(int newValue) => value = Clamp(newValue);

    /// <summary>After the entries changed: pulls the value back inside them (raising the event if it moved).</summary>
    public void RefreshShownValue() => Value = value;

    private int Clamp(int v) => Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);

    /// <summary>The rectangle of an entry of the open list, in reference units, below the field.</summary>
    public UiRectangle EntryRectangle(UiRectangle field, int index) =>
        new(field.X, field.Bottom + 4f + index * field.Height, field.Width, field.Height);

    protected override void Clicked() => World.Interface.ToggleDropdown(this);

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsOpen) World.Interface.ToggleDropdown(this);
    }

    protected override void FreshEvents() => OnValueChanged = new UiEvent<int>();
}

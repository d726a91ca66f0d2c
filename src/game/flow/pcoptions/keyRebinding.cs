/*
 * Lets the player rebind keys and pad buttons, one row at a time. Begin marks a row as waiting and
 * suspends the interface focus; each Update then polls the input until a press is stored or the
 * wait is cancelled, and both ways end in Cancel, which gives the focus back. Anything that
 * changes what the rows should say sets shownStale, and Update redraws them once from the
 * settings. Rows, captions and bindings are matched by index.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The keys screen: a row's button waits for the next key or pad button and binds it; a key or pad button
/// used twice is shown on both rows and named on the status line; the reset puts every default back.
/// Esc (or Start) while waiting leaves the binding as it was.
/// </summary>
public class keyRebinding : Component
{
    public const string WaitingCaption = "…";
    public UiButton[] rows = [];
    public UiText[] captions = [];
    public UiText? status;
    public KeyBinding[] bindings = KeyBinding.All;

    /// <summary>
    /// Index into bindings of the row that waits for a press, or -1 for none.
    /// </summary>
    private int waiting = -1;
    private bool shownStale = true;

    public bool Waiting => waiting >= 0;

    protected override void Start()
    {
        for (var i = 0; i < rows.Length; i++)
        {
            // A for loop's variable is shared by its closures, so without this copy every button
            // would pass the final i.
            var row = i;
            rows[i].OnClick.AddListener(() => Begin(row));
        }
    }

    protected override void OnEnable() => shownStale = true;

    /// <summary>
    /// Closing the screen in mid-wait must not leave the focus suspended.
    /// </summary>
    protected override void OnDisable() => Cancel();

    public void Begin(int row)
    {
        // The cast turns a negative row into a huge number, so one test rejects both ends.
        if ((uint)row >= (uint)bindings.Length) return;
        waiting = row;
        World.Interface.Focus.Suspended = true;
        shownStale = true;
    }

    public void Cancel()
    {
        if (waiting < 0) return;
        waiting = -1;
        World.Interface.Focus.Suspended = false;
        shownStale = true;
    }

    public void ResetToDefaults()
    {
        Cancel();
        foreach (var b in bindings)
        {
            // With nothing stored, Current falls back to the binding's default.
            World.Settings.DeleteKey(b.Setting);
            if (b.HasPad) World.Settings.DeleteKey(ShortcutBindings.PadSetting(b.Default));
        }
        shownStale = true;
    }

    protected override void Update()
    {
        // Listening comes before drawing, so a new binding shows in the same frame.
        if (waiting >= 0) Listen();
        if (shownStale) Show();
    }

    private void Listen()
    {
        var input = World.Input;
        // Tested before the key loop, so Escape cancels and can't be bound.
        if (input.BackPressed || input.GetKeyDown(Key.Escape))
        {
            World.Interface.Focus.TakeBack();
            Cancel();
            return;
        }
        var binding = bindings[waiting];
        // If several keys go down in one frame, the first in enum order wins.
        for (var k = Key.None + 1; k < Key.Count; k++)
        {
            if (!input.GetKeyDown(k)) continue;
            World.Settings.SetString(binding.Setting, k.ToString());
            Done();
            return;
        }
        if (!binding.HasPad) return;
        for (var b = GamepadButton.South; b < GamepadButton.Count; b++)
        {
            if (b == GamepadButton.Start || !input.GetGamepadButtonDown(b)) continue;
            // Filed under the default key, not the current one, so the pad choice survives a
            // change of key.
            World.Settings.SetString(ShortcutBindings.PadSetting(binding.Default), b.ToString());
            Done();
            return;
        }
    }

    private void Done()
    {
        // The press chose a binding; it goes back from no screen.
        World.Interface.Focus.TakeBack();
        Cancel();
    }

    private void Show()
    {
        shownStale = false;
        string? clash = null;
        for (var i = 0; i < bindings.Length && i < rows.Length; i++)
        {
            var key = bindings[i].Current(World.Settings);
            var pad = bindings[i].CurrentPad(World.Settings);
            var twin = Clash(i, key, pad);
            // Every clashing row turns red, but the status line names only the first.
            if (twin != null) clash ??= twin;
            if (i < captions.Length)
            {
                captions[i].Text = i == waiting ? WaitingCaption : $"{KeyNames.Display(key)}   {(pad is { } p ? KeyNames.Display(p) : bindings[i].FixedPad)}";
                captions[i].Color = twin != null ? OptionRows.Blood : OptionRows.Ink;
            }
        }
        if (status == null) return;
        status.Text = waiting >= 0 ? $"Press a key or a pad button for {bindings[waiting].Label} (Esc cancels)"
            : clash ?? "Choose a row, then press its new key or pad button.";
        status.Color = waiting < 0 && clash != null ? OptionRows.Blood : OptionRows.Dim;
    }

    /// <summary>What else uses the row's key or pad button, in words, or null.</summary>
    private string? Clash(int row, Key key, GamepadButton? pad)
    {
        for (var j = 0; j < bindings.Length; j++)
        {
            if (j == row) continue;
            // The key is compared before the pad button, so a row that shares both reports the
            // key.
            if (bindings[j].Current(World.Settings) == key) return $"{KeyNames.Display(key)} is both {bindings[row].Label} and {bindings[j].Label}";
            if (pad != null && bindings[j].CurrentPad(World.Settings) == pad) return $"{KeyNames.Display(pad.Value)} is both {bindings[row].Label} and {bindings[j].Label}";
        }
        return null;
    }
}

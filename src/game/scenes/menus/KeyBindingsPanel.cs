/*
 * Lays out the key settings screen from KeyBinding.All and hands its controls to keyRebinding,
 * which the reset button calls. The buttons and captions go over as two arrays in the order of the
 * bindings, so index i must mean the same binding in all three. The returned keysScreen opens and
 * closes the panel, which starts hidden.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The keys screen opened from the settings: one row per binding in two columns, the reset and the way back.</summary>
public static class KeyBindingsPanel
{
    private const float RowHeight = 70f;

    public static keysScreen Build(UiBuilder ui, SceneObject canvas)
    {
        var screen = ui.Fill("KeysScreen", canvas, new Color(0.02f, 0.02f, 0.025f, 0.98f), catchesPointer: true);
        ui.Text("KeysTitle", screen, UiBuilder.TopLeft, new Vector2(120, 40), new Vector2(1200, 80), "KEYS AND BUTTONS", 64f, style: FontStyle.Bold, color: OptionRows.Ink);
        var bindings = KeyBinding.All;
        var rows = new UiButton[bindings.Length];
        var captions = new UiText[bindings.Length];
        // Rounds up, so an odd count puts the extra row on the left: seven bindings give four and
        // three. The fifth then has index 4, and 4 % 4 starts the right column at the top.
        var perColumn = (bindings.Length + 1) / 2;
        for (var i = 0; i < bindings.Length; i++)
        {
            var x = i < perColumn ? 120f : 1000f;
            var y = 150f + (i % perColumn) * RowHeight;
            ui.Text(bindings[i].Name + "Label", screen, UiBuilder.TopLeft, new Vector2(x + 8f, y), new Vector2(400, RowHeight - 10f), bindings[i].Label, 32f, color: OptionRows.Ink);
            rows[i] = ui.Button(bindings[i].Name, screen, UiBuilder.TopLeft, new Vector2(x + 420f, y), new Vector2(340, RowHeight - 10f), "", fontSize: 32f);
            // The button is made with an empty label, and its text object is kept so that the
            // key's name can be written into it later.
            captions[i] = rows[i].SceneObject.GetComponentInChildren<UiText>(true)!;
        }
        // Placed below the longer left column, so it moves down as bindings are added.
        var status = ui.Text("KeysStatus", screen, UiBuilder.TopLeft, new Vector2(120, 150f + perColumn * RowHeight + 20f), new Vector2(1680, 60), "", 30f,
            TextAlignment.MiddleCenter, FontStyle.Italic, OptionRows.Dim).GetComponent<UiText>()!;
        var rebinding = screen.AddComponent(new keyRebinding { rows = rows, captions = captions, status = status });

        var reset = ui.Button("KeysReset", screen, UiBuilder.BottomCenter, new Vector2(-200, -50), new Vector2(360, 84), "Reset to defaults", pivot: UiBuilder.BottomCenter);
        reset.OnClick.AddListener(rebinding.ResetToDefaults);
        var back = ui.Button("KeysBack", screen, UiBuilder.BottomCenter, new Vector2(200, -50), new Vector2(360, 84), "Back", pivot: UiBuilder.BottomCenter);
        var opener = screen.AddComponent(new keysScreen { screen = screen, rebinding = rebinding });
        back.OnClick.AddListener(opener.Close);
        screen.SetActive(false);
        return opener;
    }
}

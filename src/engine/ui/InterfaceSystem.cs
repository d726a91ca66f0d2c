using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// The interface of the world: knows the shown elements in draw order, routes each finger to the topmost
/// control under it (and desktop shortcut keys to the buttons that show them), runs alpha fades, and
/// keeps this frame's immediate-mode sliders for the desktop to draw.
/// </summary>
public sealed class InterfaceSystem : EngineSystem
{
    // Shortcut keys press controls like fingers with ids past the real ones.
    private const int ShortcutFingerBase = 1000;

    private readonly List<UiRect> shown = new();
    private readonly List<UiRect> ordered = new();
    private readonly Dictionary<UiRect, (int Sort, long[] Path)> keys = new();
    private readonly List<UiGraphic> fades = new();
    private readonly List<TouchPad> pads = new();
    private readonly Dictionary<int, IPointerTarget> held = new();
    private readonly Dictionary<int, int> heldEntries = new();
    private readonly List<SliderCommand> sliders = new();
    private readonly Key[] allKeys = Enum.GetValues<Key>().Where(k => k is > Key.None and < Key.Count).ToArray();
    private bool orderDirty = true;
    private long resolveStamp;
    private bool needsResolve;
    private ulong orderSignature;
    private Comparison<UiRect>? compareDrawOrder;
    private int sliderCalls;
    private (int Call, int Finger)? hotSlider;

    /// <summary>The window's mapping between pixels and reference units.</summary>
    public CanvasSpace Space => CanvasSpace.For(World.Input.ScreenWidth, World.Input.ScreenHeight);

    /// <summary>The keyboard and pad focus.</summary>
    public FocusNavigator Focus { get; } = new();

    /// <summary>The drop-down whose list is open, drawn and hit-tested above everything else.</summary>
    public UiDropdown? OpenDropdown { get; private set; }

    /// <summary>Every shown element, back to front: canvases by sort order, then parents before children and siblings in order.</summary>
    public IReadOnlyList<UiRect> DrawOrder
    {
        get
        {
            RefreshOrder();
            return ordered;
        }
    }

    /// <summary>Whether a look pad is shown (the desktop captures the mouse for looking only then).</summary>
    public bool TouchPadShown
    {
        get
        {
            foreach (var pad in pads)
                if (pad.IsActiveAndEnabled && pad.GetComponent<UiRect>() is { IsActiveAndEnabled: true }) return true;
            return false;
        }
    }

    /// <summary>The immediate-mode sliders called this frame.</summary>
    public IReadOnlyList<SliderCommand> Sliders => sliders;

    internal void Register(UiRect rect)
    {
        shown.Add(rect);
        orderDirty = true;
    }

    internal void Unregister(UiRect rect)
    {
        shown.Remove(rect);
        orderDirty = true;
    }

    internal void TrackFade(UiGraphic graphic) => fades.Add(graphic);

    internal void Register(TouchPad pad) => pads.Add(pad);

    internal void Unregister(TouchPad pad) => pads.Remove(pad);

    internal void ToggleDropdown(UiDropdown dropdown)
    {
        OpenDropdown = OpenDropdown == dropdown ? null : dropdown;
        heldEntries.Clear();
    }

    internal void CloseDropdown()
    {
        OpenDropdown = null;
        heldEntries.Clear();
    }

    /// <summary>The element that would take a finger at this window pixel, if any.</summary>
    public UiRect? TopmostAt(Vector2 pixel)
    {
        var point = Space.ToReference(pixel);
        var size = Space.Size;
        var order = Ordered();
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var rect = order[i];
            if (rect.IsDestroyed || !rect.IsActiveAndEnabled || !CatchesPointer(rect.SceneObject)) continue;
            if (rect.Resolve(size).Contains(point)) return rect;
        }
        return null;
    }

    /// <summary>
    /// An immediate-mode horizontal slider in window pixels: call it every frame from a per-frame handler;
    /// it returns the value, moved to where a finger that went down on it is. The thumb has a fixed width.
    /// </summary>
    public float HorizontalSlider(UiRectangle pixels, float value, float min, float max, float thumbWidth, SliderStyle? style = null)
    {
        var call = sliderCalls++;
        var low = MathF.Min(min, max);
        var high = MathF.Max(min, max);
        foreach (var touch in World.Input.Touches)
            if (touch.Phase == TouchPhase.Began && hotSlider == null && pixels.Contains(touch.Position))
                hotSlider = (call, touch.FingerId);
        var held = false;
        if (hotSlider is { } hot && hot.Call == call)
        {
            foreach (var touch in World.Input.Touches)
            {
                if (touch.FingerId != hot.Finger) continue;
                var travel = MathF.Max(1f, pixels.Width - thumbWidth);
                var t = MathUtil.Clamp01((touch.Position.X - pixels.X - thumbWidth * 0.5f) / travel);
                value = min + (max - min) * t;
                held = touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
                if (!held) hotSlider = null;
            }
        }
        if (call == Focus.FocusedSlider && Focus.SliderNudge != 0 && !held)
            value += (high - low) * FocusNavigator.SliderStep * Focus.SliderNudge;
        value = float.IsFinite(value) ? Math.Clamp(value, low, high) : low;
        sliders.Add(new SliderCommand(pixels, value, min, max, thumbWidth, style ?? SliderStyle.Default, held));
        return value;
    }

    public override void DispatchInterfaceEvents()
    {
        Focus.RememberSliders(sliders);
        sliders.Clear();
        sliderCalls = 0;
        ForgetLostSliderFinger();
        DropVanishedTargets();
        var input = World.Input;
        var space = Space;
        needsResolve = true;
        foreach (var touch in input.Touches)
            Route(touch.FingerId, space.ToReference(touch.Position), touch.Phase, space);
        RouteShortcuts(input);
        Focus.Update(this, input, World.Time.UnscaledDeltaTime);
        foreach (var pad in pads)
            if (pad.IsActiveAndEnabled) pad.Settle(input);
    }

    public override void Evaluate(float scaledDelta, float unscaledDelta)
    {
        for (var i = fades.Count - 1; i >= 0; i--)
            if (!fades[i].AdvanceFade()) fades.RemoveAt(i);
    }

    public override void OnSceneUnloading()
    {
        held.Clear();
        heldEntries.Clear();
        OpenDropdown = null;
        hotSlider = null;
        Focus.Forget();
    }

    private void Route(int finger, Vector2 point, TouchPhase phase, CanvasSpace space)
    {
        if (phase == TouchPhase.Began)
        {
            if (OpenDropdown != null && HandleOpenList(finger, point, space)) return;
            if (TargetAt(point, space.Size) is { } target && target.AcceptsPointer)
            {
                held[finger] = target;
                target.PointerDown(finger, point);
            }
            return;
        }
        if (heldEntries.TryGetValue(finger, out var entry))
        {
            if (phase is TouchPhase.Ended or TouchPhase.Canceled) FinishEntry(finger, entry, point, phase, space);
            return;
        }
        if (!held.TryGetValue(finger, out var pressed)) return;
        var over = ReferenceEquals(TargetAt(point, space.Size), pressed);
        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            held.Remove(finger);
            pressed.PointerUp(finger, point, over && phase == TouchPhase.Ended, phase == TouchPhase.Canceled);
        }
        else pressed.PointerMove(finger, point, over);
    }

    /// <summary>A finger going down while a list is open: on an entry it picks it when lifted; on the field it closes the list; elsewhere it only closes the list.</summary>
    private bool HandleOpenList(int finger, Vector2 point, CanvasSpace space)
    {
        var dropdown = OpenDropdown!;
        if (dropdown.GetComponent<UiRect>() is not { } rect) { OpenDropdown = null; return false; }
        EnsureResolved(space.Size);
        var field = rect.ResolvedFrame == resolveStamp ? rect.Resolved : rect.Resolve(space.Size);
        for (var i = 0; i < dropdown.Options.Count; i++)
        {
            if (!dropdown.EntryRectangle(field, i).Contains(point)) continue;
            heldEntries[finger] = i;
            return true;
        }
        if (field.Contains(point)) return false;
        OpenDropdown = null;
        return true;
    }

    private void FinishEntry(int finger, int entry, Vector2 point, TouchPhase phase, CanvasSpace space)
    {
        heldEntries.Remove(finger);
        var dropdown = OpenDropdown;
        if (dropdown == null || phase != TouchPhase.Ended || dropdown.GetComponent<UiRect>() is not { } rect) return;
        if (!dropdown.EntryRectangle(rect.Resolve(space.Size), entry).Contains(point)) return;
        OpenDropdown = null;
        if (dropdown.Interactable) dropdown.Value = entry;
    }

    private void RouteShortcuts(InputState input)
    {
        // Most frames no key changes: nothing goes down or up, so there is nothing to route.
        if (!input.KeysChanged) return;
        foreach (var key in allKeys)
        {
            var finger = ShortcutFingerBase + (int)key;
            if (input.GetKeyDown(key) && ShortcutTarget(key) is { } target)
            {
                held[finger] = target;
                target.PointerDown(finger, Vector2.Zero);
            }
            else if (input.GetKeyUp(key) && held.Remove(finger, out var pressed))
                pressed.PointerUp(finger, Vector2.Zero, over: true, canceled: false);
        }
    }

    private IPointerTarget? ShortcutTarget(Key key)
    {
        var order = Ordered();
        for (var i = order.Count - 1; i >= 0; i--)
        {
            foreach (var c in order[i].SceneObject.components)
                if (c is UiSelectable { IsActiveAndEnabled: true, Interactable: true } s && s.EffectiveShortcut == key) return s;
        }
        return null;
    }

    private IPointerTarget? TargetAt(Vector2 point, Vector2 canvasSize)
    {
        EnsureResolved(canvasSize);
        var order = ordered;
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var rect = order[i];
            if (!rect.IsActiveAndEnabled || !CatchesPointer(rect.SceneObject)) continue;
            var area = rect.ResolvedFrame == resolveStamp ? rect.Resolved : rect.Resolve(canvasSize);
            if (!area.Contains(point)) continue;
            // The topmost catcher decides: its own control or the nearest one above it, or nothing (it blocks).
            for (var t = rect.Transform; t != null; t = t.Parent)
                foreach (var c in t.SceneObject.components)
                    if (c is IPointerTarget target && c.IsActiveAndEnabled) return target;
            return null;
        }
        return null;
    }

    /// <summary>
    /// Every shown rectangle for this frame's routing, worked out once when the first finger needs them;
    /// parents come first in draw order, so each child finds its parent's.
    /// </summary>
    private void EnsureResolved(Vector2 canvasSize)
    {
        if (!needsResolve) return;
        needsResolve = false;
        resolveStamp++;
        var whole = new UiRectangle(0, 0, canvasSize.X, canvasSize.Y);
        foreach (var rect in Ordered())
        {
            var parent = rect.ParentRect();
            var within = parent == null ? whole : parent.ResolvedFrame == resolveStamp ? parent.Resolved : parent.Resolve(canvasSize);
            rect.Resolved = rect.ResolveWithin(within);
            rect.ResolvedFrame = resolveStamp;
        }
    }

    private static bool CatchesPointer(SceneObject obj)
    {
        foreach (var c in obj.components)
        {
            if (!c.Enabled) continue;
            if (c is IPointerTarget) return true;
            if (c is UiGraphic { RaycastTarget: true }) return true;
        }
        return false;
    }

    private void DropVanishedTargets()
    {
        List<int>? gone = null;
        foreach (var (finger, target) in held)
            if (target is Component { IsActiveAndEnabled: false }) (gone ??= new()).Add(finger);
        if (gone != null)
            foreach (var finger in gone) held.Remove(finger);
        if (OpenDropdown is { IsActiveAndEnabled: false }) OpenDropdown = null;
    }

    private void ForgetLostSliderFinger()
    {
        if (hotSlider is not { } hot) return;
        foreach (var touch in World.Input.Touches)
            if (touch.FingerId == hot.Finger) return;
        hotSlider = null;
    }

    internal void MarkOrderDirty() => orderDirty = true;

    private List<UiRect> Ordered()
    {
        RefreshOrder();
        return ordered;
    }

    private void RefreshOrder()
    {
        // Re-sorting is needed only when an element came or went or a transform was moved or re-parented.
        var signature = (ulong)shown.Count;
        foreach (var rect in shown) signature = signature * 1099511628211UL ^ (uint)rect.Transform.Version;
        if (!orderDirty && signature == orderSignature) return;
        orderDirty = false;
        orderSignature = signature;
        ordered.Clear();
        keys.Clear();
        foreach (var rect in shown)
        {
            if (rect.IsDestroyed || !rect.IsActiveAndEnabled) continue;
            ordered.Add(rect);
            keys[rect] = (SortOrderOf(rect), PathOf(rect));
        }
        ordered.Sort(compareDrawOrder ??= CompareDrawOrder);
    }

    private int CompareDrawOrder(UiRect a, UiRect b)
    {
        var (sa, pa) = keys[a];
        var (sb, pb) = keys[b];
        if (sa != sb) return sa.CompareTo(sb);
        for (var i = 0; i < Math.Min(pa.Length, pb.Length); i++)
            if (pa[i] != pb[i]) return pa[i].CompareTo(pb[i]);
        return pa.Length.CompareTo(pb.Length);
    }

    private static int SortOrderOf(UiRect rect)
    {
        for (var t = rect.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<UiCanvas>() is { } canvas) return canvas.SortOrder;
        return 0;
    }

    /// <summary>The root's creation number, then the sibling index at each level down to the element.</summary>
    private static long[] PathOf(UiRect rect)
    {
        var path = new List<long>();
        var t = rect.Transform;
        for (; t.Parent != null; t = t.Parent)
        {
            var siblings = t.Parent.Children;
            var index = 0;
            while (index < siblings.Count && !ReferenceEquals(siblings[index], t)) index++;
            path.Add(index);
        }
        path.Add(t.SceneObject.Id);
        path.Reverse();
        return path.ToArray();
    }
}

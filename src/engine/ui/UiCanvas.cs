namespace FiveMornings.Engine;

/// <summary>Groups the interface elements below it; canvases of a higher sort order draw on top.</summary>
public sealed class UiCanvas : Component
{
    private int sortOrder;

    /// <summary>Whether keys and a pad may move the focus onto its controls (play controls opt out).</summary>
    public bool KeyboardNavigation = true;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            if (SceneObjectOrNull != null) World.Interface.MarkOrderDirty();
        }
    }
}

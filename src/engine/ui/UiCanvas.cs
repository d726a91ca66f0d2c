namespace FiveMornings.Engine;

/// <summary>Groups the interface elements below it; canvases of a higher sort order draw on top.</summary>
public sealed class UiCanvas : Component
{
    public int SortOrder;
}

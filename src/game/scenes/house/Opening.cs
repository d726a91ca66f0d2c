namespace FiveMornings.Game.House;

/// <summary>A gap in a wall: its centre along the wall, its width, and the heights of its sill and head above the floor.</summary>
public readonly record struct Opening(float Center, float Width, float Bottom, float Top, bool Glazed = true)
{
    /// <summary>A doorway as wide as the door hung in it (the builder's doors are 0.9 m unless told), so the shut leaf fills it.</summary>
    public static Opening Door(float center, float width = 0.9f, float height = 2.1f) => new(center, width, 0f, height);
    public static Opening Window(float center, float width = 1.2f, float sill = 0.9f, float top = 2.1f) => new(center, width, sill, top);
    public static Opening Arch(float center, float width = 1.6f, float height = 2.4f) => new(center, width, 0f, height);
    /// <summary>A window left without a pane, for a window built as an openable.</summary>
    public static Opening Frame(float center, float width = 1.0f, float sill = 0.9f, float top = 2.0f) => new(center, width, sill, top, false);
    /// <summary>A low hole to crawl through.</summary>
    public static Opening Crawl(float center, float width = 0.8f, float height = 0.8f) => new(center, width, 0f, height);
}

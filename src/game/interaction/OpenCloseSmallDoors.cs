namespace FiveMornings.Game;

/// <summary>A low door (cupboards under the stairs, the crawl doors): a room door with its own clips and tags.</summary>
public class OpenCloseSmallDoors : OpenCloseDoors
{
    protected override string OpenClip => "SmallDoorOpen_d1";
    protected override string CloseClip => "SmallDoorClose_d1";
    protected override string? LockedClip => "SmallDoorLocked";
    protected override string OpenTag => "smalldoorOpen";
    protected override string ClosedTag => "smalldoorClosed";
}

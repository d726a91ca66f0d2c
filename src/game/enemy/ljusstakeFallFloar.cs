namespace FiveMornings.Game;

/// <summary>A candlestick knocked over: one ring of brass on the floor, and it soon lies where it rolled.</summary>
public class ljusstakeFallFloar : objectFallFloor
{
    protected override float SettleSeconds => 3f;
}

namespace FiveMornings.Game;

/// <summary>The head's clips: a bob per stage of the week, and the flinch when hurt.</summary>
public static class HeadBobClips
{
    public const string DayOne = "HeadBobAnimation";
    public const string DayTwo = "HeadBobAnimation2";
    public const string DayThree = "HeadBobAnimation3";
    public const string Hurt = "playerHurt";

    public static string For(bool day2, bool day3) => day2 ? DayTwo : day3 ? DayThree : DayOne;
}

namespace FiveMornings.Game;

/// <summary>What the door ray's button says it will do to the thing in view, from that thing's state tag.</summary>
public static class DoorPrompt
{
    public const string Open = "Open";

    public static string For(string tag) => tag switch
    {
        "fanhurt" or "playersteal" => "Reach",
        "window" => "Climb",
        "giljotinspak" or "tavelspak" => "Pull",
        "bastuspakOff" => "Switch on",
        "bastuspakOn" => "Switch off",
        "bastubomUppe" => "Lower",
        "bastubomNere" => "Raise",
        "secretdoorbutton" => "Press",
        "gallerhole" => "Move",
        _ when tag.EndsWith("Locked", StringComparison.OrdinalIgnoreCase) || tag == "prisondoorlocked" => "Try",
        _ when tag.EndsWith("open", StringComparison.OrdinalIgnoreCase) => "Close",
        _ => Open,
    };
}

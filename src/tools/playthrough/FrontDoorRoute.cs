namespace FiveMornings.Tools.Playthrough;

/// <summary>
/// The way out by the front door. Its locks open, but the house does not yet let him through it to an ending,
/// so the bot says so at once rather than wander.
/// </summary>
public sealed class FrontDoorRoute : IBotRoute
{
    public string WhyNot => "the front door leads to no ending in this build";

    public void Act() => throw new BotStuck(WhyNot);
}

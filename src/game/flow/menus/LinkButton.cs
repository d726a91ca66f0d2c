using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A button that opens one of the configured external addresses.</summary>
public abstract class LinkButton : MenuButton
{
    public const string StorePage = "storePage";
    public const string DeveloperPage = "developerPage";
    public const string PrivacyPolicy = "privacyPolicy";

    protected abstract string Link { get; }

    public override void TaskOnClick() => World.Application.OpenLink(Link);
}

namespace FiveMornings.Game;

/// <summary>Opens the maker's page in the app store.</summary>
public class clickMoreInfo : LinkButton
{
    protected override string Link => DeveloperPage;
}

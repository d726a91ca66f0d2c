namespace FiveMornings.Game;

/// <summary>Opens the privacy policy.</summary>
public class clickMoreInfo2 : LinkButton
{
    protected override string Link => PrivacyPolicy;
}

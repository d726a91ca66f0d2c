namespace FiveMornings.Engine;

/// <summary>The advertising service the game asks for interstitials, rewarded videos and cross-promotion.</summary>
public interface IAdvertisingService
{
    bool Initialized { get; }
    bool Consent { get; }
    void Initialize(bool userConsent);
    void ShowInterstitial(string placement);
    /// <summary>Shows a rewarded video; the callback receives whether it was watched to the end.</summary>
    void ShowRewardedVideo(string placement, Action<bool> completed);
    void ShowCrossPromotion();
}

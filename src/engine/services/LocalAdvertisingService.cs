/*
 * Answers each advertising call locally by adding a line to Requests and to the log through
 * Record, so Requests holds the calls in the order they came.
 */
namespace FiveMornings.Engine;

/// <summary>The shipped advertising service: shows nothing, calls no network, logs each request and completes at once.</summary>
public sealed class LocalAdvertisingService(Log log) : IAdvertisingService
{
    private readonly List<string> requests = new();

    public bool Initialized { get; private set; }
    public bool Consent { get; private set; }
    public IReadOnlyList<string> Requests => requests;

    public void Initialize(bool userConsent)
    {
        Initialized = true;
        Consent = userConsent;
        Record($"Ads initialised, consent {(userConsent ? "given" : "refused")}");
    }

    public void ShowInterstitial(string placement) => Record($"Interstitial requested: {placement}");

    public void ShowRewardedVideo(string placement, Action<bool> completed)
    {
        Record($"Rewarded video requested: {placement}");
        // Runs before ShowRewardedVideo returns, so the caller must be ready to handle the reward
        // inside its own call; the answer is always true.
        completed(true);
    }

    public void ShowCrossPromotion() => Record("Cross-promotion requested");

    private void Record(string line)
    {
        requests.Add(line);
        log.Info(line);
    }
}

using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Hides the remote's "get closer" hint three seconds after it was shown.</summary>
public class remoteTextScript : Component
{
    public const float TextSeconds = 3f;

    public SceneObject? needToGetCloserText;
    public bool textTimerOnOff;
    public float textTimer;

    /// <summary>Shows the hint and starts its clock afresh.</summary>
    public void ShowHint()
    {
        needToGetCloserText?.SetActive(true);
        textTimer = 0f;
        textTimerOnOff = true;
    }

    protected override void Update()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.DeltaTime;
        if (textTimer <= TextSeconds) return;
        textTimer = 0f;
        textTimerOnOff = false;
        needToGetCloserText?.SetActive(false);
    }
}

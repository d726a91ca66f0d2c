using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The car's messages stand for three seconds; a new one starts the three seconds again.</summary>
public static class TimedText
{
    public const float Seconds = 3f;

    public static void Show(ref bool timerOn, ref float timer, SceneObject? text)
    {
        timer = 0f;
        text?.SetActive(true);
        timerOn = true;
    }

    /// <summary>Runs the clock; true on the frame the messages are to go.</summary>
    public static bool Tick(ref bool timerOn, ref float timer, float dt)
    {
        if (!timerOn) return false;
        timer += dt;
        if (timer <= Seconds) return false;
        timer = 0f;
        timerOn = false;
        return true;
    }
}

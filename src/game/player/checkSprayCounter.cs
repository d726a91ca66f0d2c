using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>How many sprays the can has left, and the empty-can text shown for three seconds.</summary>
public class checkSprayCounter : Component
{
    public SceneObject? sprayEmptyText;
    public float sprayCounter = 5f;
    public bool textTimerOnOff;
    public float textTimer;

    protected override void Update()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.DeltaTime;
        if (textTimer <= 3f) return;
        textTimerOnOff = false;
        sprayEmptyText?.SetActive(false);
    }

    public virtual void checkingSpray()
    {
        textTimer = 0f;
        sprayEmptyText?.SetActive(true);
        textTimerOnOff = true;
    }
}

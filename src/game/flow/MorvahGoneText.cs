using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A message image shown for 5 s each time its flag is set.</summary>
public class MorvahGoneText : Component
{
    public bool textOnOff;
    public float timer;
    public UiGraphic? text;

    protected override void Awake() => text ??= GetComponent<UiGraphic>();

    protected override void Update()
    {
        if (!textOnOff) return;
        if (text != null) text.Enabled = true;
        timer += Time.DeltaTime;
        if (timer <= 5f) return;
        timer = 0f;
        textOnOff = false;
        if (text != null) text.Enabled = false;
    }
}

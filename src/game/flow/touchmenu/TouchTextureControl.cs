using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// An older menu control drawn as a screen texture: each frame it walks the touches and acts on one that
/// ends (or, for some, begins) over its texture, with the menu's click unless it is a silent one.
/// </summary>
public abstract class TouchTextureControl : Component
{
    public ScreenTexture? texture;
    public SceneObject? menuSounds;

    protected virtual TouchPhase ActsOn => TouchPhase.Ended;
    protected virtual bool Clicks => true;

    protected override void Awake() => texture ??= GetComponent<ScreenTexture>();

    protected override void Update()
    {
        foreach (var touch in World.Input.Touches)
        {
            if (touch.Phase != ActsOn || texture == null || !texture.HitTest(touch.Position)) continue;
            if (Clicks) Click();
            Act();
        }
    }

    protected virtual void Click() => menuSounds?.GetComponent<soundEffectsMenu>()?.buttonClick();

    protected abstract void Act();
}

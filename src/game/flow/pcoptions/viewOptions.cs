using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The player's view options on his camera: the field of view, and the head's bob flattened when he wants none.</summary>
public class viewOptions : Component
{
    public Camera? view;
    public Animation? headBob;
    private int bobShown = -1;

    protected override void Awake() => view ??= GetComponent<Camera>();

    protected override void Update()
    {
        if (view != null) view.FieldOfView = PcSettingKeys.StoredFieldOfView(World.Settings);
        var bob = World.Settings.GetInt(PcSettingKeys.HeadBob, 1) != 0 ? 1 : 0;
        if (bob == bobShown || headBob == null) return;
        bobShown = bob;
        House.HeadBob.AddWalkingClips(headBob, bob == 1 ? 1f : 0f);
    }
}

using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Holds the look sensitivity across scene loads; the slider writes it, the look control reads it.</summary>
public class saveSensitivityData : Component
{
    public float sliderValue;

    protected override void Awake() => SceneObject.SurviveSceneLoads();

    protected override void Start() => sliderValue = DifficultyModel.StoredSensitivity(World.Settings);
}

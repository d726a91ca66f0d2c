using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Keeps its object across scene loads.</summary>
public class SurviveSceneLoads : Component
{
    protected override void Awake() => SceneObject.SurviveSceneLoads();
}

// The scene's survivors under the names the scenes use. They share this file because one of them differs
// from the sensitivity holder only in case, which would collide as file names on some file systems.
public class SaveSensitivityData : SurviveSceneLoads { }

public class BetweenScenesValues : SurviveSceneLoads { }

public class gameOverScenes : SurviveSceneLoads { }

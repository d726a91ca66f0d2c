using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Watches the sliding board: when every tile is back in its own cell the little door beside it swings open,
/// and the tiles are left as they are, so the board stays solved.
/// </summary>
public class TileBoardSolution : Component
{
    private const float InPlaceDistance = 0.01f;

    /// <summary>The tiles and, for each, the position in the board's space of its own cell.</summary>
    public plattaflyttas[] tiles = [];
    public Vector3[] homes = [];
    public SceneObject? door;
    public string openClip = "";
    public AudioClip? openSound;
    public bool solved;

    protected override void Update()
    {
        if (solved || tiles.Length == 0 || tiles.Length != homes.Length) return;
        for (var i = 0; i < tiles.Length; i++)
            if (Vector3.Distance(tiles[i].Transform.LocalPosition, homes[i]) > InPlaceDistance) return;
        solved = true;
        foreach (var tile in tiles) tile.Tag = SceneNames.Tags.Untagged;
        door?.GetComponent<Animation>()?.Play(openClip);
        if (openSound != null) door?.GetComponent<AudioSource>()?.PlayOneShot(openSound);
    }
}

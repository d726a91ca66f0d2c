using System.Collections;
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tools;

/// <summary>
/// The mechanisms' moments for screenshots, each seen from a camera of its own: the painting before and after its
/// four pieces ("painting"), the sliding board a few taps in ("board"), the well with its bucket wound up ("well"),
/// the teddy laid in the cradle and the ghost come ("ghost"). She is sent to sleep; the player's hand does the rest.
/// </summary>
public static class PuzzleStage
{
    public static readonly IReadOnlyList<string> Names = ["painting", "board", "well", "ghost"];

    public static IEnumerator Play(World world, string stage, Action<string> note)
    {
        SceneObject Named(string name) => world.FindAllNamedIncludingInactive(name)[0];
        var inventory = Named(SceneNames.GameController).GetComponent<InventoryController>()!;
        Named(SceneNames.Morvah).GetComponent<EnemyAIMorvah>()!.Enabled = false;
        // Offsets are written in metres from points of the world.
        static Vector3 M(float x, float y, float z) => Metres.ToWorld(new Vector3(x, y, z));
        void Watch(Vector3 from, Vector3 at)
        {
            var view = world.CreateObject("PuzzleStageView", from);
            view.Transform.LookAt(at);
            view.AddComponent(new Camera { FieldOfView = 55f, FarClip = 60f, Depth = 1000f });
        }
        void PlacePlayer(Vector3 feet) => Named(SceneNames.Player).Transform.Position = feet;

        switch (stage)
        {
            case "painting":
            {
                var painting = Named("Tavla").Transform;
                Watch(painting.Position + painting.Forward * Metres.ToWorld(2.6f) + M(0.3f, -0.1f, 0), painting.Position);
                PlacePlayer(Named(HousePuzzlesRig.PaintingTrigger).Transform.Position + painting.Forward * Metres.ToWorld(0.9f) - M(0, 1.1f, 0));
                note("before the painting, no piece in it");
                yield return new WaitSeconds(3f);
                foreach (var piece in new[] { "tb1", "tb2", "tb3", "tb4" })
                {
                    InventoryItems.Named(piece).TakeInto(inventory);
                    yield return new WaitSeconds(0.5f);
                }
                note("all four pieces in the painting");
                break;
            }
            case "board":
            {
                var board = Named(TileBoard.Name).Transform;
                Watch(board.Position + board.Up * Metres.ToWorld(1.1f) + M(0.15f, 0.1f, 0), board.Position);
                var taps = 0;
                var last = 0;
                foreach (var _ in Enumerable.Range(0, 40))
                {
                    var tile = Enumerable.Range(1, SlidingBoard.CellCount - 1).Select(n => Named(TileBoard.TileName + n).GetComponent<plattaflyttas>()!)
                        .FirstOrDefault(t => (t.Upp || t.H || t.Ner || t.V) && t.Name != TileBoard.TileName + last);
                    if (tile == null || taps == 5) break;
                    tile.MovePlatta();
                    last = int.Parse(tile.Name[TileBoard.TileName.Length..]);
                    taps++;
                    yield return new WaitSeconds(0.4f);
                }
                note($"the board {taps} taps in");
                break;
            }
            case "well":
            {
                var well = Named("Brunn").Transform.Position;
                var crank = Named("brunnsvevInPlace");
                crank.SetActive(true);
                var vevar = Named("Brunn").GetComponent<playerVevar>()!;
                vevar.vevInPlace = true;
                // He stands at the crank and winds; the view is from the well's front.
                PlacePlayer(crank.Transform.Position + M(0.9f, -1.6f, 0));
                Named(SceneNames.Player).Transform.LookAt(crank.Transform.Position with { Y = Named(SceneNames.Player).Transform.Position.Y });
                Watch(well + M(0.5f, 2.0f, -1.7f), well + M(0, 1.1f, 0.07f));
                while (!vevar.noMoreVev)
                {
                    vevar.Crank(crank);
                    yield return null;
                }
                note("the bucket is up");
                break;
            }
            default:
            {
                var cradle = Named(CradleRig.Cradle).Transform.Position;
                Watch(cradle + M(0.9f, 1.4f, -1.9f), cradle + M(0.6f, 1.1f, 0.3f));
                // Dropped over the cradle as his hand would drop it.
                world.Instantiate(inventory.newteddy!, cradle + M(0, 0.9f, 0), Quaternion.Identity).SetActive(true);
                note("the teddy is laid in the cradle");
                yield return new WaitUntil(() => Named(CradleRig.Ghost).ActiveSelf);
                note("the ghost appears");
                break;
            }
        }
    }
}

using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Progress of the door puzzle: the handle and the iron lump pictures slide apart once both are found, and the
/// door with the two broken planks becomes an ordinary closed door.
/// </summary>
public class haveObjects : Component
{
    public bool handleOK, ironKlumpOK, playerStandOnPlatta;
    public SceneObject? handleBild, ironKlumpBild;
    public bool brakedPlanka1, brakedPlanka2, plankaDoorTag;
    public SceneObject? plankaDoorHolder, crowbarBild;

    protected override void Update()
    {
        var together = handleOK && ironKlumpOK;
        MoveToX(ironKlumpBild, together ? 0.44f : 0.5f);
        MoveToX(handleBild, together ? 0.56f : 0.5f);
        if (brakedPlanka1 && brakedPlanka2 && !plankaDoorTag) doorTag();
    }

    public virtual void doorTag()
    {
        plankaDoorTag = true;
        if (plankaDoorHolder != null) plankaDoorHolder.Tag = "doorClosed";
        crowbarBild?.SetActive(false);
    }

    private static void MoveToX(SceneObject? obj, float x)
    {
        if (obj == null) return;
        var p = obj.Transform.Position;
        obj.Transform.Position = p with { X = x };
    }
}

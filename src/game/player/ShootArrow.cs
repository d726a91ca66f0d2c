using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The loaded crossbow in the hand: asked to fire, it looses its arrow as soon as the view rests on something
/// within 100, straight at that point; the crossbow is then unloaded until another arrow is laid in.
/// </summary>
public class ShootArrow : Component
{
    public const float Range = 100f, ArrowSpeed = 30f;

    public SceneObject? SeeRay;
    public SceneObject? arrow;
    public SceneObject? bulletSpawn;
    public bool shooting;
    public SceneObject? shootButton;
    public SceneObject? gameController;
    public SceneObject? laddad, Oladdad, Arrow;
    public SceneObject? soundHolder;

    public int AimMask = PhysicsWorld.AllLayers & ~(1 << SceneNames.Layers.PlayerBody);

    protected override void Update()
    {
        if (SeeRay == null || !World.Physics.Raycast(SeeRay.Transform.Position, SeeRay.Transform.Forward, out var hit, Range, AimMask)) return;
        if (!shooting) return;
        shooting = false;
        Loose(hit.Point);
    }

    public virtual void Loose(Vector3 aim)
    {
        shootButton?.SetActive(false);
        laddad?.SetActive(false);
        Arrow?.SetActive(false);
        Oladdad?.SetActive(true);
        if (gameController?.GetComponent<InventoryController>() is { } inventory)
        {
            inventory.armborstArrowOK = inventory.haveArrow = false;
            inventory.shootArrowRay?.SetActive(false);
        }
        if (arrow != null && bulletSpawn != null)
        {
            var from = bulletSpawn.Transform.Position;
            var towards = aim - from;
            var direction = towards.LengthSquared() > 1e-8f ? Vector3.Normalize(towards) : SeeRay!.Transform.Forward;
            var flying = World.Instantiate(arrow, from, MathUtil.LookRotation(direction, Vector3.UnitY));
            flying.SetActive(true);
            if (flying.GetComponent<Rigidbody>() is { } body) body.Velocity = direction * ArrowSpeed;
        }
        soundHolder?.GetComponent<soundEffects>()?.CrossbowShoot();
    }
}

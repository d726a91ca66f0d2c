using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A message that sinks a little for 3 s and hides itself; setting <see cref="travelDown"/> replays it.</summary>
public class TextInactivate : Component
{
    public bool travelDown;
    public float timer = 3f;

    /// <summary>The height the message starts from and returns to.</summary>
    protected virtual float RestHeight => 14.15f;

    protected override void Start()
    {
        SetHeight(RestHeight);
        travelDown = true;
    }

    protected override void Update()
    {
        if (!travelDown) return;
        timer -= Time.DeltaTime;
        // A fixed step per frame, as it always slid.
        SetHeight(Transform.LocalPosition.Y - 0.001f);
        if (timer >= 0f) return;
        timer = 3f;
        travelDown = false;
        SetHeight(RestHeight);
        SceneObject.SetActive(false);
    }

    private void SetHeight(float y)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}

using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A message that sinks a little for 3 s and hides itself; setting <see cref="travelDown"/> replays it.</summary>
public class TextInactivate : Component
{
    // The message's height is in the old layout's units; on our canvas it sinks this many canvas units for each.
    private const float CanvasUnitsPerHeight = 300f;

    public bool travelDown;
    public float timer = 3f;

    private UiRect? rect;
    private Vector2 restPosition;

    /// <summary>The height the message starts from and returns to.</summary>
    protected virtual float RestHeight => 14.15f;

    protected override void Start()
    {
        rect = GetComponent<UiRect>();
        if (rect != null) restPosition = rect.AnchoredPosition;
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
        // Canvas positions grow downward.
        if (rect != null) rect.AnchoredPosition = restPosition + new Vector2(0f, (RestHeight - y) * CanvasUnitsPerHeight);
    }
}

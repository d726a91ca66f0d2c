using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>
/// Picks the lights that matter for this view: directional lights first, then the point and spot lights
/// whose reach touches the view, nearest to the camera first, up to the shader's limit.
/// </summary>
internal sealed class LightSelection
{
    private readonly Light[] chosen = new Light[ShaderSource.MaxLights];
    private readonly float[] scores = new float[ShaderSource.MaxLights];

    public int Count { get; private set; }
    public Light this[int index] => chosen[index];

    public void Choose(IReadOnlyList<Light> lights, Vector3 eye, in Frustum view, int limit)
    {
        limit = Math.Min(limit, chosen.Length);
        Count = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Intensity <= 0f) continue;
            float score;
            if (light.Kind == LightKind.Directional) score = float.MinValue;
            else
            {
                var at = light.Transform.Position;
                if (light.Range <= 0f || !view.Intersects(at, light.Range)) continue;
                // A light whose reach holds the camera beats one further off.
                score = Vector3.Distance(at, eye) - light.Range * 0.5f;
            }
            Insert(light, score, limit);
        }
    }

    private void Insert(Light light, float score, int limit)
    {
        var at = Count;
        while (at > 0 && scores[at - 1] > score) at--;
        if (at >= limit) return;
        var last = Math.Min(Count, limit - 1);
        for (var k = last; k > at; k--)
        {
            chosen[k] = chosen[k - 1];
            scores[k] = scores[k - 1];
        }
        chosen[at] = light;
        scores[at] = score;
        if (Count < limit) Count++;
    }
}

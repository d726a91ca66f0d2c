using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>The live camera's view as effect passes need it (billboards face <see cref="RightGl"/> and <see cref="UpGl"/>).</summary>
internal readonly record struct RenderView(Vector3 Eye, Frustum Frustum, Vector3 RightGl, Vector3 UpGl, RenderSettings Settings);

/// <summary>
/// Drawing that comes after the opaque surfaces and before the transparent ones, with the depth test on and
/// depth writes off: the slot for soft particle billboards.
/// </summary>
internal interface IEffectPass
{
    void Draw(World world, in RenderView view);
}

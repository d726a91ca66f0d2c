using System.Numerics;
using FiveMornings.Desktop;
using FiveMornings.Engine;
using Xunit;

namespace FiveMornings.Tests.Rendering;

public class PrimitiveSizeTests
{
    /// <summary>What the house's builder gives each shape as its collider, at the object's scale: the drawn shape must fill it.</summary>
    [Theory]
    [InlineData(PrimitiveShape.Box, 0.5f)]
    [InlineData(PrimitiveShape.Cylinder, 0.5f)]
    [InlineData(PrimitiveShape.Sphere, 0.5f)]
    [InlineData(PrimitiveShape.Capsule, 1f)]
    public void A_drawn_primitive_reaches_exactly_its_half_height(PrimitiveShape shape, float halfHeight)
    {
        var mesh = new MeshBuilder();
        PrimitiveGeometry.Build(mesh, shape, Vector3.One, 1f);
        Assert.Equal(halfHeight, mesh.Positions.Max(p => p.Y), 3);
        Assert.Equal(-halfHeight, mesh.Positions.Min(p => p.Y), 3);
        Assert.Equal(halfHeight, PrimitiveGeometry.HalfExtents(shape).Y, 3);
        Assert.Equal(0.5f, mesh.Positions.Max(p => p.X), 2);
    }
}

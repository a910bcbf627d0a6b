/*
 * Checks the meshes that MeshBuilder makes: winding, normals, triangle counts, areas and bounds.
 * BuildSolid turns a name into a finished mesh, so the theory data can stay plain strings. Shapes
 * added to a builder are placed by its transform, and Build yields a mesh that later additions
 * leave unchanged. Concave outlines are tested apart, through an L shape and through the
 * Triangulator itself, because the outward check relies on convex solids.
 */
using System.Numerics;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Engine.Tests.Graphics;

public class MeshBuilderTests
{
    private static readonly Color Sand = Color.Hex("#F2D9A0");

    public static TheoryData<string> Solids => new() { "box", "prism", "cone", "sphere", "lathe", "extrusion", "mirrored box" };

    /// <summary>
    /// A name listed in Solids but missing from the switch would add no shape, so the test's
    /// minimum of 4 triangles could not be met.
    /// </summary>
    private static Mesh BuildSolid(string kind)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case "box": b.AddBox(Vector3.Zero, new Vector3(2, 1, 3), Sand); break;
            case "prism": b.AddPrism(new Vector3(0, -1, 0), 1.5f, 2, 8, Sand, 22.5f); break;
            case "cone": b.AddCone(new Vector3(0, -1, 0), 1, 2, 6, Sand); break;
            case "sphere": b.AddSphere(Vector3.Zero, 2, 2, Sand); break;
            case "lathe": b.AddLathe([new(0.5f, -1), new(1, 0), new(0.6f, 1)], 7, Sand); break;
            case "extrusion": b.AddExtrusion([new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)], 1, Sand); break;
            case "mirrored box":
                // A scale of -1 on one axis reverses the winding of each triangle, so the builder
                // has to turn it back to keep the faces outward.
                b.transform = Matrix4x4.CreateScale(-1, 1, 1);
                b.AddBox(Vector3.Zero, Vector3.One, Sand);
                break;
        }

        return b.Build(kind);
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Convex_solids_face_outwards_with_unit_flat_normals(string kind)
    {
        var mesh = BuildSolid(kind);
        Assert.True(mesh.triangleCount >= 4);
        var centre = mesh.bounds.center;
        var positions = mesh.positions;
        var indices = mesh.indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = positions[indices[i]], b = positions[indices[i + 1]], c = positions[indices[i + 2]];
            var normal = mesh.normals[indices[i]];
            Assert.Equal(1f, normal.Length(), 4);
            Assert.Equal(normal, mesh.normals[indices[i + 1]]);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 0, $"{kind}: triangle {i / 3} winds against its normal");
            // In a convex solid the centre lies behind each face, so the normal must point the
            // same way as the line from the centre to the triangle.
            Assert.True(Vector3.Dot(normal, (a + b + c) / 3 - centre) > 0, $"{kind}: triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Primitives_have_the_faces_their_shape_needs()
    {
        // A cap with n sides takes n - 2 triangles, so the prism has 8 * 2 + 2 * 6 = 28 and the
        // cone 6 + 4 = 10. The sphere's 320 is 20 * 4 * 4.
        Assert.Equal(12, BuildSolid("box").triangleCount);
        Assert.Equal(8 * 2 + 2 * 6, BuildSolid("prism").triangleCount);
        Assert.Equal(6 + 4, BuildSolid("cone").triangleCount);
        Assert.Equal(320, BuildSolid("sphere").triangleCount);
        var sphere = BuildSolid("sphere");
        foreach (var p in sphere.positions) Assert.Equal(2f, p.Length(), 4);
    }

    [Fact]
    public void A_concave_outline_extrudes_to_its_own_area()
    {
        // An L shape: a convex fan over it would cover the notch too.
        Vector2[] outline = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];
        var mesh = new MeshBuilder().AddExtrusion(outline, 2, Sand).Build("L");
        var capArea = 0f;
        var indices = mesh.indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var normal = mesh.normals[indices[i]];
            // Keeps the cap that faces -Z and skips the rest; counting the opposite cap too would
            // double the area.
            if (normal.Z > -0.99f) continue;
            Vector3 a = mesh.positions[indices[i]], b = mesh.positions[indices[i + 1]], c = mesh.positions[indices[i + 2]];
            capArea += Vector3.Cross(b - a, c - a).Length() / 2;
            Assert.False(new Bounds(new Vector3(1.01f, 1.01f, -2), new Vector3(3, 3, 2)).Contains((a + b + c) / 3),
                "a cap triangle covers the notch");
        }

        // The L is a 3 by 1 bar plus a 1 by 2 stem: 3 + 2 = 5. The extrusion depth of 2 is centred
        // on z = 0.
        Assert.Equal(5f, capArea, 3);
        Assert.Equal(new Bounds(new Vector3(0, 0, -1), new Vector3(3, 3, 1)), mesh.bounds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Triangulation_handles_either_direction_and_refuses_an_outline_without_area(bool clockwise)
    {
        Vector2[] outline = [new(0, 0), new(4, 0), new(4, 4), new(2, 1), new(0, 4)];
        if (clockwise) Array.Reverse(outline);
        var triangles = new List<int>();
        Assert.True(Triangulator.Triangulate(outline, triangles));
        // Five corners give 5 - 2 = 3 triangles, so 9 indices. Each triangle must run
        // counter-clockwise, even when the outline is reversed.
        Assert.Equal(9, triangles.Count);
        for (var i = 0; i < triangles.Count; i += 3)
        {
            ReadOnlySpan<Vector2> tri = [outline[triangles[i]], outline[triangles[i + 1]], outline[triangles[i + 2]]];
            Assert.True(Triangulator.SignedArea2(tri) > 0);
        }

        var none = new List<int>();
        Assert.False(Triangulator.Triangulate([new(0, 0), new(1, 1), new(2, 2)], none));
        Assert.Empty(none);
    }

    [Fact]
    public void The_transform_places_parts_and_built_meshes_stay_as_built()
    {
        var builder = new MeshBuilder();
        // The left matrix applies first: the box at z = 1 turns to x = 1 and then moves to 11. The
        // other order would leave it at x = 1.
        builder.transform = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);
        builder.AddBox(new Vector3(0, 0, 1), Vector3.One, Sand);
        var first = builder.Build("moved");
        // Build does not empty the builder, so the second mesh holds both boxes, 24 triangles,
        // under its own id.
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        var second = builder.Build("more");

        Assert.Equal(11f, first.bounds.center.X, 4);
        Assert.Equal(12, first.triangleCount);
        Assert.Equal(24, second.triangleCount);
        Assert.NotEqual(first.id, second.id);
    }

    [Fact]
    public void Adding_a_mesh_copies_it_tinted_through_the_transform()
    {
        var part = new MeshBuilder().AddCone(Vector3.Zero, 1, 1, 5, Color.White).Build("part");
        var builder = new MeshBuilder { transform = Matrix4x4.CreateTranslation(0, 4, 0) };
        var merged = builder.AddMesh(part, new Color(255, 0, 0)).Build("merged");
        Assert.Equal(part.triangleCount, merged.triangleCount);
        Assert.Equal(part.bounds.min.Y + 4, merged.bounds.min.Y, 4);
        Assert.All(merged.colors.ToArray(), c => Assert.Equal(new Color(255, 0, 0), c));
    }

    [Fact]
    public void A_mesh_rejects_indices_outside_its_vertices()
    {
        // Three vertices allow indices 0 to 2, so 3 is the first one outside.
        Assert.Throws<ArgumentException>(() =>
            new Mesh("bad", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
                [Sand, Sand, Sand], [0, 1, 3]));
    }
}

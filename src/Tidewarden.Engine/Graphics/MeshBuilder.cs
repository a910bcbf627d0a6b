using System.Numerics;

namespace Tidewarden.Engine.Graphics;

/// <summary>
/// Builds flat-shaded low-poly meshes: every triangle gets its own vertices and its face normal, so each face
/// shows one flat tone under the light. Everything added passes through <see cref="transform"/>, so parts can
/// be placed, turned and scaled before they are added. The front of a triangle (a, b, c) is the side
/// cross(b − a, c − a) points to; the primitives face outwards.
/// </summary>
public sealed class MeshBuilder
{
    private const float DegenerateArea = 1e-14f;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];

    /// <summary>Applied to every point added from now on.</summary>
    public Matrix4x4 transform = Matrix4x4.Identity;

    public int triangleCount => _positions.Count / 3;

    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color) => AddTriangle(a, b, c, color, color, color);

    /// <summary>A triangle with a colour per corner, blended across the face. Triangles without area are dropped.</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color colorA, Color colorB, Color colorC)
    {
        a = Vector3.Transform(a, transform);
        b = Vector3.Transform(b, transform);
        c = Vector3.Transform(c, transform);
        // A mirroring transform turns the winding inside out; swap so the front stays the front.
        if (transform.GetDeterminant() < 0)
        {
            (b, c) = (c, b);
            (colorB, colorC) = (colorC, colorB);
        }

        var cross = Vector3.Cross(b - a, c - a);
        if (cross.LengthSquared() < DegenerateArea) return this;
        var normal = Vector3.Normalize(cross);
        AddVertex(a, normal, colorA);
        AddVertex(b, normal, colorB);
        AddVertex(c, normal, colorC);
        return this;
    }

    /// <summary>Two triangles (a, b, c) and (a, c, d): the corners in order around the quad.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        AddTriangle(a, b, c, color);
        return AddTriangle(a, c, d, color);
    }

    /// <summary>A flat polygon, convex or not, wound like a triangle so its front faces the viewer.</summary>
    public MeshBuilder AddPolygon(ReadOnlySpan<Vector3> points, Color color)
    {
        if (points.Length < 3) return this;
        var newell = Vector3.Zero;
        for (var i = 0; i < points.Length; i++)
            newell += Vector3.Cross(points[i], points[(i + 1) % points.Length]);
        if (newell.LengthSquared() < DegenerateArea) return this;

        var normal = Vector3.Normalize(newell);
        var u = Vector3.Normalize(Vector3.Cross(MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, normal));
        var v = Vector3.Cross(normal, u);
        var flat = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) flat[i] = new Vector2(Vector3.Dot(points[i], u), Vector3.Dot(points[i], v));

        var triangles = new List<int>();
        if (!Triangulator.Triangulate(flat, triangles)) return this;
        for (var i = 0; i < triangles.Count; i += 3)
            AddTriangle(points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]], color);
        return this;
    }

    /// <summary>An axis-aligned box around a centre.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        var x = new Vector3(h.X, 0, 0);
        var y = new Vector3(0, h.Y, 0);
        var z = new Vector3(0, 0, h.Z);
        AddFace(center + x, y, z, color);
        AddFace(center - x, z, y, color);
        AddFace(center + y, z, x, color);
        AddFace(center - y, x, z, color);
        AddFace(center + z, x, y, color);
        AddFace(center - z, y, x, color);
        return this;
    }

    /// <summary>
    /// A prism or frustum standing on <paramref name="baseCenter"/> along +Y with n flat sides: a cylinder
    /// with many sides, a hexagonal pillar with six, a cone with a top radius of 0. Ends with a radius are capped.
    /// </summary>
    public MeshBuilder AddCylinder(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int sides,
        Color color, float startAngleDegrees = 0f)
    {
        sides = Math.Max(3, sides);
        var bottom = Ring(baseCenter, bottomRadius, sides, startAngleDegrees);
        var top = Ring(baseCenter + new Vector3(0, height, 0), topRadius, sides, startAngleDegrees);
        for (var i = 0; i < sides; i++)
        {
            var j = (i + 1) % sides;
            AddQuad(bottom[i], top[i], top[j], bottom[j], color);
        }

        if (bottomRadius > 0) AddFan(bottom, color, reversed: false);
        if (topRadius > 0) AddFan(top, color, reversed: true);
        return this;
    }

    public MeshBuilder AddPrism(Vector3 baseCenter, float radius, float height, int sides, Color color, float startAngleDegrees = 0f) =>
        AddCylinder(baseCenter, radius, radius, height, sides, color, startAngleDegrees);

    public MeshBuilder AddCone(Vector3 baseCenter, float radius, float height, int sides, Color color, float startAngleDegrees = 0f) =>
        AddCylinder(baseCenter, radius, 0f, height, sides, color, startAngleDegrees);

    /// <summary>A low-poly sphere: an icosahedron split <paramref name="subdivisions"/> times (0 gives 20 faces, 1 gives 80, 2 gives 320).</summary>
    public MeshBuilder AddSphere(Vector3 center, float radius, int subdivisions, Color color)
    {
        var (points, faces) = Icosphere.Make(Math.Clamp(subdivisions, 0, 4));
        for (var i = 0; i < faces.Count; i += 3)
        {
            var a = points[faces[i]];
            var b = points[faces[i + 1]];
            var c = points[faces[i + 2]];
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) < 0) (b, c) = (c, b);
            AddTriangle(center + a * radius, center + b * radius, center + c * radius, color);
        }

        return this;
    }

    /// <summary>
    /// A flat outline in the XY plane (convex or not, either direction) given thickness along Z, centred on
    /// z = 0: a side-view silhouette such as a hull. The caps take <paramref name="color"/>, the sides
    /// <paramref name="sideColor"/> when given.
    /// </summary>
    public MeshBuilder AddExtrusion(ReadOnlySpan<Vector2> outline, float depth, Color color, Color? sideColor = null)
    {
        var triangles = new List<int>();
        if (!Triangulator.Triangulate(outline, triangles)) return this;
        var front = -depth * 0.5f;
        var back = depth * 0.5f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var a = outline[triangles[i]];
            var b = outline[triangles[i + 1]];
            var c = outline[triangles[i + 2]];
            AddTriangle(At(a, back), At(b, back), At(c, back), color);
            AddTriangle(At(a, front), At(c, front), At(b, front), color);
        }

        var counterClockwise = Triangulator.SignedArea2(outline) > 0;
        var side = sideColor ?? color;
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[counterClockwise ? i : outline.Length - 1 - i];
            var q = outline[counterClockwise ? (i + 1) % outline.Length : (2 * outline.Length - 2 - i) % outline.Length];
            AddQuad(At(p, front), At(q, front), At(q, back), At(p, back), side);
        }

        return this;
    }

    /// <summary>
    /// Turns a profile of (radius, height) points, listed from bottom to top, around the Y axis in n flat
    /// steps: buoys, barrels, domes, hulls of round boats. Ends with a radius are capped when asked.
    /// </summary>
    public MeshBuilder AddLathe(ReadOnlySpan<Vector2> profile, int sides, Color color, bool capEnds = true,
        float startAngleDegrees = 0f)
    {
        if (profile.Length < 2) return this;
        sides = Math.Max(3, sides);
        var rings = new Vector3[profile.Length][];
        for (var k = 0; k < profile.Length; k++)
            rings[k] = Ring(new Vector3(0, profile[k].Y, 0), profile[k].X, sides, startAngleDegrees);

        for (var k = 0; k + 1 < profile.Length; k++)
        for (var i = 0; i < sides; i++)
        {
            var j = (i + 1) % sides;
            AddQuad(rings[k][i], rings[k + 1][i], rings[k + 1][j], rings[k][j], color);
        }

        if (!capEnds) return this;
        if (profile[0].X > 0) AddFan(rings[0], color, reversed: false);
        if (profile[^1].X > 0) AddFan(rings[^1], color, reversed: true);
        return this;
    }

    /// <summary>Copies another mesh's triangles through <see cref="transform"/>, its colours multiplied by the tint.</summary>
    public MeshBuilder AddMesh(Mesh mesh, Color? tint = null)
    {
        var positions = mesh.positions;
        var colors = mesh.colors;
        var indices = mesh.indices;
        var t = tint ?? Color.White;
        for (var i = 0; i < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            AddTriangle(positions[a], positions[b], positions[c], colors[a] * t, colors[b] * t, colors[c] * t);
        }

        return this;
    }

    /// <summary>The mesh of everything added; a <paramref name="dynamic"/> one may have its vertices rewritten later.</summary>
    public Mesh Build(string name, bool dynamic = false)
    {
        var indices = new int[_positions.Count];
        for (var i = 0; i < indices.Length; i++) indices[i] = i;
        return new Mesh(name, [.. _positions], [.. _normals], [.. _colors], indices, dynamic);
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        transform = Matrix4x4.Identity;
    }

    /// <summary>A rectangle around a centre spanned by two half-extent vectors; it faces cross(u, v).</summary>
    private void AddFace(Vector3 center, Vector3 u, Vector3 v, Color color) =>
        AddQuad(center - u - v, center + u - v, center + u + v, center - u + v, color);

    /// <summary>Closes a ring: facing −Y as built by <see cref="Ring"/>, +Y when reversed.</summary>
    private void AddFan(Vector3[] ring, Color color, bool reversed)
    {
        for (var i = 1; i + 1 < ring.Length; i++)
        {
            if (reversed) AddTriangle(ring[0], ring[i + 1], ring[i], color);
            else AddTriangle(ring[0], ring[i], ring[i + 1], color);
        }
    }

    /// <summary>Points around a centre in the XZ plane, turning from +X towards +Z.</summary>
    private static Vector3[] Ring(Vector3 center, float radius, int sides, float startAngleDegrees)
    {
        var ring = new Vector3[sides];
        var start = startAngleDegrees * MathF.PI / 180f;
        for (var i = 0; i < sides; i++)
        {
            var angle = start + i * 2f * MathF.PI / sides;
            ring[i] = center + new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius);
        }

        return ring;
    }

    private static Vector3 At(Vector2 p, float z) => new(p.X, p.Y, z);

    private void AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
    }
}

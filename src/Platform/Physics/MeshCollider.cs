using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvale.Platform;

/// <summary>
/// A collider made of triangles: a general mesh or a height-field terrain. Triangles are solid from
/// one side only: the side that (b − a) × (c − a) points to. Meant for static scenery.
/// </summary>
public sealed class MeshCollider : Collider
{
    // Authored, so copies of a template carry the same ground.
    [Authored] Vector3[] vertices = [];
    [Authored] int[] indices = [];
    [Authored] float[]? heights;
    [Authored] int countX, countZ;
    [Authored] float cell;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => indices.Length / 3;

    /// <summary>True when the triangles were built from a grid of heights.</summary>
    public bool IsHeightField => heights != null;

    /// <summary>Uses these triangles, in the object's own space; three indices a triangle.</summary>
    public void SetTriangles(ReadOnlySpan<Vector3> triangleVertices, ReadOnlySpan<int> triangleIndices)
    {
        if (triangleIndices.Length % 3 != 0) throw new ArgumentException("Indices come in threes.", nameof(triangleIndices));
        foreach (var i in triangleIndices)
            if ((uint)i >= (uint)triangleVertices.Length) throw new ArgumentOutOfRangeException(nameof(triangleIndices), $"Index {i} is past the {triangleVertices.Length} vertices.");
        vertices = triangleVertices.ToArray();
        indices = triangleIndices.ToArray();
        heights = null;
        GeometryChanged();
    }

    /// <summary>
    /// Builds a terrain from a grid of heights: <c>heights[x, z]</c> is the height of the point
    /// (x·cellSize, h, z·cellSize) in the object's space, so the grid spreads along +X and +Z from the object.
    /// </summary>
    public void SetHeightField(float[,] gridHeights, float cellSize)
    {
        int nx = gridHeights.GetLength(0), nz = gridHeights.GetLength(1);
        if (nx < 2 || nz < 2) throw new ArgumentException("A height field needs at least 2 × 2 points.", nameof(gridHeights));
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize));
        var v = new Vector3[nx * nz];
        for (int x = 0; x < nx; x++)
        for (int z = 0; z < nz; z++)
            v[x * nz + z] = new Vector3(x * cellSize, gridHeights[x, z], z * cellSize);
        var idx = new int[(nx - 1) * (nz - 1) * 6];
        int k = 0;
        for (int x = 0; x < nx - 1; x++)
        for (int z = 0; z < nz - 1; z++)
        {
            int a = x * nz + z, b = a + 1, c = a + nz, d = c + 1;
            // Wound so the faces point up: a, then +Z, then +X.
            idx[k++] = a; idx[k++] = b; idx[k++] = c;
            idx[k++] = c; idx[k++] = b; idx[k++] = d;
        }
        vertices = v;
        indices = idx;
        heights = new float[nx * nz];
        for (int x = 0; x < nx; x++)
        for (int z = 0; z < nz; z++)
            heights[x * nz + z] = gridHeights[x, z];
        countX = nx;
        countZ = nz;
        cell = cellSize;
        GeometryChanged();
    }

    /// <summary>The terrain's surface height under a world point (height fields only, object upright); false outside the grid.</summary>
    public bool TryGetHeight(float worldX, float worldZ, out float worldY)
    {
        worldY = 0f;
        var grid = heights;
        if (grid == null) return false;
        var local = Transform.ToLocalPoint(new Vector3(worldX, Transform.Position.Y, worldZ));
        float gx = local.X / cell, gz = local.Z / cell;
        if (gx < 0f || gz < 0f || gx > countX - 1 || gz > countZ - 1) return false;
        int x = Math.Min((int)gx, countX - 2), z = Math.Min((int)gz, countZ - 2);
        float fx = gx - x, fz = gz - z;
        float h00 = H(grid, x, z), h10 = H(grid, x + 1, z), h01 = H(grid, x, z + 1), h11 = H(grid, x + 1, z + 1);
        // The same split as the triangles: the diagonal runs from (x, z+1) to (x+1, z).
        float h = fx + fz <= 1f
            ? h00 + (h10 - h00) * fx + (h01 - h00) * fz
            : h11 + (h01 - h11) * (1f - fx) + (h10 - h11) * (1f - fz);
        worldY = Transform.ToWorldPoint(new Vector3(local.X, h, local.Z)).Y;
        return true;
    }

    float H(float[] grid, int x, int z) => grid[x * countZ + z];

    internal override Vector3 LocalCentre => Vector3.Zero;

    internal override Primitive MakePrimitive(Vector3 scale) => default;

    internal override void AddMeshShapes(List<RigidBodyShape> into, Vector3 scale, JVector offset, Quaternion rotation)
    {
        if (indices.Length == 0) return;
        var placed = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            placed[i] = offset + Vector3.Transform(vertices[i] * scale, rotation).ToJ();
        var mesh = new TriangleMesh(placed, indices, true);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new TrianglePart(this, mesh, i));
    }
}

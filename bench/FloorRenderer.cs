using System.Numerics;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Bench;

/// <summary>
/// The render scene drawn by raylib alone: every renderer's triangles, static and moving, merged in
/// world space into as few meshes as 16-bit indices allow, uploaded once and drawn each frame with
/// one <c>DrawMesh</c> apiece under a plain sun-and-ambient shader, from a given camera pose. Given
/// a cell size, it merges each square area apart instead and draws only the areas a frustum sees:
/// the work of drawing what is in view, with nothing of ours around it.
/// </summary>
public sealed unsafe class FloorRenderer : IDisposable
{
    const int MaxVertices = 65535;

    const string VertexCode = @"#version 330
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 mvp;
out vec3 worldPos;
out vec3 normal;
out vec4 color;
void main() {
    worldPos = vertexPosition;
    normal = vertexNormal;
    color = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}";

    // Zero normals mark faceted surfaces; they are lit by the face, as the scene's meshes expect.
    const string FragmentCode = @"#version 330
in vec3 worldPos;
in vec3 normal;
in vec4 color;
uniform vec3 viewPos;
uniform vec3 sunDir;
uniform vec3 ambient;
out vec4 finalColor;
void main() {
    vec3 n = normal;
    if (dot(n, n) < 0.25) {
        n = cross(dFdx(worldPos), dFdy(worldPos));
        if (dot(n, viewPos - worldPos) < 0.0) n = -n;
    }
    n = normalize(n);
    vec3 light = ambient + vec3(0.8) * max(dot(n, -sunDir), 0.0);
    finalColor = vec4(color.rgb * light, color.a);
}";

    static readonly Matrix4x4 flipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    // A margin round each area's box: the moving objects bob and turn about where they were merged.
    const float Margin = 1f;

    readonly List<Raylib_cs.Mesh> meshes = new();
    readonly List<AxisBox> bounds = new();
    readonly Shader shader;
    Material material;
    readonly int viewPosLoc;
    readonly Matrix4x4 projection;
    readonly Color background;

    /// <summary>
    /// Merges the live renderers of <paramref name="world"/> as they stand (into areas of <paramref name="cellSize"/>
    /// when it is above 0) and sets up the view of <paramref name="camera"/>.
    /// </summary>
    public FloorRenderer(RenderWorld world, Quorvale.Platform.Camera camera, int width, int height, float cellSize = 0f)
    {
        foreach (var group in Areas(world.Renderers, cellSize))
        {
            int start = 0, vertices = 0;
            for (int i = 0; i < group.Count; i++)
            {
                int n = group[i].Mesh?.VertexCount ?? 0;
                if (n > MaxVertices) throw new InvalidOperationException($"{group[i].Mesh} is too large for one raylib mesh");
                if (vertices + n > MaxVertices) { Merge(group, start, i); start = i; vertices = 0; }
                vertices += n;
            }
            Merge(group, start, group.Count);
        }

        shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        viewPosLoc = Raylib.GetShaderLocation(shader, "viewPos");
        var sun = world.Sun != null ? Vector3.Normalize(world.Sun.Direction) : -Vector3.UnitY;
        var ambient = new Vector3(world.Ambient.X, world.Ambient.Y, world.Ambient.Z);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunDir"), &sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), &ambient, ShaderUniformDataType.Vec3);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, width / (double)height, camera.NearClip, camera.FarClip);
        var h = world.Sky.Horizon;
        background = new Color((byte)(h.X * 255f), (byte)(h.Y * 255f), (byte)(h.Z * 255f), (byte)255);
    }

    /// <summary>True when the shader compiled and linked.</summary>
    public bool IsReady => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Merged meshes, drawn all in a frame without a frustum.</summary>
    public int DrawCalls => meshes.Count;

    /// <summary>Triangles of all merged meshes.</summary>
    public int Triangles { get; private set; }

    /// <summary>Draw calls and triangles of the frames drawn so far.</summary>
    public long DrawnCalls { get; private set; }
    public long DrawnTriangles { get; private set; }

    // The renderers in one list, or by square area in a fixed order; an object belongs to the area of its centre.
    static List<List<Renderer>> Areas(IReadOnlyList<Renderer> renderers, float cellSize)
    {
        if (cellSize <= 0f) return new List<List<Renderer>> { new(renderers) };
        var cells = new SortedDictionary<(int, int), List<Renderer>>();
        foreach (var r in renderers)
        {
            if (r.Mesh == null) continue;
            var c = r.WorldBounds.Center;
            var key = ((int)MathF.Floor(c.X / cellSize), (int)MathF.Floor(c.Z / cellSize));
            if (!cells.TryGetValue(key, out var list)) cells.Add(key, list = new List<Renderer>());
            list.Add(r);
        }
        return new List<List<Renderer>>(cells.Values);
    }

    void Merge(IReadOnlyList<Renderer> renderers, int from, int to)
    {
        int vertexCount = 0, indexCount = 0;
        for (int i = from; i < to; i++)
        {
            var m = renderers[i].Mesh;
            if (m == null) continue;
            vertexCount += m.VertexCount;
            indexCount += m.Indices.Length;
        }
        if (indexCount == 0) return;
        var mesh = new Raylib_cs.Mesh { VertexCount = vertexCount, TriangleCount = indexCount / 3 };
        mesh.Vertices = Raylib.New<float>((uint)(vertexCount * 3));
        mesh.Normals = Raylib.New<float>((uint)(vertexCount * 3));
        mesh.Colors = Raylib.New<byte>((uint)(vertexCount * 4));
        mesh.Indices = Raylib.New<ushort>((uint)indexCount);
        int v = 0, x = 0;
        Vector3 low = new(float.PositiveInfinity), high = new(float.NegativeInfinity);
        for (int i = from; i < to; i++)
        {
            var r = renderers[i];
            var m = r.Mesh;
            if (m == null) continue;
            low = Vector3.Min(low, r.WorldBounds.Min);
            high = Vector3.Max(high, r.WorldBounds.Max);
            var toWorld = r.Transform.LocalToWorld;
            Matrix4x4.Invert(toWorld, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var tint = r.Color;
            int first = v;
            for (int k = 0; k < m.VertexCount; k++, v++)
            {
                var p = Vector3.Transform(m.Positions[k], toWorld);
                var n = Vector3.TransformNormal(m.Normals[k], normalMatrix);
                if (n.LengthSquared() > 1e-20f) n = Vector3.Normalize(n);
                mesh.Vertices[v * 3] = p.X; mesh.Vertices[v * 3 + 1] = p.Y; mesh.Vertices[v * 3 + 2] = p.Z;
                mesh.Normals[v * 3] = n.X; mesh.Normals[v * 3 + 1] = n.Y; mesh.Normals[v * 3 + 2] = n.Z;
                var c = m.Colors[k].Tinted(tint);
                mesh.Colors[v * 4] = c.R; mesh.Colors[v * 4 + 1] = c.G; mesh.Colors[v * 4 + 2] = c.B; mesh.Colors[v * 4 + 3] = c.A;
            }
            foreach (var index in m.Indices) mesh.Indices[x++] = (ushort)(first + index);
        }
        Raylib.UploadMesh(ref mesh, false);
        meshes.Add(mesh);
        bounds.Add(new AxisBox(low - new Vector3(Margin), high + new Vector3(Margin)));
        Triangles += mesh.TriangleCount;
    }

    /// <summary>
    /// One whole frame seen from <paramref name="eye"/> turned by <paramref name="rotation"/>: clear, the merged
    /// meshes (only those <paramref name="sees"/> takes in, when given), present; saved as a PNG first when
    /// <paramref name="screenshot"/> names a file.
    /// </summary>
    public void Frame(Vector3 eye, Quaternion rotation, Frustum? sees = null, string screenshot = null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Rlgl.DrawRenderBatchActive();
        var flatView = Rlgl.GetMatrixModelview();
        var flatProjection = Rlgl.GetMatrixProjection();
        // The scene's view looks along +Z; OpenGL's along −Z. The flip mirrors, so the culled side flips too.
        var view = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation)) * flipZ;
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetMatrixProjection(projection);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0);
        Raylib.SetShaderValue(shader, viewPosLoc, &eye, ShaderUniformDataType.Vec3);
        for (int i = 0; i < meshes.Count; i++)
        {
            if (sees is { } f && !f.Sees(bounds[i])) continue;
            Raylib.DrawMesh(meshes[i], material, Matrix4x4.Identity);
            DrawnCalls++;
            DrawnTriangles += meshes[i].TriangleCount;
        }
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixModelView(flatView);
        Rlgl.SetMatrixProjection(flatProjection);
        if (screenshot != null)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, screenshot);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        meshes.Clear();
        // Frees the material's shader with it.
        Raylib.UnloadMaterial(material);
    }
}

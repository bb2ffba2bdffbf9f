using System.Numerics;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>The world's shader: vertex colour × material colour, one sun, hemisphere ambient, four point or spot lights and fog; zero normals are lit face by face.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxPointLights = 4;

    const string VertexCode = @"#version 330
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
out vec3 worldPos;
out vec3 worldNormal;
out vec4 color;
void main() {
    worldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
    worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
    color = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}";

    // Geometry already in world coordinates (merged areas, shadows, particles): no model matrix to apply per vertex.
    const string WorldVertexCode = @"#version 330
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 viewProjection;
out vec3 worldPos;
out vec3 worldNormal;
out vec4 color;
void main() {
    worldPos = vertexPosition;
    worldNormal = vertexNormal;
    color = vertexColor;
    gl_Position = viewProjection * vec4(vertexPosition, 1.0);
}";

    // The same for many copies of one mesh in one call: each copy brings its own matrices and colour as
    // attributes, so the call sets no uniform per object.
    const string InstancedVertexCode = @"#version 330
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;
in mat4 instanceModel;
in mat3 instanceNormal;
in vec4 instanceColor;
uniform mat4 viewProjection;
out vec3 worldPos;
out vec3 worldNormal;
out vec4 color;
void main() {
    vec4 world = instanceModel * vec4(vertexPosition, 1.0);
    worldPos = world.xyz;
    worldNormal = instanceNormal * vertexNormal;
    color = vertexColor * instanceColor;
    gl_Position = viewProjection * world;
}";

    // LAMPS is defined in the variant for scenes with point or spot lights: even an empty loop costs fill time on a software rasteriser.
    const string FragmentCode = @"#version 330
in vec3 worldPos;
in vec3 worldNormal;
in vec4 color;
uniform vec4 colDiffuse;
uniform float fogDensity;
uniform vec3 viewPos;
uniform vec3 sunDir;
uniform vec3 sunColor;
uniform vec3 ambient;
uniform vec3 fogColor;
uniform float unlit;
#ifdef LAMPS
uniform int pointCount;
uniform vec4 pointPos[4];
uniform vec4 pointColor[4];
uniform vec4 pointDir[4];
#endif
out vec4 finalColor;
void main() {
    vec4 base = color * colDiffuse;
    vec3 n = worldNormal;
    if (dot(n, n) < 0.25) {
        // A faceted surface: the face's own normal, turned towards the eye (only front faces are drawn).
        n = cross(dFdx(worldPos), dFdy(worldPos));
        if (dot(n, viewPos - worldPos) < 0.0) n = -n;
    }
    n = normalize(n);
    vec3 light = ambient * (0.8 + 0.2 * n.y) + sunColor * max(dot(n, -sunDir), 0.0);
#ifdef LAMPS
    for (int i = 0; i < pointCount; i++) {
        vec3 d = pointPos[i].xyz - worldPos;
        float dist = length(d);
        vec3 l = d / max(dist, 1e-4);
        float fade = clamp(1.0 - dist / pointPos[i].w, 0.0, 1.0);
        float cone = pointDir[i].w > -1.5 ? smoothstep(pointDir[i].w, pointDir[i].w + 0.05, dot(-l, pointDir[i].xyz)) : 1.0;
        light += pointColor[i].rgb * max(dot(n, l), 0.0) * fade * fade * cone;
    }
#endif
    vec3 c = mix(base.rgb * light, base.rgb, unlit);
    // Per fragment, so a large face reaching from near to far fades where it should, not by its corners.
    vec3 toEye = viewPos - worldPos;
    float fog = 1.0 - exp(-fogDensity * fogDensity * dot(toEye, toEye));
    finalColor = vec4(mix(c, fogColor, fog), base.a);
}";

    public readonly Shader Shader;
    readonly int viewProjection, instanceModel, instanceNormal, instanceColor;
    readonly int mvp, model, normal, diffuse, view, sunDir, sunColor, ambient, fogColor, fogDensity, unlit, pointCount, pointPos, pointColor, pointDir;
    readonly Vector4[] pos = new Vector4[MaxPointLights], col = new Vector4[MaxPointLights], dir = new Vector4[MaxPointLights];

    /// <summary>What the vertices of a variant are placed by.</summary>
    public enum Placing
    {
        /// <summary>One object's matrices, set per draw (<see cref="SetObject"/>).</summary>
        Object,
        /// <summary>Nothing: the vertices are in world coordinates already (<see cref="SetViewProjection"/> once).</summary>
        World,
        /// <summary>Each copy's own matrices from an instance buffer (<see cref="BindInstances"/>).</summary>
        Copies,
    }

    /// <summary>Compiles the shader, with the point and spot lights when <paramref name="lamps"/>, placing vertices as <paramref name="placing"/> says.</summary>
    public LitShader(bool lamps, Placing placing = Placing.Object)
    {
        Lamps = lamps;
        Instanced = placing == Placing.Copies;
        var fragment = lamps ? FragmentCode.Replace("#version 330\n", "#version 330\n#define LAMPS\n") : FragmentCode;
        var vertex = placing switch { Placing.World => WorldVertexCode, Placing.Copies => InstancedVertexCode, _ => VertexCode };
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        Placed = placing;
        viewProjection = Loc("viewProjection");
        instanceModel = Raylib.GetShaderLocationAttrib(Shader, "instanceModel");
        instanceNormal = Raylib.GetShaderLocationAttrib(Shader, "instanceNormal");
        instanceColor = Raylib.GetShaderLocationAttrib(Shader, "instanceColor");
        mvp = Loc("mvp"); model = Loc("matModel"); normal = Loc("matNormal"); diffuse = Loc("colDiffuse");
        view = Loc("viewPos"); sunDir = Loc("sunDir"); sunColor = Loc("sunColor"); ambient = Loc("ambient");
        fogColor = Loc("fogColor"); fogDensity = Loc("fogDensity"); unlit = Loc("unlit");
        pointCount = Loc("pointCount"); pointPos = Loc("pointPos"); pointColor = Loc("pointColor"); pointDir = Loc("pointDir");
    }

    /// <summary>True for the variant that adds point and spot lights.</summary>
    public bool Lamps { get; }

    /// <summary>True for the variant that reads each copy's matrices and colour from an instance buffer.</summary>
    public bool Instanced { get; }

    /// <summary>What this variant places its vertices by.</summary>
    public Placing Placed { get; }

    /// <summary>True when the shader compiled and linked (with its instance attributes, for the instanced variant).</summary>
    public bool IsValid => Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault()
        && (Placed == Placing.Object || viewProjection >= 0)
        && (!Instanced || (instanceModel >= 0 && instanceNormal >= 0 && instanceColor >= 0));

    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    public void Begin() => Rlgl.EnableShader(Shader.Id);
    public void End() => Rlgl.DisableShader();

    /// <summary>Uniforms that hold for a whole camera: the eye, the sun, ambient, fog and the nearest lamps.</summary>
    public void SetScene(RenderWorld world, Vector3 eye)
    {
        Vec3(view, eye);
        var sun = world.Sun;
        Vec3(sunDir, sun != null ? Vector3.Normalize(sun.Direction) : new Vector3(0f, -1f, 0f));
        var sc = sun != null ? sun.Color * sun.Intensity : Vector4.Zero;
        Vec3(sunColor, new Vector3(sc.X, sc.Y, sc.Z));
        Vec3(ambient, new Vector3(world.Ambient.X, world.Ambient.Y, world.Ambient.Z));
        var fog = world.Fog;
        Vec3(fogColor, new Vector3(fog.Color.X, fog.Color.Y, fog.Color.Z));
        Float(fogDensity, fog.Enabled ? fog.Density : 0f);
        if (!Lamps) return;
        int n = 0;
        var lights = world.Lights;
        for (int i = 0; i < lights.Count && n < MaxPointLights; i++)
        {
            var l = lights[i];
            if (l.Kind == LightKind.Directional) continue;
            var p = l.Transform.Position;
            pos[n] = new Vector4(p, MathF.Max(0.01f, l.Range));
            col[n] = l.Color * l.Intensity;
            float cosHalf = l.Kind == LightKind.Spot ? MathF.Cos(l.ConeAngle * 0.5f * Angles.DegToRad) : -2f;
            dir[n] = new Vector4(Vector3.Normalize(l.Direction), cosHalf);
            n++;
        }
        Rlgl.SetUniform(pointCount, &n, (int)ShaderUniformDataType.Int, 1);
        if (n > 0)
        {
            fixed (Vector4* pp = pos) Rlgl.SetUniform(pointPos, pp, (int)ShaderUniformDataType.Vec4, n);
            fixed (Vector4* pc = col) Rlgl.SetUniform(pointColor, pc, (int)ShaderUniformDataType.Vec4, n);
            fixed (Vector4* pd = dir) Rlgl.SetUniform(pointDir, pd, (int)ShaderUniformDataType.Vec4, n);
        }
    }

    /// <summary>Lit (false) or flat colour with fog only (true), for shadows and particles.</summary>
    public void SetUnlit(bool value) => Float(unlit, value ? 1f : 0f);

    /// <summary>Per-draw uniforms: the object's matrices (row vectors) and its colour.</summary>
    public void SetObject(in Matrix4x4 world, in Matrix4x4 viewProjection, Vector4 color)
    {
        Rlgl.SetUniformMatrix(mvp, GlSpace.ToGl(world * viewProjection));
        Rlgl.SetUniformMatrix(model, GlSpace.ToGl(world));
        // The shader's normal matrix is the inverse transpose of its model matrix, which is this inverse untransposed.
        Matrix4x4.Invert(world, out var inverse);
        Rlgl.SetUniformMatrix(normal, inverse);
        Rlgl.SetUniform(diffuse, &color, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>The camera's world-to-clip matrix (row vectors), for the world and instanced variants; the material colour white.</summary>
    public void SetViewProjection(in Matrix4x4 value)
    {
        Rlgl.SetUniformMatrix(viewProjection, GlSpace.ToGl(value));
        var white = Vector4.One;
        Rlgl.SetUniform(diffuse, &white, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>
    /// Points the bound vertex array's instance attributes at <see cref="Instance"/> records from
    /// <paramref name="first"/> on in the array buffer <paramref name="buffer"/>.
    /// </summary>
    public void BindInstances(uint buffer, int first)
    {
        Rlgl.EnableVertexBuffer(buffer);
        int stride = sizeof(Instance), at = first * stride;
        for (int k = 0; k < 4; k++) Attribute(instanceModel + k, 4, stride, at + k * 16);
        for (int k = 0; k < 3; k++) Attribute(instanceNormal + k, 3, stride, at + 64 + k * 16);
        Attribute(instanceColor, 4, stride, at + 112);
    }

    /// <summary>Switches the bound vertex array's instance attributes off again, so its next plain draw reads none.</summary>
    public void UnbindInstances()
    {
        for (int k = 0; k < 4; k++) Rlgl.DisableVertexAttribute((uint)(instanceModel + k));
        for (int k = 0; k < 3; k++) Rlgl.DisableVertexAttribute((uint)(instanceNormal + k));
        Rlgl.DisableVertexAttribute((uint)instanceColor);
        Rlgl.DisableVertexBuffer();
    }

    static void Attribute(int location, int size, int stride, int offset)
    {
        Rlgl.EnableVertexAttribute((uint)location);
        Rlgl.SetVertexAttribute((uint)location, size, 0x1406 /* GL_FLOAT */, false, stride, offset);
        Rlgl.SetVertexAttributeDivisor((uint)location, 1);
    }

    void Vec3(int loc, Vector3 v) => Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
    void Float(int loc, float v) => Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1);

    public void Dispose() => Raylib.UnloadShader(Shader);
}

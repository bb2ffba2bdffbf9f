using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>A mesh on the graphics card: one or more vertex arrays of at most 65,535 vertices each.</summary>
internal sealed class GpuMesh
{
    public readonly List<Raylib_cs.Mesh> Chunks = new(1);
    public int Version;
    /// <summary>Tells meshes apart when draws are grouped by mesh; never reused while the cache lives.</summary>
    public int Id;
    public int Triangles;

    public void Unload()
    {
        foreach (var c in Chunks) Raylib.UnloadMesh(c);
        Chunks.Clear();
        Triangles = 0;
    }
}

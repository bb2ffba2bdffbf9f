using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// The copies of meshes drawn in one camera's view, filled on the CPU and sent to the card in one
/// upload. Each camera of a frame writes its own buffer: rewriting one the card may still be
/// reading for an earlier view would make the driver wait for that view to finish.
/// </summary>
internal sealed unsafe class InstanceBuffers : IDisposable
{
    Instance[] data = new Instance[256];
    uint[] buffers = new uint[2];
    int[] capacities = new int[2];

    /// <summary>The CPU side, to fill from index 0.</summary>
    public Instance[] Begin() => data;

    /// <summary>The CPU side with room for at least <paramref name="count"/> copies, what was filled kept.</summary>
    public Instance[] Room(int count)
    {
        if (count > data.Length) Array.Resize(ref data, Math.Max(count, data.Length * 2));
        return data;
    }

    /// <summary>Sends the first <paramref name="count"/> copies to the buffer of camera <paramref name="camera"/> and returns its id.</summary>
    public uint Upload(int camera, int count)
    {
        if (camera >= buffers.Length)
        {
            Array.Resize(ref buffers, camera + 1);
            Array.Resize(ref capacities, camera + 1);
        }
        int bytes = count * sizeof(Instance);
        if (capacities[camera] < count)
        {
            if (buffers[camera] != 0) Rlgl.UnloadVertexBuffer(buffers[camera]);
            int capacity = Math.Max(count, data.Length);
            buffers[camera] = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Instance), true);
            capacities[camera] = capacity;
        }
        fixed (Instance* p = data) Rlgl.UpdateVertexBuffer(buffers[camera], p, bytes, 0);
        return buffers[camera];
    }

    public void Dispose()
    {
        for (int i = 0; i < buffers.Length; i++)
            if (buffers[i] != 0) Rlgl.UnloadVertexBuffer(buffers[i]);
        Array.Clear(buffers);
        Array.Clear(capacities);
    }
}

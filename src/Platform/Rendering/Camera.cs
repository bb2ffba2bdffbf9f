using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// A view of the world: it looks along its transform's forward (+Z) with its up along the
/// transform's up, and draws into its <see cref="Viewport"/> of the screen. Live cameras draw in
/// order of <see cref="DrawOrder"/>, lowest first.
/// </summary>
public sealed partial class Camera : Component
{
    [Authored] int drawOrder;
    internal bool listed;

    /// <summary>Vertical field of view in degrees (perspective cameras).</summary>
    public float FieldOfView = 60f;

    /// <summary>True for a parallel projection of <see cref="OrthographicSize"/>.</summary>
    public bool Orthographic;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize = 5f;

    /// <summary>Nearest distance drawn.</summary>
    public float NearClip = 0.3f;

    /// <summary>Farthest distance drawn.</summary>
    public float FarClip = 1000f;

    /// <summary>The part of the screen drawn into (fractions from the bottom-left).</summary>
    public ViewRect Viewport = ViewRect.Full;

    /// <summary>What is painted behind the world.</summary>
    public CameraClear Clear = CameraClear.Sky;

    /// <summary>Background colour when <see cref="Clear"/> is <see cref="CameraClear.Color"/>.</summary>
    public Vector4 ClearColor = new(0.2f, 0.25f, 0.3f, 1f);

    /// <summary>Layers drawn: bit n set draws objects on layer n.</summary>
    public int Layers = -1;

    /// <summary>Draw order among live cameras: lower draws first, higher on top.</summary>
    public int DrawOrder
    {
        get => drawOrder;
        set { if (drawOrder == value) return; drawOrder = value; if (listed) Runtime.Render.SortCameras(); }
    }

    /// <summary>The main camera of the current runtime, or null.</summary>
    public static Camera? Current => Runtime.CurrentOrNull?.Render.MainCamera;

    /// <summary>True when objects on <paramref name="layer"/> are drawn by this camera.</summary>
    public bool Sees(int layer) => (Layers & (1 << (layer & 31))) != 0;

    protected internal override void OnEnable() => Runtime.Render.Add(this);
    protected internal override void OnDisable() => Runtime.Render.Remove(this);
}

namespace Quorvale.Platform;

public sealed partial class Runtime
{
    /// <summary>Keys, pointer, touches and axes as the host last fed them.</summary>
    public InputState Input { get; private set; }

    /// <summary>The on-screen buttons and the movement joystick.</summary>
    public TouchInput Touch { get; private set; }

    /// <summary>The game's actions and the keys, pad buttons and on-screen buttons that work them; the game fills it at boot.</summary>
    public ActionMap Actions { get; private set; }

    /// <summary>Retained widgets and the immediate-mode pass.</summary>
    public InterfaceSystem Interface { get; private set; }

    /// <summary>Rigid bodies, colliders, triggers, casts and the character mover.</summary>
    public PhysicsWorld Physics { get; private set; }

    /// <summary>Sound sources, one-shots, the listener and the clip catalogue.</summary>
    public AudioSystem Audio { get; private set; }

    /// <summary>The advertising service (a house-advert stand-in on the desktop).</summary>
    public AdvertisingService Ads { get; private set; }

    /// <summary>Screen size, orientation, sleep time-out, links.</summary>
    public ScreenInfo Screen { get; private set; }

    /// <summary>Cameras, lights, fog and renderers, as the host draws them.</summary>
    public RenderWorld Render { get; private set; }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Screen), nameof(Input), nameof(Touch), nameof(Actions), nameof(Interface), nameof(Physics), nameof(Audio), nameof(Ads), nameof(Render))]
    void CreateSubsystems()
    {
        Screen = new ScreenInfo(this);
        Input = new InputState(this);
        Touch = new TouchInput(this);
        Actions = new ActionMap(this);
        Interface = new InterfaceSystem(this);
        Physics = new PhysicsWorld(this);
        Audio = new AudioSystem(this);
        Ads = new AdvertisingService(this);
        Render = new RenderWorld(this);
    }

    void DisposeSubsystems()
    {
        Audio.Dispose();
        Physics.Dispose();
    }
}

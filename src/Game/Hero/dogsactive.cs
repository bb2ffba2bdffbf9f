namespace Quorvale.Game.Hero;

// The game has always called this component by a lower-case name.
#pragma warning disable CS8981

using System.Collections;
using Quorvale.Game.Frontend;
using Quorvale.Platform;

/// <summary>
/// Dresses the walking hero with the customisation picks when the scene starts, and holds the
/// handles on the walking hero, its movement joystick and its camera that form switching hands around.
/// </summary>
public sealed class dogsactive : Component
{
    /// <summary>The walking hero.</summary>
    public SceneObject? germanshepherds;
    /// <summary>The hero's clothes variants, by <see cref="ChangeGadgets.ClothsCount"/>.</summary>
    public List<SceneObject> models = new();
    /// <summary>The movement joystick.</summary>
    public SceneObject? joysticks;
    /// <summary>The walking camera.</summary>
    public SceneObject? cams;
    /// <summary>Head items, by <see cref="ChangeGadgets.HeadCount"/>.</summary>
    public List<SceneObject> HeadObjects = new();
    /// <summary>Weapons, by <see cref="ChangeGadgets.WeaponCount"/>.</summary>
    public List<SceneObject> Weapons = new();

    protected override void OnBegin()
    {
        Runtime.Clock.Scale = 1f;
        Hide(models);
        Hide(HeadObjects);
        Hide(Weapons);
        Show(HeadObjects, ChangeGadgets.HeadCount);
        Show(Weapons, ChangeGadgets.WeaponCount);
        Show(models, ChangeGadgets.ClothsCount);
    }

    /// <summary>Shows the movement joystick.</summary>
    public void enableComponents() => joysticks?.Activate(true);

    /// <summary>Hides the movement joystick and stops the run animation.</summary>
    public void disableComponents()
    {
        joysticks?.Activate(false);
        var driver = germanshepherds?.Get<AnimatorDriver>();
        driver?.animator?.SetFlag("run", false);
    }

    /// <summary>As <see cref="disableComponents"/>, half a second from now.</summary>
    public void disable() => Run(DisableLater());

    /// <summary>The walking hero.</summary>
    public SceneObject? getActivePlayer() => germanshepherds;

    /// <summary>The movement joystick.</summary>
    public SceneObject? getActiveJoystick() => joysticks;

    /// <summary>The walking camera.</summary>
    public SceneObject? getActiveCamera() => cams;

    IEnumerator DisableLater()
    {
        yield return Wait.Seconds(0.5f);
        disableComponents();
    }

    static void Hide(List<SceneObject> list)
    {
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) list[i]?.Activate(false);
    }

    static void Show(List<SceneObject> list, int index)
    {
        if (list != null && (uint)index < (uint)list.Count) list[index]?.Activate(true);
    }
}

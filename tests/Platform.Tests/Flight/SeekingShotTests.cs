using System.Numerics;
using static Quorvale.Platform.Tests.Flight.WeaponFixtures;

namespace Quorvale.Platform.Tests.Flight;

/// <summary>A seeking shot locks on as it leaves to what takes damage ahead and turns after it; outside its cone it flies straight.</summary>
public class SeekingShotTests
{
    [Theory]
    // Degrees off the nose, the shot's turn rate, whether the target is struck.
    [InlineData(12f, 2.5f, true)]
    [InlineData(12f, 0f, false)]
    [InlineData(35f, 2.5f, false)]
    public void A_seeking_shot_turns_after_a_target_in_its_cone_and_only_then(float offDegrees, float seek, bool struck)
    {
        using var rt = new Runtime();
        var template = Shot(speed: 60f, damage: 40, life: 3f);
        template.Get<Projectile>()!.Seek = seek;
        var shooter = Shooter(Weapon.Loaded("Missiles", template, 4, 0.5f, 2f));
        float a = offDegrees * MathF.PI / 180f;
        var target = Target(new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 60f, new Vector3(2f, 2f, 2f));
        // A second thing that takes damage, farther on in the same cone: the nearer one is locked on.
        var farther = Target(new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 120f, new Vector3(2f, 2f, 2f), "Farther");

        Assert.True(shooter.LaunchWeapon());
        Run(rt, 2.5f);

        Assert.Equal(struck ? 1 : 0, target.Hits);
        Assert.Equal(0, farther.Hits);
    }
}

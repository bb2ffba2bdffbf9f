/*
 * Checks CharacterMotor on a floor under simulated physics: falling, walking and jumping. Each
 * test creates its Runtime first, because the floor and the character register with the current
 * one without being handed it. It then sets the motor's public inputs, runs time forward and reads
 * the character's position.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;

namespace Quorvale.Platform.Tests.CharacterKit;

public class CharacterMotorTests
{
    static CharacterMotor Character(Vector3 feet)
    {
        var mover = Mover(feet, 0.4f, 1.8f);
        return mover.Object.Add<CharacterMotor>();
    }

    /// <summary>Gravity pulls a character onto the floor; with it at 0 (under water) it floats where it is.</summary>
    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(0f, 3f)]
    public void Gravity_decides_whether_the_character_falls(float gravity, float heightAfter)
    {
        using var rt = new Runtime();
        Floor();
        var motor = Character(new Vector3(0f, 3f, 0f));
        motor.movement.gravity = gravity;

        // Two seconds are ample: a free fall of 3 units at gravity 20 takes about 0.55 s.
        Run(rt, 2f);

        Assert.Equal(heightAfter, motor.Transform.Position.Y, 1);
        Assert.Equal(gravity > 0f, motor.Grounded);
    }

    [Theory]
    [InlineData(true, 6f)]
    [InlineData(false, 0f)]
    public void The_character_walks_its_input_only_while_it_may(bool canControl, float distance)
    {
        using var rt = new Runtime();
        Floor();
        var motor = Character(Vector3.Zero);
        // Lets the character settle on the floor, so the distance is measured from a grounded
        // start.
        Run(rt, 0.3f);
        motor.canControl = canControl;
        motor.inputMoveDirection = new Vector3(0f, 0f, 1f);
        var start = motor.Transform.Position;

        Run(rt, 1f);

        // Precision 0 compares whole units, so a short spell of getting up to speed does not fail
        // the test.
        Assert.Equal(distance, motor.Transform.Position.Z - start.Z, 0);
    }

    [Fact]
    public void Jumping_from_the_ground_rises_about_the_jump_height_and_lands()
    {
        using var rt = new Runtime();
        Floor();
        var motor = Character(Vector3.Zero);
        Run(rt, 0.3f);
        motor.inputJump = true;
        float top = 0f;
        for (int i = 0; i < 40; i++)
        {
            rt.Frame(Frame);
            // The input is held as a button is, briefly: longer would jump again on landing.
            if (i == 5) motor.inputJump = false;
            // The peak is taken from positions at the end of frames, so it can fall between two
            // samples; the range below allows for that.
            top = MathF.Max(top, motor.Transform.Position.Y);
        }
        Run(rt, 1f);

        Assert.InRange(top, motor.movement.jumpHeight * 0.8f, motor.movement.jumpHeight * 1.1f);
        Assert.True(motor.Grounded);
    }
}

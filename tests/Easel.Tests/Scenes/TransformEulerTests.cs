/*
 * Checks how Transform converts between Euler angles in degrees and rotations. The theory sets
 * local angles and reads them back; the fact pins the order of the turns and how a parent's turn
 * enters world angles.
 */
using System.Numerics;
using Easel.Scenes;

namespace Easel.Tests.Scenes;

public sealed class TransformEulerTests
{
    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(20, -40, 75)]
    [InlineData(-60, 170, -120)]
    [InlineData(0, 90, 0)]
    public void Euler_angles_read_back_as_they_were_set_and_z_agrees_with_the_plain_z_angle(float x, float y, float z)
    {
        var t = new SceneObject("T").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);

        Vector3 back = t.LocalEulerAngles;

        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.Equal(z, back.Z, 3);
        // LocalAngleZ is compared only when there is no x or y turn to mix into it.
        if (x == 0 && y == 0)
            Assert.Equal(z, t.LocalAngleZ, 3);
    }

    [Fact]
    public void Z_is_applied_first_then_x_then_y_and_world_angles_take_the_parent_in()
    {
        var parent = new SceneObject("P");
        var child = new SceneObject("C", parent);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        // World 50 under a parent turned by 30 must be stored as local 20.
        child.Transform.EulerAngles = new Vector3(0, 0, 50);

        // Were y applied first, x would turn into the depth axis and stay there, leaving Y at 0
        // instead of 1.
        Vector3 turned = Vector3.Transform(Vector3.UnitX, Transform.FromEuler(new Vector3(0, 90, 90)));

        Assert.Equal(20f, child.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(50f, child.Transform.EulerAngles.Z, 3);
        Assert.Equal(0f, turned.X, 4); // x turns to y about z, y stays under the turn about the vertical axis
        Assert.Equal(1f, turned.Y, 4);
    }
}

/*
 * Checks the arithmetic of transforms: how position, rotation and scale pass from parent to child,
 * what changing the parent does, and how Euler angles turn into rotations and back. The objects
 * are made in an otherwise empty scene and no frame is stepped, so a value set must be visible in
 * the next read, on children too. Expected values are worked out by hand and compared within a
 * tolerance. Angles are in degrees, and a positive turn about z takes right (+x) to up (+y).
 */
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Tests.Support;
using static Starfall.Tests.Platform.TestArt;

namespace Starfall.Tests.Platform;

public sealed class TransformTests
{
    /// <summary>
    /// The harness serves just to supply a scene.
    /// </summary>
    private readonly Scene scene = new EngineHarness(_ => { }).Scene;

    [Fact]
    public void AChildFollowsItsRotatedAndScaledParent()
    {
        var parent = scene.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 3, 1);
        var child = scene.CreateObject("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 1, 0);

        // Scaled first to (2, 3), then turned a quarter counter-clockwise to (-3, 2), then moved.
        AssertNear(new Vector3(7, 2, 0), child.Transform.Position);
        // The child has no turn of its own, so it shows its parent's.
        AssertNear(new Vector3(0, 0, 90), child.Transform.EulerAngles, 1e-3f);

        // Setting the parent's position keeps its turn and scale, so the child keeps its offset of
        // (-3, 2) and lands on (0 - 3, 5 + 2).
        parent.Transform.Position = new Vector3(0, 5, 0);
        AssertNear(new Vector3(-3, 7, 0), child.Transform.Position);
    }

    [Fact]
    public void SettingTheWorldPositionUnderAParentStoresTheMatchingLocalPosition()
    {
        var parent = scene.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(1, 2, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = scene.CreateObject("child", parent);

        // The setter has to undo the parent's steps in reverse: (1, 4) less (1, 2) is (0, 2),
        // turned back a quarter it is (2, 0), and divided by the scale of 2 it is (1, 0).
        child.Transform.Position = new Vector3(1, 4, 0);

        AssertNear(new Vector3(1, 0, 0), child.Transform.LocalPosition);
        AssertNear(new Vector3(1, 4, 0), child.Transform.Position);
    }

    /// <summary>
    /// The same move is made both ways: true holds the world values and works out new local ones,
    /// false holds the local values and lets the world ones change.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsTheWorldPlaceOnlyWhenAsked(bool worldPositionStays)
    {
        var parent = scene.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var item = scene.CreateObject("item");
        item.Transform.LocalPosition = new Vector3(1, 1, 0);
        item.Transform.LocalEulerAngles = new Vector3(0, 0, 30);

        item.Transform.SetParent(parent.Transform, worldPositionStays);

        Assert.Same(parent.Transform, item.Transform.Parent);
        Assert.Contains(item.Transform, parent.Transform.Children);
        if (worldPositionStays)
        {
            AssertNear(new Vector3(1, 1, 0), item.Transform.Position);
            AssertNear(new Vector3(0, 0, 30), item.Transform.EulerAngles, 1e-3f);
            AssertNear(Vector3.One, item.Transform.LossyScale);
            // A world scale of 1 under a parent scaled by 2 needs a local scale of a half.
            AssertNear(new Vector3(0.5f, 0.5f, 0.5f), item.Transform.LocalScale);
        }
        else
        {
            AssertNear(new Vector3(1, 1, 0), item.Transform.LocalPosition);
            // (1, 1) scaled to (2, 2), turned to (-2, 2), moved by (5, 0).
            AssertNear(new Vector3(3, 2, 0), item.Transform.Position);
            // The parent's 90 and the item's own 30 add up, as both turn about z.
            AssertNear(new Vector3(0, 0, 120), item.Transform.EulerAngles, 1e-3f);
        }
    }

    [Fact]
    public void LeavingAParentKeepsTheWorldPlace()
    {
        var parent = scene.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(2, 3, 0);
        parent.Transform.LocalScale = new Vector3(3, 3, 1);
        var child = scene.CreateObject("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Without a second argument the world place is kept, so the local values take over what
        // the parent contributed: position (2 + 3 * 1, 3) and scale 3.
        child.Transform.SetParent(null);

        Assert.Null(child.Transform.Parent);
        Assert.Empty(parent.Transform.Children);
        AssertNear(new Vector3(5, 3, 0), child.Transform.Position);
        AssertNear(new Vector3(3, 3, 1), child.Transform.LocalScale);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnChildOrItsDescendantsChild()
    {
        var a = scene.CreateObject("a");
        var b = scene.CreateObject("b", a);
        var c = scene.CreateObject("c", b);

        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(a.Transform));
        // c hangs below a by way of b, so the check must follow the whole chain of parents;
        // otherwise the tree would close into a loop.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(c.Transform));
        // A refused call must leave each link as it was.
        Assert.Null(a.Transform.Parent);
        Assert.Same(a.Transform, b.Transform.Parent);
        Assert.Same(b.Transform, c.Transform.Parent);
    }

    /// <summary>
    /// Fixes the direction of a positive turn about each axis. About y, right goes to -z and
    /// forward to +x; about x, forward goes down; about z, forward stays where it is.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> QuarterTurns => new()
    {
        // Euler angles, where "right" goes, where "forward" (+z, away from the camera) goes.
        { new Vector3(0, 0, 90), new Vector3(0, 1, 0), new Vector3(0, 0, 1) },
        { new Vector3(0, 90, 0), new Vector3(0, 0, -1), new Vector3(1, 0, 0) },
        { new Vector3(90, 0, 0), new Vector3(1, 0, 0), new Vector3(0, -1, 0) },
        { new Vector3(0, 0, 180), new Vector3(-1, 0, 0), new Vector3(0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(QuarterTurns))]
    public void TurnsAboutEachAxisMoveTheAxesWhereExpected(Vector3 euler, Vector3 right, Vector3 forward)
    {
        var go = scene.CreateObject("turned");
        go.Transform.EulerAngles = euler;

        AssertNear(right, go.Transform.Right);
        AssertNear(forward, go.Transform.Forward);
    }

    [Fact]
    public void EulerAnglesApplyZThenXThenY()
    {
        var go = scene.CreateObject("turned");
        // Shows that x comes before y: the other way round, y would leave up alone and x would
        // take it to +z.
        go.Transform.LocalEulerAngles = new Vector3(90, 90, 0);

        // Up: x takes it to +z (forward), then y takes forward to +x.
        AssertNear(new Vector3(1, 0, 0), go.Transform.Up);

        // Shows that z comes before y: the other way round, right would end at -z.
        go.Transform.LocalEulerAngles = new Vector3(0, 90, 90);
        // Right: z takes it to up, which y leaves alone.
        AssertNear(new Vector3(0, 1, 0), go.Transform.Right);
    }

    /// <summary>
    /// Each x here is within 90 degrees of zero, counting 330 as -30. Beyond that two sets of
    /// angles describe the same turn, such as x = 100 and x = 80 with y and z both shifted by 180,
    /// so the numbers set need not be the ones read back.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 45)]
    [InlineData(0, 0, 270)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 120, 0)]
    [InlineData(20, 40, 60)]
    [InlineData(330, 200, 10)]
    [InlineData(80, 350, 275)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var go = scene.CreateObject("turned");
        go.Transform.LocalEulerAngles = new Vector3(x, y, z);

        var back = go.Transform.LocalEulerAngles;

        AssertNear(new Vector3(x, y, z), back, 1e-2f);
        var again = Starfall.Platform.Objects.Transform.FromEuler(back);
        // A quaternion and its negative are the same rotation, hence the absolute value; a dot
        // product near 1 means that the two agree.
        Assert.True(MathF.Abs(Quaternion.Dot(again, go.Transform.LocalRotation)) > 0.99999f);
    }

    [Fact]
    public void SettingTheZAngleKeepsTheOtherTwo()
    {
        var go = scene.CreateObject("tilted");
        go.Transform.LocalEulerAngles = new Vector3(20, 35, 10);

        // Reading all three angles, changing one and writing them back works only if the read
        // gives the angles that were set; any other set for the same turn would spoil the result
        // once z is replaced.
        var e = go.Transform.LocalEulerAngles;
        go.Transform.LocalEulerAngles = new Vector3(e.X, e.Y, 250);

        AssertNear(new Vector3(20, 35, 250), go.Transform.LocalEulerAngles, 1e-2f);
    }

    [Fact]
    public void AnglesAreReadBackBetweenZeroAnd360()
    {
        var go = scene.CreateObject("turned");
        // One full turn is added to a negative angle, which makes 270, and whole turns are
        // dropped, so 720 reads as 0.
        go.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        AssertNear(new Vector3(0, 0, 270), go.Transform.LocalEulerAngles, 1e-2f);

        go.Transform.LocalEulerAngles = new Vector3(0, 0, 720);
        AssertNear(Vector3.Zero, go.Transform.LocalEulerAngles, 1e-2f);
    }

    [Fact]
    public void RotateTurnsAboutTheObjectsOwnAxis()
    {
        var go = scene.CreateObject("spinner");
        go.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        // The object's own x axis points up the world: a quarter turn about it leaves right where it is
        // and carries forward (+z) to world +x. Turning about the world's x instead would tip right into z.
        go.Transform.Rotate(Vector3.UnitX, 90);

        AssertNear(new Vector3(0, 1, 0), go.Transform.Right);
        AssertNear(new Vector3(1, 0, 0), go.Transform.Forward);
        // Up pointed to world -x before the turn, and a quarter about world y carries that to +z.
        AssertNear(new Vector3(0, 0, 1), go.Transform.Up);

        // Covers both forms of Rotate, an axis with an angle and a set of Euler angles. Each adds
        // to the turn already there: 30 + 15.
        var plain = scene.CreateObject("plain");
        plain.Transform.Rotate(Vector3.UnitZ, 30);
        plain.Transform.Rotate(new Vector3(0, 0, 15));
        AssertNear(new Vector3(0, 0, 45), plain.Transform.LocalEulerAngles, 1e-2f);
    }

    [Fact]
    public void WorldRotationComposesParentAndChild()
    {
        var parent = scene.CreateObject("parent");
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = scene.CreateObject("child", parent);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        // The child's right turns up first; the parent's turn about y leaves up alone.
        AssertNear(new Vector3(0, 1, 0), child.Transform.Right);

        // Sets the world rotation, so the local one must cancel the parent's 90 about y; that is
        // -90, read back as 270.
        child.Transform.Rotation = Quaternion.Identity;
        AssertNear(new Vector3(1, 0, 0), child.Transform.Right);
        AssertNear(new Vector3(0, 270, 0), child.Transform.LocalEulerAngles, 1e-2f);
    }

    [Fact]
    public void LossyScaleMultipliesDownTheChainAndTransformPointUsesIt()
    {
        // Neither object is turned, so the scales multiply axis by axis: 2 * 0.5, 3 * 2 and 1 * 4.
        var a = scene.CreateObject("a");
        a.Transform.LocalScale = new Vector3(2, 3, 1);
        var b = scene.CreateObject("b", a);
        b.Transform.LocalScale = new Vector3(0.5f, 2, 4);
        b.Transform.LocalPosition = new Vector3(1, 1, 0);

        AssertNear(new Vector3(1, 6, 4), b.Transform.LossyScale);
        // (2, 1) scaled by b to (1, 2), moved to (2, 3), scaled by a to (4, 9).
        AssertNear(new Vector3(4, 9, 0), b.Transform.TransformPoint(new Vector3(2, 1, 0)));
    }
}

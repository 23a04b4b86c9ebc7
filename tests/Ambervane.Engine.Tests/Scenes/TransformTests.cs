/*
 * Checks how a child's place follows from its parent's, and what it keeps on being detached.
 */
namespace Ambervane.Engine.Tests.Scenes;

public sealed class TransformTests
{
    [Fact]
    public void Children_follow_their_parent_and_can_keep_their_place_when_they_leave_it()
    {
        using var stage = new Stage();
        var parent = new SceneObject("Parent").Transform;
        (parent.Position, parent.Rotation, parent.LocalScale) = (new(10, 0), 90, new(2));
        var child = new SceneObject("Child", parent).Transform;
        child.LocalPosition = new(1, 0);
        // The local (1, 0) doubles to (2, 0), turns by 90 degrees to (0, 2) and moves by 10 to
        // (10, 2).
        Assert.True(Vector2.Distance(new(10, 2), child.Position) < 1e-4f);
        // A parent cannot go under its own child.
        Assert.Throws<ArgumentException>(() => parent.SetParent(child));

        child.SetParent(null);

        Assert.True(Vector2.Distance(new(10, 2), child.LocalPosition) < 1e-4f);
        Assert.Equal((90, new Vector2(2)), (child.LocalRotation, child.LocalScale));
    }
}

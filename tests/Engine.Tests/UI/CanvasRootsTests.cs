using Brickfire.Engine.UI;

namespace Brickfire.Engine.Tests.UI;

public sealed class CanvasRootsTests : UiFixture
{
    [Fact]
    public void Root_canvases_come_by_sort_order_then_as_a_walk_of_the_scenes_meets_them()
    {
        var kept = NewCanvas("kept", 1);
        SceneObject.DontDestroyOnLoad(kept.GameObject);
        // Made in the other order, then placed first under a holder that is no canvas.
        var holder = new SceneObject("holder");
        var second = NewCanvas("second", 1);
        var first = NewCanvas("first", 1);
        second.Transform.SetParent(holder.Transform);
        first.Transform.SetParent(holder.Transform);
        first.Transform.SetSiblingIndex(0);
        var top = NewCanvas("top", 5);
        var nested = UiObjects.CreateCanvas("nested", 9);
        nested.Transform.SetParent(second.Transform);
        var late = NewCanvas("late", 0);
        late.GameObject.SetActive(false);
        var gone = NewCanvas("gone", 2);
        SceneObject.Destroy(gone.GameObject);
        Frames(1);

        Assert.Equal(["first", "second", "kept", "top"], Canvas.ActiveRoots().Select(c => c.Name));

        // One made inactive counts from the moment it is switched on.
        late.GameObject.SetActive(true);
        Assert.Equal(["late", "first", "second", "kept", "top"], Canvas.ActiveRoots().Select(c => c.Name));
    }
}

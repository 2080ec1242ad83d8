/*
 * Records the order in which UiTree.Walk visits a canvas and compares it with an expected list.
 * The nested Trace visitor turns graphics and clip changes into strings, so one comparison covers
 * drawing order, mask nesting, raycast blocking and the skipping of inactive objects.
 */
using Brickfire.Engine.UI;

namespace Brickfire.Engine.Tests.UI;

public class UiTreeTests : UiFixture
{
    /// <summary>Writes down the walk as the drawer would see it.</summary>
    private sealed class Trace : IUiVisitor
    {
        public readonly List<string> Steps = new();

        public void Visit(Behaviour component, UiRect rect, UiRect clip, bool raycastBlocked)
        {
            // Other components, such as masks and canvas groups, are visited too but would only
            // clutter the list.
            if (component is Graphic) Steps.Add(component.Name + (raycastBlocked ? "(blocked)" : ""));
        }

        public void AfterChildren(SceneObject obj, UiRect rect, UiRect clip) { }
        public void PushClip(UiRect clip) => Steps.Add($"clip {clip.Width}x{clip.Height}");
        /// <summary>
        /// The rectangle passed here is the one back in force, not the one removed: leaving the
        /// 100x100 mask gives 400x400.
        /// </summary>
        public void PopClip(UiRect clip) => Steps.Add($"unclip {clip.Width}x{clip.Height}");
    }

    [Fact]
    public void Draws_parents_before_children_and_nests_masks_by_intersection()
    {
        var canvas = NewCanvas();
        var outer = Panel(canvas, "outer", 0, 0, 400, 400);
        outer.GameObject.AddComponent<Mask>();
        // Covers 300 to 500 on both axes inside a parent that ends at 400, so the intersection is
        // 100x100.
        var inner = Panel(outer, "inner", 300, 300, 200, 200);
        inner.GameObject.AddComponent<Mask>();
        Panel(inner, "deep", 0, 0, 10, 10);
        var faded = Panel(outer, "faded", 0, 0, 10, 10);
        // The flag reaches the child as well. Both are still drawn and only marked as blocked for
        // raycasts.
        faded.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Panel(faded, "fadedChild", 0, 0, 10, 10);
        Panel(canvas, "last", 0, 0, 10, 10);
        Panel(canvas, "hidden", 0, 0, 10, 10).GameObject.SetActive(false);

        var trace = new Trace();
        UiTree.Walk(canvas, trace);

        Assert.Equal(new[]
        {
            "outer", "clip 400x400",
            "inner", "clip 100x100", "deep", "unclip 400x400",
            "faded(blocked)", "fadedChild(blocked)",
            "unclip 1280x720",
            "last",
        }, trace.Steps);
    }
}

/*
 * Gathers hits by walking each active canvas with UiTree and reading what the Collector found
 * backwards. One collector serves all the canvases, so Begin must reset it before each walk.
 */
using System.Numerics;

namespace Brickfire.Engine.UI;

/// <summary>Finds every raycast-target graphic under a screen point, top first: higher canvases first, then later-drawn widgets.</summary>
public static class UiRaycaster
{
    public static void RaycastAll(Vector2 screenPosition, List<UiHit> results)
    {
        results.Clear();
        var canvases = Canvas.ActiveRoots();
        var collector = new Collector();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            // Widget rectangles are in canvas units: at a scale of 2 the pixel (400, 300) becomes
            // (200, 150).
            collector.Begin(canvas, screenPosition / canvas.ScaleFactor);
            UiTree.Walk(canvas, collector);
            // Later finds were drawn on top, so they go first. The count is read before the add,
            // which numbers the hits 0, 1, 2 and on across all canvases.
            for (var h = collector.Found.Count - 1; h >= 0; h--)
                results.Add(new UiHit(collector.Found[h], canvas, results.Count, screenPosition));
        }
    }

    private sealed class Collector : IUiVisitor
    {
        public readonly List<Graphic> Found = new();
        private Vector2 _point;

        public void Begin(Canvas canvas, Vector2 canvasPoint)
        {
            Found.Clear();
            _point = canvasPoint;
        }

        public void Visit(Behaviour component, UiRect rect, UiRect clip, bool raycastBlocked)
        {
            // The clip passed in already holds the masks above the widget, so the push and pop
            // calls below have nothing to do.
            if (raycastBlocked || component is not Graphic { RaycastTarget: true } g) return;
            if (rect.Contains(_point) && clip.Contains(_point)) Found.Add(g);
        }

        public void AfterChildren(SceneObject obj, UiRect rect, UiRect clip) { }
        public void PushClip(UiRect clip) { }
        public void PopClip(UiRect clip) { }
    }
}
